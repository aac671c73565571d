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
        Game.Site.MendAll();
        Game.Site.ForgetRequests();
        if (Directory.Exists(Game.PersistentFolder))
            Directory.Delete(Game.PersistentFolder, recursive: true);
    }

    [Fact]
    public void The_bar_and_the_texts_only_rise_and_end_at_their_totals()
    {
        ConfirmDownload();
        var shown = new List<(float Fill, string Text)>();
        Run.StepUntil(() =>
        {
            if (Screen._BarText.Value.Contains(" KB / "))
                shown.Add((Screen._uiSprite_progress.FillAmount, Screen._BarText.Value));
            return GameProcMgr.Instance?.eCurProcID == EProcID.ProcessLoginGame;
        });

        var count = Hashes.NeedDownloadCount;
        Assert.Equal(shown.Select(sample => sample.Fill).Order(), shown.Select(sample => sample.Fill));
        Assert.Equal(1, shown[^1].Fill);
        Assert.EndsWith($"（{count}/{count}）  {Kilobytes(Hashes.TotalNeedBundleBytes)}", shown[^1].Text);
        var counts = shown.Select(sample => sample.Text.Split('（', '/')[1]).Distinct();
        Assert.Equal(Enumerable.Range(0, count + 1).Select(number => $"{number}"), counts.Prepend("0").Distinct());
    }

    [Theory]
    [InlineData("fx.pkb")]
    [InlineData("music/001.pkb")]
    public void During_a_download_the_bar_follows_the_bytes_and_a_failure_leaves_it_where_it_stopped(string bundle)
    {
        Game.Site.Spoil(bundle, SiteFault.Stalled);
        ConfirmDownload();
        var order = InStepOrder().ToArray();
        Run.StepUntil(() => Game.Site.BundleRequests.Contains(bundle));
        var before = order.TakeWhile(name => name != bundle).Sum(name => Game.Manifest.Find(name)!.Size);
        var received = before + (Game.Manifest.Find(bundle)!.Size / 2);

        Run.StepUntil(() => Screen._BarText.Value.EndsWith(Kilobytes(received)), $"the text to show {received} bytes");
        var fill = Screen._uiSprite_progress.FillAmount;
        Assert.Equal((float)received / Hashes.TotalNeedBundleBytes, fill, 0.001f);
        Game.Site.Spoil(bundle, SiteFault.Truncated);

        Assert.Equal(LaunchEnd.ErrorDialog, Run.StepLaunch());
        Assert.Equal(fill, Screen._uiSprite_progress.FillAmount);
        Assert.EndsWith(Kilobytes(received), Screen._BarText.Value);
    }

    /// <summary>What the first start downloads, in the order of the launch's steps, which the bar counts in.</summary>
    private static IEnumerable<string> InStepOrder() => BundleStep.InRunOrder().SelectMany(step => step.IsFolder
        ? Hashes.GetNeedUpdateFileList(step.Name)
        : [AssetBundleManager.GetBundleNameWithExt(step.Name)]).Where(name => Hashes.IsOutdated(name));

    private static string Kilobytes(long bytes) =>
        string.Format(CultureInfo.InvariantCulture, "{0:N0} KB / {1:N0} KB", bytes / 1024f, Hashes.TotalNeedBundleSize);

    private void ConfirmDownload()
    {
        _run = Game.Launch(out var end);
        Assert.Equal(LaunchEnd.DownloadDialog, end);
        WndForm_LoadingScreen.SendLoadCheckResult((int)Action_Type.Confirm);
        Screen.Root_DownLoadCheck!.Active = false;
    }
}
