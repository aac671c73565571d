using System.Globalization;

namespace Qmr.Client;

/// <summary>Remembers which version of each bundle the device already has and how large each is, and decides what to download.</summary>
public sealed partial class BundleHashChecker
{
    private const int BundleTNumStart = 6;
    private const int BundleTNumLength = 4;

    private readonly Dictionary<string, BundleHash> _CachedBundleHash = [];
    private readonly Dictionary<string, long> _CachedBundleSize = [];

    public static BundleHashChecker Instance => field ??= new();

    public void UpdateBundleHash(string fileName, BundleHash hash) => _CachedBundleHash[fileName] = hash;

    public void UpdateBundleHash(string fileName, string hash) => UpdateBundleHash(fileName, BundleHash.Parse(hash));

    public bool CheckBundleHash(string fileName, BundleHash hash) => _CachedBundleHash.TryGetValue(fileName, out var had) && had == hash;

    public bool CheckBundleHash(string fileName, string hash) => CheckBundleHash(fileName, BundleHash.Parse(hash));

    /// <summary>The form in which the hashes are stored between runs: "name:hash" entries joined by commas.</summary>
    public string ConvertBundleHashToString() => string.Join(',', _CachedBundleHash.Select(entry => $"{entry.Key}:{entry.Value}"));

    /// <summary>Replaces the hashes from their stored form. What cannot be read only counts as not yet downloaded.</summary>
    public bool ParseBundleHashFromString(string text)
    {
        _CachedBundleHash.Clear();
        return ReadEntries(text, UpdateBundleHash);
    }

    /// <summary>Replaces the sizes from the bundle-size list, which also names the CDN version.</summary>
    /// <exception cref="FormatException">A size is no whole number, or the CDN version is missing or too short.</exception>
    public bool ParseBundleSizeFromString(string text)
    {
        _CachedBundleSize.Clear();
        var namesVersion = false;
        var isRead = ReadEntries(text, (name, value) =>
        {
            namesVersion |= name == "CDNVersion";
            UpdateBundleSize(name, value);
        });
        if (isRead && !namesVersion)
            throw new FormatException("it names no CDNVersion, which the bundles' folder needs.");
        return isRead;
    }

    /// <summary>Takes the sizes from the manifest, and the CDN version from the folder that its content names, as a pack does.</summary>
    public void TakeSizesFrom(BundleManifest manifest)
    {
        _CachedBundleSize.Clear();
        ResourcesPath.bdCreateTime = "";
        UpdateBundleSize("CDNVersion", VersionFolder.Of(manifest.Bundles));
        foreach (var listing in manifest.Bundles)
            UpdateBundleSize(listing.Name, listing.Size.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the size list names the bundle at all.</summary>
    public bool HasBundleSize(string fileName) => _CachedBundleSize.ContainsKey(fileName);

    public void UpdateBundleSize(string name, string value)
    {
        switch (name)
        {
            case "CDNVersion":
                if (value.Length < BundleTNumStart + BundleTNumLength)
                    throw new FormatException($"The CDN version '{value}' has fewer than {BundleTNumStart + BundleTNumLength} characters.");
                ResourcesPath.CDNVersion = value;
                ResourcesPath.bundleTNum = value.Substring(BundleTNumStart, BundleTNumLength);
                break;
            case "bdCreateTime":
                ResourcesPath.bdCreateTime = value;
                break;
            default:
                _CachedBundleSize[name] = long.TryParse(value, CultureInfo.InvariantCulture, out var size)
                    ? size
                    : throw new FormatException($"The size '{value}' of {name} is not a whole number of bytes.");
                break;
        }
    }

    /// <summary>In bytes; 0 for a bundle that the size list lacks.</summary>
    public long GetBundleSize(string fileName) => _CachedBundleSize.GetValueOrDefault(fileName);

    /// <summary>In whole kilobytes.</summary>
    public float GetBundleSizeinKB(string fileName) => GetBundleSize(fileName) / 1024;

    private static bool ReadEntries(string text, Action<string, string> store)
    {
        var entries = text.Split(',');
        if (entries.Length < 2)
            return false;

        foreach (var entry in entries)
        {
            if (entry.Split(':') is [var key, var value])
                store(key, value);
        }
        return true;
    }
}
