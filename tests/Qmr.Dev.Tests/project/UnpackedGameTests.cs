/*
 * Lets the client load straight from a project's folders, without a pack, and checks that a second
 * UnpackedGame.Use brings in what was saved after the first.
 */
using Qmr.Client;

namespace Qmr.Dev.Tests;

public sealed class UnpackedGameTests
{
    [Fact]
    public void A_client_reads_an_unpacked_project_and_sees_what_has_been_saved_since()
    {
        using var game = new TestGame("""{ "bundles": { "uishared": "Shared", "mapdata": "Data/MapData", "scene/*": "Scenes" } }""");
        game.WritePicture("Shared/Well");
        game.WriteAsset("Data/MapData/1.wrd", "old");
        game.WriteAsset("Scenes/Town.scene.json", """
            { "children": [{ "name": "Well", "components": { "SpriteRenderer": { "Sprite": "Shared/Well" } } }] }
            """);
        game.WriteScript("Main.lua", "-- the start");
        using var run = new TestRun().WithMain();
        UnpackedGame.Use(game.Project);
        // Loaded once before the save, so that content kept from the first Use would show up as
        // "old" at the end.
        Assert.Equal("old", ResMgr.Instance.MapDataBundleOP!.Load<TextAsset>("1.wrd")!.Text);

        game.WriteAsset("Data/MapData/1.wrd", "new");
        // What a save leaves when it is killed, and the editor's backup, are not the game's.
        game.WriteAsset("Data/MapData/1.wrd.4f2a.tmp", "ne");
        game.WriteAsset("Data/MapData/1.wrd.bak", "old");
        UnpackedGame.Use(game.Project);
        // Three files lie in the folder by now, and only 1.wrd may be loaded.
        Assert.Single(ResMgr.Instance.MapDataBundleOP!.LoadAll()!);
        // Asked again at each step until it returns 1; only then is the scene opened.
        run.StepUntil(() => ResMgr.Instance.LoadScene("Town") == 1);
        Scenes.Load("Town");

        Assert.Equal("new", ResMgr.Instance.MapDataBundleOP!.Load<TextAsset>("1.wrd")!.Text);
        Assert.NotNull(Scenes.Find("Well")!.Get<SpriteRenderer>()!.Sprite);
        Assert.Equal("-- the start"u8.ToArray(), ScriptFileLoader.Instance.ReadFile("Main"));
    }
}
