using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>
/// A publisher who packs into a folder of their own and uploads its site with Debian's rsync, as docs/bundles.md says, to the
/// folder that the web server serves.
/// </summary>
public sealed partial class UploadTests : IDisposable
{
    private readonly TestGame _game = TestGame.CopyOfSample();

    public UploadTests()
    {
        _game.PackInto(Out);
        // As packed a while ago: rsync takes a file of the same size and the same second for the same.
        foreach (var file in GameProject.FilesIn(Path.Combine(Out, "site")))
            File.SetLastWriteTimeUtc(file.Path, DateTime.UtcNow.AddMinutes(-10));
        Measure(Upload());
    }

    private string Out => _game.Folder.PathOf("Publisher");

    private string Served => _game.Folders.Site;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Players_who_start_while_a_patch_uploads_each_start_on_one_version()
    {
        var package = _game.Folder.PathOf("Players");
        CopyFolder(Path.Combine(Out, "package"), package);
        ChangeOneScript();
        _game.WriteAsset("Effects/noise.bytes", Convert.ToBase64String(RandomNumberGenerator.GetBytes(300 << 10)));
        _game.PackInto(Out);

        // Slowed down, and held while each player starts, so that every one of them meets the site in mid-upload.
        using var upload = Upload("--bwlimit=100");
        var ends = new List<LaunchEnd>();
        try
        {
            for (var player = 0; player < 5; player++)
            {
                // Real time, in which the upload goes on between two players.
                Thread.Sleep(300);
                Signal(upload, "STOP");
                Assert.False(upload.HasExited, $"The upload ended before player {player + 1} started.");
                ends.Add(Start(package, $"Player{player}"));
                Signal(upload, "CONT");
            }
            upload.WaitForExit();
        }
        finally
        {
            if (!upload.HasExited)
            {
                Signal(upload, "CONT");
                Signal(upload, "TERM");
            }
        }

        Assert.Equal(0, upload.ExitCode);
        Assert.Equal(Enumerable.Repeat(LaunchEnd.Login, 5), ends);
        Assert.Equal(LaunchEnd.Login, Start(package, "Later"));
        Assert.Contains($"CDNVersion:{_game.CdnVersion},", File.ReadAllText(Path.Combine(Served, "patch/Official/Android/FileSize.txt")));
    }

    [Fact]
    public void A_patch_of_one_script_sends_its_bundles_and_the_documents_and_not_the_game()
    {
        ChangeOneScript();
        _game.PackInto(Out);

        var (sent, files) = Measure(Upload("--stats", "--out-format=%i %n"));

        var version = _game.CdnVersion;
        // Every pack signs all its lists with its own number, so each signed list travels too: a few hundred bytes apiece.
        var site = Path.Combine(Out, "site");
        var lists = Directory.EnumerateFiles(site, "SignedDocuments.txt", SearchOption.AllDirectories)
            .Select(list => Path.GetRelativePath(site, list).Replace('\\', '/'));
        Assert.Equal(
            new[]
            {
                $"patch/Official/Android/{version}/unload.pkb", $"patch/Official/Android/{version}/unload64.pkb",
                "patch/Official/Android/Android", "patch/Official/Android/FileSize.txt",
            }.Concat(lists).Order(StringComparer.Ordinal),
            files.Order(StringComparer.Ordinal));
        var changed = _game.Manifest.Bundles.Where(bundle => bundle.Name.StartsWith("unload")).Sum(bundle => bundle.Size);
        var game = _game.Manifest.Bundles.Sum(bundle => bundle.Size);
        Assert.InRange(sent, changed, changed + (40 << 10));
        Assert.True(sent * 10 < game, $"{sent} bytes were sent for a game of {game}.");
    }

    private void ChangeOneScript() => File.AppendAllText(_game.Folder.PathOf("Project/Assets/LuaScript/Main.lua"), "\n-- patched\n");

    /// <summary>The two runs of the recipe, one after the other, as one process group that a test can hold and let go.</summary>
    private Process Upload(params string[] options)
    {
        var recipe = string.Join(" && ", Recipe().Select(command => command
            .Replace("rsync ", $"rsync {string.Join(' ', options.Select(option => $"'{option}'"))} ")
            .Replace("OUT/site/", $"'{Out}/site/'")
            .Replace("HOST:served/", $"'{Served}/'")));
        // Started from here, setsid needs no fork, so the group's number is the process's.
        var start = new ProcessStartInfo("setsid", ["bash", "-c", recipe]) { RedirectStandardOutput = true, RedirectStandardError = true };
        return Process.Start(start)!;
    }

    /// <summary>The rsync commands of docs/bundles.md, each on one line.</summary>
    private static string[] Recipe()
    {
        var page = File.ReadAllText(Repository.PathOf("docs/bundles.md"));
        var block = RecipeBlock().Match(page);
        Assert.True(block.Success, "docs/bundles.md shows no rsync recipe.");
        return [.. block.Groups[1].Value.Replace("\\\n", " ").Split('\n').Select(line => Spaces().Replace(line.Trim(), " "))
            .Where(line => line.StartsWith("rsync "))];
    }

    private static (long Sent, string[] Files) Measure(Process upload)
    {
        var output = upload.StandardOutput.ReadToEnd();
        upload.WaitForExit();
        Assert.True(upload.ExitCode == 0, upload.StandardError.ReadToEnd());
        var sent = BytesSent().Matches(output).Sum(match => long.Parse(match.Groups[1].Value.Replace(",", "")));
        // Itemized: ">f" is a file whose content was sent; "hf" a hard link made on the other side.
        string[] files = [.. output.Split('\n').Where(line => line.StartsWith(">f")).Select(line => line.Split(' ', 2)[1])];
        return (sent, files);
    }

    private static void Signal(Process upload, string signal) =>
        Process.Start("kill", [$"-{signal}", "--", $"-{upload.Id}"])!.WaitForExit();

    private static LaunchEnd Start(string package, string player)
    {
        using var run = TestGame.StartPackage(Path.Combine(package, "Data"), Path.GetFullPath(Path.Combine(package, "..", player)));
        run.LoadFirstScene();
        var end = run.StepLaunch();
        if (end == LaunchEnd.DownloadDialog)
            end = run.Answer(Action_Type.Confirm);
        Assert.True(end == LaunchEnd.Login, string.Join('\n', run.Errors));
        return end;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        Process.Start("cp", ["-a", $"{from}/.", to])!.WaitForExit();
    }

    [GeneratedRegex(@"With rsync.*?```sh\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex RecipeBlock();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"Total bytes sent: ([\d,]+)")]
    private static partial Regex BytesSent();
}
