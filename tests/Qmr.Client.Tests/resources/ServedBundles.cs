namespace Qmr.Client.Tests;

/// <summary>A packed game behind a real web server, whose package carries only the font bundle.</summary>
public abstract class ServedBundles : IDisposable
{
    protected const int ModelCount = 12;

    protected ServedBundles()
    {
        Game.WriteAsset("Font/Name.txt", "黑體");
        Game.WritePicture("Shared/Ok");
        Game.WritePicture("Icons/1203");
        Game.WriteAsset("Fx/Spark.template.json", """
            { "components": { "SpriteRenderer": { "Sprite": "Shared/Ok" } },
              "children": [{ "name": "Icon", "components": { "SpriteRenderer": { "Sprite": "Icons/1203" } } }] }
            """);
        Game.WriteAsset("Scenes/Town01.scene.json", """{ "children": [{ "name": "Well" }] }""");
        for (var model = 0; model < ModelCount; model++)
            Game.WriteAsset($"Models/m{model}/m{model}_manager.txt", $"model {model}");
        Game.WriteScript("Main.lua", "function Main() Reports = '' end");
        Game.WriteScript("Logic/QMRLuaMgr.lua", """
            ProcessBase = { SetConnectCheckState = function(_, code) Reports = Reports .. code end }
            """);
        Game.WriteScript("UI/Bag.lua", "return '背包'");
        Run = Game.Pack().StartPatched();
    }

    protected TestGame Game { get; } = new("""
        { "bundles": { "font": "Font", "uishared": "Shared", "itemicon": "Icons", "fx": "Fx", "scene/*": "Scenes", "model/*": "Models" },
          "carried": ["font"] }
        """);

    protected TestRun Run { get; private set; }

    protected static AssetBundleManager Manager => AssetBundleManager.Instance!;

    public void Dispose()
    {
        Run.Dispose();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Ends the client and starts it again, with the same package and the same player's folder.</summary>
    protected void Restart()
    {
        Run.Dispose();
        Run = Game.StartPatched();
    }

    /// <summary>The count of a bundle's references; none when it is not loaded.</summary>
    protected static int? CountOf(string fileName) => Manager.EntryOf(fileName)?.refCount;
}
