namespace Qmr.Client;

/// <summary>
/// Finds routes on the held map grid for the scripts, at once or spread over frames.
/// A position's column is its x / 64 and its row its z / 64.
/// </summary>
public sealed partial class AStarMgr : Component
{
    private const float RouteSeconds = 2.5f;
    private const int NodesPerFrame = 50;

    private readonly RouteSearch<PathNodeRealTime> routeSearch = new();
    private FrameTask? corProcess;
    private Vector3 _oldTargetPos;

    /// <summary>None until the component has started.</summary>
    [Export]
    public static AStarMgr? Instance { get; private set; }

    /// <summary>The route from start to goal, both included, or none. With <paramref name="straight"/> it has no diagonal steps.</summary>
    [Export]
    public PathNodeRealTime[]? Calculate(Vector3 fromPos, Vector3 toPos, bool straight)
    {
        if (IsBlocked(fromPos, toPos))
            return null;
        var (start, goal) = (NodeAt(fromPos), NodeAt(toPos));
        var route = straight ? AStarHelper.CalculateStraight(start, goal) : AStarHelper.Calculate(start, goal);
        if (route is null)
            ZXDebug.LogError($"AStarMgr:Can't find any path from {start.Position} to {goal.Position}");
        return route?.ToArray();
    }

    /// <summary>
    /// Searches over several frames, in place of any such search under way. Only a route that is found is reported, to
    /// ProcessBase.OnCalculateRouteBack; a short one before this returns.
    /// </summary>
    /// <param name="enableAutoFlag">Ignores the request when it has the goal of the last one.</param>
    [Export]
    public void QMR_CalculateRoute(Vector3 fromPos, Vector3 toPos, bool enableAutoFlag)
    {
        if ((enableAutoFlag && Vector3.DistanceSquared(toPos, _oldTargetPos) < 1e-10f) || IsBlocked(fromPos, toPos))
            return;
        _oldTargetPos = toPos;
        StartCalculate(NodeAt(fromPos), NodeAt(toPos));
    }

    [Export]
    public void ClearAutoFindState() => _oldTargetPos = Vector3.Zero;

    /// <summary>A timing run between two cells, each given as column and row.</summary>
    [Export]
    public void SimulateCaculate(int srcX, int srcY, int dstX, int dstY)
    {
        var (start, goal) = (NodeAt(srcX, srcY), NodeAt(dstX, dstY));
        EngineLog.Warning($"start:{start.Position}");
        EngineLog.Warning($"goal:{goal.Position}");
        AStarHelper.SimulateCalculate(start, goal);
    }

    public void StartCalculate(PathNodeRealTime start, PathNodeRealTime goal)
    {
        corProcess?.Stop();
        var task = StartTask(calculate(start, goal));

        // A task that is done already has called the script, which may have started the one that is held now.
        if (!task.IsDone)
            corProcess = task;
    }

    protected override void OnStart() => Instance = this;

    private IEnumerator<Wait> calculate(PathNodeRealTime start, PathNodeRealTime goal)
    {
        var began = Clock.RealTime;
        var addedBeforeSlice = 0;
        routeSearch.Begin(start, goal);
        do
        {
            if (routeSearch.OpenCount == 0)
                yield break;
            if (Clock.RealTime - began > RouteSeconds)
            {
                ZXDebug.LogWarning("Use Coroutine AStar Caculate Time Out!!!");
                yield break;
            }
            if (routeSearch.AddedCount - addedBeforeSlice >= NodesPerFrame)
            {
                addedBeforeSlice = routeSearch.AddedCount;
                yield return Wait.NextFrame;
            }
        }
        while (!routeSearch.Step());

        var route = routeSearch.BuildRoute();
        routeSearch.ResetCosts();
        corProcess = null;
        Util.CallMethod(ScriptNames.ProcessBase, ScriptNames.OnCalculateRouteBack, null, route.ToArray());
    }
}
