/*
 * Follows the loading screen through a first start, from the question about the download to the
 * login or an error. The tests share one packed game and its site, so each starts its own client
 * and Dispose puts the site and the persistent folder back. While the client steps, a test samples
 * the bar and its text, then compares them with the totals of BundleHashChecker and the sizes in
 * the manifest.
 */
using System.Globalization;

namespace Qmr.Client.Tests;

/// <summary>What the loading bar and its texts say while the first start downloads the sample's bundles.</summary>
public sealed class DownloadProgressTests(PackedSample sample) : IClassFixture<PackedSample>, IDisposable
{
    private TestRun? _run;

    private TestGame Game => sample.Game;

    private TestRun Run => _run ?? throw new InvalidOperationException("No client runs.");

    private static WndForm_LoadingScreen Screen => WndForm_LoadingScreen.Instance!;

    private static BundleHashChecker Hashes => BundleHashChecker.Instance;

    public void Dispose()
    {
        _run?.Dispose();
        // Faults and the list of requests belong to the shared site, and a left-over folder would
        // hold downloaded bundles, so the next test would no longer see a first start.
        Game.Site.MendAll();
        Game.Site.ForgetRequests();
        if (Directory.Exists(Game.PersistentFolder))
            Directory.Delete(Game.PersistentFolder, recursive: true);
    }

    [Fact]
    public void Under_the_download_question_the_bar_is_empty_and_reads_nothing_of_the_total_downloaded()
    {
        _run = Game.Launch(out var end);
        Assert.Equal(LaunchEnd.DownloadDialog, end);
        Run.StepSeconds(1);

        Assert.Equal((0f, Kilobytes(0)), (Screen._uiSprite_progress.FillAmount, Screen._BarText.Value));
        var megabytes = (int)Math.Round(Hashes.TotalNeedBundleBytes / (1024.0 * 1024), MidpointRounding.AwayFromZero);
        Assert.Contains($"約 {megabytes} MB", Screen.TXT_ConfirmSize!.Value);
    }

    /// <summary>
    /// Halves round up: 1536 KB is 1.5 MB and reads 2, 1535 KB reads 1. One byte below a megabyte
    /// is not rounded to 1 but has a wording of its own. The last size exceeds what an int can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(2744 * 1024L, "約 3 MB")]
    [InlineData(1536 * 1024L, "約 2 MB")]
    [InlineData(1535 * 1024L, "約 1 MB")]
    [InlineData(1024 * 1024L, "約 1 MB")]
    [InlineData(1024 * 1024L - 1, "不到 1 MB")]
    [InlineData(0L, "不到 1 MB")]
    [InlineData(3L << 30, "約 3072 MB")]
    public void The_download_question_rounds_the_megabytes(long bytes, string said)
    {
        _run = Game.Launch(out _);
        Screen.ShowDownloadCheck(bytes, 25, 26);
        Assert.Contains(said, Screen.TXT_ConfirmSize!.Value);
    }

    [Fact]
    public void The_bar_and_the_texts_only_rise_and_end_at_their_totals()
    {
        ConfirmDownload();
        var shown = new List<(float Fill, string Text)>();
        Run.StepUntil(() =>
        {
            // The closing bracket with two spaces stands between the count and the sizes, so other
            // texts are passed over.
            if (Screen._BarText.Value.Contains("）  "))
                shown.Add((Screen._uiSprite_progress.FillAmount, Screen._BarText.Value));
            return GameProcMgr.Instance?.eCurProcID == EProcID.ProcessLoginGame;
        });

        var count = Hashes.NeedDownloadCount;
        // A list equal to its sorted self never falls.
        Assert.Equal(shown.Select(sample => sample.Fill).Order(), shown.Select(sample => sample.Fill));
        Assert.Equal(1, shown[^1].Fill);
        Assert.EndsWith($"（{count}/{count}）  {Kilobytes(Hashes.TotalNeedBundleBytes)}", shown[^1].Text);
        // Splitting at the bracket and the slash leaves the number of finished downloads as the
        // second piece.
        var counts = shown.Select(sample => sample.Text.Split('（', '/')[1]).Distinct();
        // The count must pass through each number from 0 to the total. The 0 is put in front
        // because the first sample may already show 1.
        Assert.Equal(Enumerable.Range(0, count + 1).Select(number => $"{number}"), counts.Prepend("0").Distinct());
    }

    [Fact]
    public void A_size_text_without_a_number_format_shows_whole_kilobytes()
    {
        // A copy of its own, because the edits would spoil the shared game. They have to be made
        // before Pack. With nothing carried in the package, the download question is sure to come.
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        Edit(game, "Assets/BuiltIn/NotInBundle/loading/basicstring.xml", "{0:N0} KB / {1:N0} KB", "{0}/{1} KB");
        Edit(game, "project.json", "\"carried\": [\"*\"]", "\"carried\": []");
        _run = game.Pack().Launch(out var end);
        Assert.Equal(LaunchEnd.DownloadDialog, end);
        WndForm_LoadingScreen.SendLoadCheckResult((int)Action_Type.Confirm);
        var shown = new List<string>();
        Run.StepUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != Screen._BarText.Value)
                shown.Add(Screen._BarText.Value);
            return GameProcMgr.Instance?.eCurProcID == EProcID.ProcessLoginGame;
        });

        var sizes = shown.Where(text => text.EndsWith(" KB", StringComparison.Ordinal)).Select(text => text.Split("  ")[^1]).ToList();
        Assert.NotEmpty(sizes);
        // The format gives no number style, so a fraction of a kilobyte would show here as a
        // decimal point.
        Assert.All(sizes, size => Assert.Matches(@"^\d+/\d+ KB$", size));
        Assert.Equal($"{(Hashes.TotalNeedBundleBytes + 512) / 1024}/{(Hashes.TotalNeedBundleBytes + 512) / 1024} KB", sizes.Last());
    }

    private static void Edit(TestGame game, string file, string text, string replacement)
    {
        // A text that is not found leaves the file as it was, without an error.
        var path = game.Folder.PathOf($"Project/{file}");
        File.WriteAllText(path, File.ReadAllText(path).Replace(text, replacement));
    }

    [Theory]
    [InlineData("fx.pkb")]
    [InlineData("music/001.pkb")]
    public void During_a_download_the_bar_follows_the_bytes_and_a_failure_leaves_it_where_it_stopped(string bundle)
    {
        Game.Site.Spoil(bundle, SiteFault.Stalled);
        ConfirmDownload();
        // Made into an array now, because IsOutdated is asked as the sequence is read and its
        // answers change once bundles arrive.
        var order = InStepOrder().ToArray();
        Run.StepUntil(() => Game.Site.BundleRequests.Contains(bundle));
        var before = order.TakeWhile(name => name != bundle).Sum(name => Game.Manifest.Find(name)!.Size);
        // The stalled site sends half the bundle, so the bar should stand at all earlier bundles
        // plus that half.
        var received = before + (Game.Manifest.Find(bundle)!.Size / 2);

        Run.StepUntil(() => Screen._BarText.Value.EndsWith(Kilobytes(received)), $"the text to show {received} bytes");
        var fill = Screen._uiSprite_progress.FillAmount;
        Assert.Equal((float)received / Hashes.TotalNeedBundleBytes, fill, 0.001f);
        // The fault changes from stalling to a broken transfer, which takes the launch to its
        // error dialog; bar and text must not jump back.
        Game.Site.Spoil(bundle, SiteFault.Truncated);

        Assert.Equal(LaunchEnd.ErrorDialog, Run.StepLaunch());
        Assert.Equal(fill, Screen._uiSprite_progress.FillAmount);
        Assert.EndsWith(Kilobytes(received), Screen._BarText.Value);
    }

    /// <summary>What the first start downloads, in the order of the launch's steps, which the bar counts in.</summary>
    private static IEnumerable<string> InStepOrder() => BundleStep.InRunOrder().SelectMany(step => step.IsFolder
        ? Hashes.GetNeedUpdateFileList(step.Name)
        : [AssetBundleManager.GetBundleNameWithExt(step.Name)]).Where(name => Hashes.IsOutdated(name));

    /// <summary>
    /// Adding 512 before the division rounds to the nearest kilobyte: 1535 bytes give 1 and 1536
    /// give 2.
    /// </summary>
    private static string Kilobytes(long bytes) =>
        string.Format(CultureInfo.InvariantCulture, "{0:N0} KB / {1:N0} KB", (bytes + 512) / 1024, (Hashes.TotalNeedBundleBytes + 512) / 1024);

    private void ConfirmDownload()
    {
        _run = Game.Launch(out var end);
        Assert.Equal(LaunchEnd.DownloadDialog, end);
        // The answer is sent as a message, not through a button, and the question is then hidden
        // by hand.
        WndForm_LoadingScreen.SendLoadCheckResult((int)Action_Type.Confirm);
        Screen.Root_DownLoadCheck!.Active = false;
    }
}
