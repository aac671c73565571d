/*
 * Feeds damaged map files and damaged spell texts to their loaders. For maps, SetUp bundles empty
 * files, and each Feed replaces both with the same bytes before loading level 1. For spells, the
 * base class damages the example and decodes it, and Feed hands the text to a fresh resource.
 */
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>Damaged grid and event files, loaded as a script would, with path nodes built from what loads.</summary>
public sealed class MapFileFaults : InputFaults
{
    private static readonly string[] Files = ["Level001.wrd", "Level001.bin"];

    /// <summary>
    /// A grid of 5 by 4 is 20 cells, with 80 zero bytes after its header; the event file holds one
    /// record, matching its count of 1.
    /// </summary>
    private readonly byte[][] _sound =
    [
        [.. new tagmapHEADER { mapWidth = 5, mapHeight = 4 }.StructureToByteArray(), .. new byte[80]],
        [.. new tageventHEADER { eveTotalNumber = 1 }.StructureToByteArray(), .. new tageventDATA().StructureToByteArray()],
    ];

    protected override string Subject => "maps";
    protected override int Count => 100_000;

    protected override void SetUp(TestRun run)
    {
        foreach (var file in Files)
            run.WithBundled($"mapdata/{file}.bytes", "");
        run.WithMain().Step();
    }

    protected override byte[] Generate() => Random.Mutate(Random.Pick(_sound));

    protected override void Feed(TestRun run, byte[] input)
    {
        foreach (var file in Files)
        {
            // Needs the file from SetUp or the previous input; that asset is destroyed before its
            // bytes are replaced.
            WrdFileTool.LoadMapDataFromBundle(file)!.DestroyNow();
            run.Folder.Write($"Bundles/mapdata/{file}.bytes", input);
        }
        BinFileMgr.Instance.loadLevel(1);
        // Path nodes are built only when the grid loads.
        if (WrdFileMgr.Instance.loadLevel(1))
            AStarMgr.Instance!.SpawnNodes();
    }
}

/// <summary>Damaged spell texts.</summary>
public sealed class SpellFaults() : TextFaults("""
    {"id":"1","doAction":[2,-1,-1],"editorDelay":[0,0,0.5],"fx":[{},{"data":[]},{"timeTotal":1,"data":[
    {"fxName":"Blast","soundName":"boom","mode":1,"offset":{"y":60},"timeTotal":1,"enableCameraShake":true}]}]}
    """)
{
    protected override string Subject => "spells";
    protected override int Count => 100_000;

    protected override void SetUp(TestRun run)
    {
        // The example's fxName is Blast, so that template must be there.
        run.WithBundled("magic/fx/Blast.template.json", "{}").WithMain();
        new SceneObject("Spells").Add<MagicLoader>();
    }

    protected override void Feed(TestRun run, string input)
    {
        var spell = new MagicFxResource { magicID = "1" };
        spell.OnLoaded([new TextAsset(System.Text.Encoding.UTF8.GetBytes(input))]);
        spell.IsDataReady();
        run.Step();
        // The loader outlives each input, so it is cleared before the next.
        MagicLoader.Instance!.Clear();
    }
}
