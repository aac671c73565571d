using System.Numerics;
using System.Runtime.InteropServices;
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>The main search beside its plain form, and on the largest maps.</summary>
public sealed class PathBenchmark : Benchmark
{
    public override string Name => "paths";

    public override IEnumerable<Figure> Run()
    {
        using var run = new TestRun().WithMain();
        return [.. BesidePlainSearch(run), .. OnLargeMaps(), .. Spawning(run)];
    }

    private static IEnumerable<Figure> BesidePlainSearch(TestRun run)
    {
        var nodes = Mazes.Spawn(400, 300, Mazes.Winding(400, 300, seed: 1));
        var (start, goal) = (nodes[0], nodes[398 + 298 * 400]);

        var plain = Mazes.PlainRoute(start, goal)!;
        if (nodes[398 + 298 * 400].position != new Vector2(398, 298))
            throw new InvalidOperationException("A node's position is not its cell's column and row.");

        yield return Figure.AtLeast("the route through a 400 x 300 maze is the plain one", Search().SequenceEqual(plain) ? 1 : 0, 1, "");
        var textbook = Mazes.TextbookRouteLength(start, goal, 400, 300);
        if (textbook != plain.Count)
            throw new InvalidOperationException($"The textbook search found a route of {textbook} cells, the plain one of {plain.Count}.");
        // One call against one, each side's best of the round's four. Ours keeps the order in which the open list ties are
        // taken, and its nodes carry what scripts read, which the textbook's arrays need not; at a quarter of its speed the
        // search would cost a player frames.
        var speed = Measure.Ratio(
            () => Measure.Processor(() => Mazes.TextbookRouteLength(start, goal, 400, 300)),
            () => Measure.Processor(() => Search()),
            Target.AtLeast(0.25),
            samples: 4);
        yield return Figure.Ratio(
            "speed of that search", speed, "×", $"a textbook A* with a binary heap and arrays of cells, {speed.OverSeconds * 1000:0.#} ms");
        var beyondRoute = Measure.BytesPerCall(() => Search(), 20) - plain.Count * IntPtr.Size;
        yield return Figure.AtMost("it allocates beyond the route", beyondRoute, 2000, "B", $"a route of {plain.Count} cells");

        List<PathNodeRealTime> Search()
        {
            run.Log.Clear();
            return AStarHelper.Calculate(start, goal)!;
        }
    }

    private static IEnumerable<Figure> OnLargeMaps()
    {
        (string What, Func<int, int, bool> IsWall)[] maps =
        [
            ("an open field", (_, _) => false),
            ("a maze", Mazes.Winding(1500, 700, seed: 1)),
            ("a goal that cannot be reached", (x, y) => (x, y) == (1498, 698)),
            ("a goal walled in", (x, y) => Math.Abs(x - 1498) <= 1 && Math.Abs(y - 698) <= 1 && (x, y) != (1498, 698)),
        ];
        foreach (var (what, isWall) in maps)
        {
            var nodes = Mazes.Spawn(1500, 700, isWall);
            var seconds = Measure.Seconds(5, () => AStarHelper.Calculate(nodes[0], nodes[1498 + 698 * 1500]))[0];
            yield return Figure.AtMost($"1,500 x 700 cells, {what}", seconds, 0.5, "×", "the time limit of 1 s");
        }
    }

    private static IEnumerable<Figure> Spawning(TestRun run)
    {
        const int Cells = 1500 * 700;
        var spawning = Measure.Ratio(() => Seconds(1500, 700), () => Seconds(750, 350), Target.AtMost(5), samples: 16);
        yield return Figure.Ratio("building the nodes of 4 times the cells", spawning, "×", $"750 x 350 cells, {spawning.UnderSeconds * 1000:0.#} ms");
        yield return Figure.AtMost("that allocates, a cell", Bytes(1500, 700) / Cells, 16, "B");

        // A node is made when a route or a script first reaches its cell.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var nodes = AStarMgr.Instance!.TotalNodes;
        foreach (var node in nodes)
            _ = node.connections.Count;
        var perNode = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Cells - IntPtr.Size;
        yield return Figure.AtMost("a cell's node, once reached, takes", perNode, 200, "B");

        // What a script does on entering a level: read its grid file from the bundle, then build the nodes.
        run.WithBundled("mapdata/Level002.wrd.bytes", GridFile(750, 350)).WithBundled("mapdata/Level003.wrd.bytes", GridFile(1500, 700));
        var loads = Measure.Ratio(() => Measure.Processor(() => Load(3)), () => Measure.Processor(() => Load(2)), Target.AtMost(5), samples: 4);
        yield return Figure.Ratio("loading the level of the largest map, 1,500 x 700 cells", loads, "×",
            $"750 x 350 cells: {loads.UnderSeconds * 1000:0.#} ms; 1,500 x 700: {loads.OverSeconds * 1000:0.#} ms");

        static double Seconds(int width, int height)
        {
            WrdFileMgr.Instance.newLevel(1, width, height);
            return Measure.Processor(AStarMgr.Instance!.SpawnNodes);
        }

        static double Bytes(int width, int height)
        {
            WrdFileMgr.Instance.newLevel(1, width, height);
            return Measure.BytesPerCall(AStarMgr.Instance!.SpawnNodes, 1);
        }

        static void Load(int level)
        {
            if (!WrdFileMgr.Instance.loadLevel(level))
                throw new InvalidOperationException($"The grid of level {level} did not load.");
            AStarMgr.Instance!.SpawnNodes();
        }
    }

    /// <summary>A grid file of a maze, as the map editor writes it: the header's words, then one code a cell.</summary>
    private static byte[] GridFile(int width, int height)
    {
        var isWall = Mazes.Winding(width, height, seed: 2);
        int[] header = [0x41414141, 1, 1, width, height, WRD_CONST.CODE_SIZE];
        var words = header.Concat(Enumerable.Range(0, width * height).Select(i => isWall(i % width, i / width) ? -1 : 0)).ToArray();
        return MemoryMarshal.AsBytes(words.AsSpan()).ToArray();
    }
}
