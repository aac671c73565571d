using System.Globalization;
using System.Text.Json;

namespace Qmr.Client;

/// <summary>
/// The highest pack numbers that this player has taken, kept in the player's folder: one for the manifest, one for each list
/// of signed documents. A signed file with a lower number is an older one served again, and is refused. Nothing is ever
/// taken below the number of the pack that made the package, so a player without the file still refuses older sites.
/// </summary>
public static class AcceptedPacks
{
    public const string FileName = "accepted-packs.json";

    /// <summary>The build setting that holds the number of the pack that made the package.</summary>
    public const string PackageSetting = "PackNumber";

    /// <summary>The key of the downloaded manifest's number.</summary>
    public const string Manifest = "manifest";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>How long a write waits for another client's.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private static bool s_hasToldOfUnkept, s_hasRemovedDrafts;

    private static string PathOf => Path.Combine(Application.PersistentFolder, FileName);

    /// <summary>Two clients may launch together: each writes under this lock, so a draft found under it is one that a kill left.</summary>
    private static string LockPath => $"{PathOf}.lock";

    public static long HighestOf(string key) => Read().GetValueOrDefault(key);

    /// <summary>Keeps the number when it is the highest yet.</summary>
    /// <param name="subject">What the refusal calls the signed file.</param>
    /// <returns>Why the file is refused; null when it is taken.</returns>
    public static string? Take(string key, long pack, string subject)
    {
        if (pack < PackageNumber)
        {
            return $"{subject} has the pack number {pack}, lower than {PackageNumber}, that of the pack which made this player's package: " +
                "it is an older one";
        }
        var numbers = Read();
        var highest = numbers.GetValueOrDefault(key);
        if (pack < highest)
            return $"{subject} has the pack number {pack}, lower than {highest}, which this player has already taken: it is an older one";
        if (pack > highest)
        {
            numbers[key] = pack;
            Keep(numbers);
        }
        return null;
    }

    private static long PackageNumber =>
        long.TryParse(BuildSettings.Current[PackageSetting], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    // A number that cannot be kept only weakens the check at later starts, so the launch goes on; a full disk stops it soon enough.
    private static void Keep(Dictionary<string, long> numbers)
    {
        try
        {
            PlayerFolder.CreateFolderOf(PathOf);
            using (FileLock.Take(LockPath, Patience))
                AtomicFile.Write(PathOf, JsonSerializer.SerializeToUtf8Bytes(numbers, Indented));
        }
        catch (Exception unwritten) when (unwritten is IOException or UnauthorizedAccessException)
        {
            // Once, though each signed file of the launch tries again.
            if (!s_hasToldOfUnkept)
                ZXDebug.LogError($"{PathOf} cannot be written, so the pack numbers taken are not kept: {unwritten.Message}");
            s_hasToldOfUnkept = true;
        }
    }

    // A file that cannot be read was not written by this class, which writes atomically; it starts again from nothing.
    private static Dictionary<string, long> Read()
    {
        if (!s_hasRemovedDrafts)
            RemoveDrafts();
        try
        {
            return File.Exists(PathOf) ? JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllBytes(PathOf)) ?? [] : [];
        }
        catch (JsonException error)
        {
            ZXDebug.LogError($"{PathOf} cannot be read, and is written again: {error.Message}");
            return [];
        }
    }

    /// <summary>Once a run, at the first read.</summary>
    private static void RemoveDrafts()
    {
        s_hasRemovedDrafts = true;
        try
        {
            AtomicFile.RemoveDrafts(PathOf, LockPath, Patience);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ZXDebug.LogWarning($"The drafts that an earlier launch left beside {PathOf} cannot be removed: {error.Message}");
        }
    }
}
