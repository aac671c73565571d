/*
 * Checks route search on small mazes, on large grids and through the map manager that scripts
 * call. Mazes.Spawn builds the nodes from a wall test; a search then runs either directly,
 * returning the route, or as a request whose result reaches Lua later. The Lua hook set up here
 * notes each delivered route, and reading the notes empties them, so each check sees what arrived
 * since the last one. The outcome of the latest search is kept in the static AStarHelper.Result.
 */
using static Qmr.Client.AStarHelper.AStarResult;

namespace Qmr.Client.Tests;

public sealed class PathFindingTests : IDisposable
{
    /// <summary>
    /// Notes the route's length and the x of its last node, then calls OnRoute if a test has
    /// defined it.
    /// </summary>
    private readonly TestRun _run = new TestRun().WithScripts("""
        function ProcessBase.OnCalculateRouteBack(self, route)
            Note(self, route.Length, route[route.Length - 1]:getServerPos().x)
            if OnRoute then OnRoute() end
        end
        """);

    private static AStarMgr Paths => AStarMgr.Instance!;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Rows are split by |, and the expected text lists column and row of each node. Diagonal steps
    /// may pass a wall's corner, as 01 to 12 does. A walled start is accepted, a walled goal is
    /// not. In the last map diagonal steps could leave the corner, but straight ones cannot.
    /// </summary>
    [Theory]
    [InlineData("...|...|...", false, "00 11 22")]
    [InlineData("...|.#.|...", false, "00 01 12 22")]
    [InlineData("#..|...|...", false, "00 11 22")]
    [InlineData("..#|#.#|#..", true, "00 10 11 12 22")]
    [InlineData("...|...|..#", false, null)]
    [InlineData(".#.|#..|...", true, null)]
    public void A_route_leads_from_corner_to_corner(string map, bool straight, string? expected)
    {
        Mazes.Spawn(3, 3, (x, y) => map.Split('|')[y][x] == '#');

        var route = Paths.Calculate(At(0, 0), At(2, 2), straight);

        Assert.Equal(expected, route is null ? null : string.Join(' ', route.Select(node => $"{node.Position.X}{node.Position.Y}")));
        Assert.Equal(expected is null ? AR_FAILED_NOPATH : AR_SUCCESS, AStarHelper.Result);
    }

    [Fact]
    public void Routes_are_those_of_the_plain_search_ties_included()
    {
        // The fixed seed makes failures repeatable. The share of walls grows from 0 to 29 in 60,
        // and the whole route must equal the reference, so a change in how equal costs are ordered
        // fails here.
        var random = new Random(7);
        for (var round = 0; round < 30; round++)
        {
            var nodes = Mazes.Spawn(30, 20, (_, _) => random.Next(60) < round);
            for (var pair = 0; pair < 10; pair++)
            {
                var (start, goal) = (nodes[random.Next(nodes.Length)], nodes[random.Next(nodes.Length)]);
                Assert.Equal(Mazes.PlainRoute(start, goal), AStarHelper.Calculate(start, goal));
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_that_has_taken_many_nodes_finds_the_way_out_or_gives_up_at_once(bool gap)
    {
        // A wall between start and goal, open only at its far end when there is a gap.
        var nodes = Mazes.Spawn(400, 300, (x, y) => x == 300 && (y < 299 || !gap));

        var route = AStarHelper.Calculate(nodes[0], nodes[399]);

        Assert.Equal(gap ? AR_SUCCESS : AR_FAILED_NOPATH, AStarHelper.Result);
        Assert.Equal(gap ? nodes[300 + 299 * 400] : null, route?.Find(node => node.Position.X == 300));
        if (gap)
            Assert.Contains(_run.Log, entry => entry.Text.Contains("closet Length:") && int.Parse(entry.Text.Split(':')[^1]) > 1 << 16);
    }

    [Fact]
    public void A_very_long_route_does_not_overflow_the_stack()
    {
        // A chain of 100,000 predecessors: following it with one nested call per node would
        // exhaust the stack.
        var nodes = Mazes.Spawn(100_000, 1, (_, _) => false);
        var cameFrom = new Predecessors<PathNodeRealTime>();
        foreach (var (before, node) in nodes.Zip(nodes.Skip(1)))
            cameFrom.Set(node, before);

        List<PathNodeRealTime> route = [];
        AStarHelper.ReconstructPath(cameFrom, nodes[^1], ref route);

        Assert.True(route.SequenceEqual(nodes));
    }

    [Fact]
    public void A_map_node_that_a_search_reaches_late_is_one_object_and_holds_the_grid_as_it_was_when_the_nodes_were_built()
    {
        WrdFileMgr.Instance.newLevel(1, 4, 3);
        WrdFileMgr.Instance.FillIconRectData(1, 0, 1, 1, WRD_CONST.MAP_CODE_WALL);
        // Nodes take their walls from the grid at this moment. Column 1 is walled in rows 0 and 1,
        // so the route dips to row 2 and has five nodes.
        Paths.SpawnNodes();
        // A wall drawn after the build waits for the next one, whether or not a search has reached its cell yet.
        WrdFileMgr.Instance.FillIconRectData(3, 0, 3, 2, WRD_CONST.MAP_CODE_WALL);
        _run.Lua("""
            local paths = AStarMgr.Instance
            local route = paths:Calculate(Vector3(0, 0, 0), Vector3(192, 0, 0), false)
            local corner = route[route.Length - 1]
            corner.parent = route[0]
            local again = paths.TotalNodes[3]
            Note(route.Length, again == corner, again.parent == route[0], again.Invalid, again.invalidConNum, again.connections.Count)
            Note(paths.TotalNodes[5].Invalid, paths.TotalNodes[4].invalidConNum, paths.TotalNodes[0].connections[0].position.x)
            """);

        // Index is column + row * 4. Node 3 still counts as open with three neighbours despite the
        // later wall, and keeps the parent set through the route. Node 4 has two walled
        // neighbours, (1,0) and (1,1).
        Assert.Equal(["5 true true false 0 3", "true 2 1"], _run.Notes());
    }

    [Fact]
    public void A_walled_column_refuses_a_request_and_a_position_outside_the_grid_is_an_error()
    {
        Mazes.Spawn(5, 3, (x, _) => x == 2);

        // A column walled from top to bottom between start and goal gives ISBLOCK rather than
        // NOPATH. Starting on that column is allowed.
        Assert.Null(Paths.Calculate(At(0, 0), At(4, 0), false));
        Assert.Equal(AR_FAILED_ISBLOCK, AStarHelper.Result);
        Assert.NotNull(Paths.Calculate(At(2, 0), At(4, 2), false));
        Assert.All([At(5, 0), At(4, 3), At(4, -1)], outside =>
            Assert.Throws<ArgumentException>(() => Paths.Calculate(At(3, 0), outside, false)));
    }

    [Fact]
    public void A_short_route_reaches_the_script_at_once_and_a_long_one_later_unless_replaced()
    {
        Mazes.Spawn(200, 5, (_, _) => false);

        Paths.QMR_CalculateRoute(At(0, 0), At(2, 0), true);
        Paths.QMR_CalculateRoute(At(0, 0), At(2, 0), true);
        // No step has run, so the answer came within the call; the identical second request adds
        // no note.
        Assert.Equal(["nil 3 128"], _run.Notes());

        // The second request replaces the first while it is pending, and the direct Calculate must
        // not disturb it. Only the route of 151 nodes ending at 150 * 64 = 9600 arrives.
        Paths.QMR_CalculateRoute(At(0, 2), At(100, 2), false);
        Paths.QMR_CalculateRoute(At(0, 2), At(150, 2), false);
        Paths.Calculate(At(199, 0), At(190, 0), false);
        Assert.Empty(_run.Notes());
        _run.Step(30);
        Assert.Equal(["nil 151 9600"], _run.Notes());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    public void A_request_made_from_the_callback_can_still_be_replaced(int firstGoal)
    {
        Mazes.Spawn(200, 5, (_, _) => false);
        // OnRoute clears itself before asking again, so later routes do not start further
        // requests.
        _run.Lua("function OnRoute() OnRoute = nil AStarMgr.Instance:QMR_CalculateRoute(Vector3(0, 0, 0), Vector3(9600, 0, 0), false) end");
        Paths.QMR_CalculateRoute(At(0, 2), At(firstGoal, 2), false);
        _run.StepUntil(() => _run.Notes().Length > 0);

        // This must replace the request made inside the callback, whether that callback ran within
        // the call or during a later step. A note ending in 9600 would mean the old one survived.
        Paths.QMR_CalculateRoute(At(0, 2), At(100, 2), false);
        _run.Step(30);

        Assert.Equal(["nil 101 6400"], _run.Notes());
        Assert.Empty(_run.Errors);
    }

    [Fact]
    public void A_route_request_gives_up_after_its_time()
    {
        // Only the goal is walled, so the search has to work through the whole open grid without
        // reaching it.
        Mazes.Spawn(200, 200, (x, y) => (x, y) == (199, 199));
        // Keeps lower-level messages out of the log, which is checked for being empty and then for
        // one entry.
        ZXDebug.SetLogLevel(ZXDebug.Level_Warning);

        Paths.QMR_CalculateRoute(At(0, 0), At(199, 199), false);
        _run.StepSeconds(2.4);
        Assert.Empty(_run.Log);
        // The limit lies between 2.4 and 2.6 seconds. After it a warning is logged and the script
        // is not called.
        _run.StepSeconds(0.2);

        Assert.Contains("Use Coroutine AStar Caculate Time Out!!!", Assert.Single(_run.Log).Text);
        Assert.Empty(_run.Notes());
    }

    /// <summary>
    /// A cell is 64 units wide, so column 2 lies at x 128.
    /// </summary>
    private static Vector3 At(int column, int row) => new(column * 64, 0, row * 64);
}
