/*
 * Checks how BundleHashChecker decides which bundles the first start and later starts have to
 * download. CheckAllNeedDownloadFiles compares the manifest with the known hashes, fills the two
 * dictionaries by bundle name and sets the checker's totals. The second test carries the hashes
 * over a restart as text, the form in which they can be stored.
 */
namespace Qmr.Client.Tests;

public sealed class BundleHashCheckerTests : ServedBundles
{
    private readonly Dictionary<string, long> _downloads = [];
    private readonly Dictionary<string, long> _loads = [];

    private static BundleHashChecker Checker => BundleHashChecker.Instance;

    [Fact]
    public void What_the_package_lacks_is_downloaded_and_a_folder_counts_as_one_download()
    {
        Checker.CheckAllNeedDownloadFiles(_downloads, _loads);

        string[] singles = [ResMgr.Instance.GetLuaBundleName() + ".pkb", "uishared.pkb", "itemicon.pkb", "fx.pkb"];
        Assert.Equal([.. singles, "scene/town01.pkb", .. Manager.GetBundleNames("model/")], _downloads.Keys);
        // The four single bundles and the scene and model folders make 6 downloads, however many
        // bundles the model folder holds. The folders do not lower the loading count, which is 15
        // - 4 = 11.
        Assert.Equal((singles.Length + 2, 15 - singles.Length), (Checker.NeedDownloadCount, Checker.NeedLoadingCount));
        Assert.Equal(_downloads.Keys.Sum(name => Game.Manifest.Find(name)!.Size) / 1024f, Checker.TotalNeedBundleSize);
        Assert.Equal(_downloads["scene/town01.pkb"] / 1024f, Checker.SceneBundleSize);
        Assert.Contains("font.pkb", _loads.Keys);
    }

    [Fact]
    public void With_the_stored_hashes_the_next_start_downloads_only_what_has_changed()
    {
        foreach (var bundle in Game.Manifest.Bundles)
            Checker.UpdateBundleHash(bundle.Name, bundle.Hash);
        // This hash matches nothing on the server, yet font.pkb is not expected among the
        // downloads; the first test shows that it needs none even without a stored hash.
        Checker.UpdateBundleHash("font.pkb", BundleHash.Of("a version that the server has taken back"u8));
        var stored = Checker.ConvertBundleHashToString();
        Game.WriteAsset("Models/m1/m1_manager.txt", "changed");
        Game.Patch();
        Restart();

        // An entry without a colon does not make the parse fail or spoil the others.
        Assert.True(Checker.ParseBundleHashFromString(stored + ",no colon"));
        Checker.CheckAllNeedDownloadFiles(_downloads, _loads);

        Assert.Equal(["model/m1.pkb"], _downloads.Keys);
    }
}
