namespace Qmr.Client;

/// <summary>One cell of the map as path finding sees it, and one step of a route.</summary>
[Export]
public sealed class PathNodeRealTime : IPathNode<PathNodeRealTime>
{
    private static int nextNumber;

    private readonly int number = nextNumber++;
    private readonly NodeGrid? grid;
    private readonly int cell;
    private List<PathNodeRealTime>? _connections;

    /// <summary>A node of no map, whose connections the script gives.</summary>
    public PathNodeRealTime()
    {
    }

    internal PathNodeRealTime(NodeGrid grid, int cell) => (this.grid, this.cell) = (grid, cell);

    /// <summary>A map's node finds its neighbours when first asked, and makes those that were not made yet.</summary>
    public List<PathNodeRealTime> connections
    {
        get => _connections ??= grid?.ConnectionsOf(cell) ?? new(capacity: 8);
        set => _connections = value;
    }

    /// <summary>For the scripts' own use: no search reads or sets it.</summary>
    public PathNodeRealTime? parent;
    public Vector2 position;
    public bool _Invalid;
    public int _invalidConNum;
    public float _gn;
    public float _hn;

    public List<PathNodeRealTime> Connections => connections;

    public Vector2 Position { get => position; set => position = value; }

    public bool Invalid { get => _Invalid; set => _Invalid = value; }

    public int invalidConNum { get => _invalidConNum; set => _invalidConNum = value; }

    public float gn { get => _gn; set => _gn = value; }

    public float fn => _gn + _hn;

    int IPathNode<PathNodeRealTime>.Number => number;

    public float DistanceTo(PathNodeRealTime goal) => Vector2.Distance(position, goal.position);

    public void sethn(PathNodeRealTime goal) => _hn = DistanceTo(goal);

    public Vector3 getClientPos() => new(position.X, 0, WrdFileMgr.Instance.getMapHeight() - position.Y);

    public Vector2 getServerPos() => position * WRD_CONST.SERVER_GRID_SIZE;

    /// <summary>The nodes made from now on, by the manager or by a script, belong to a new graph.</summary>
    internal static void BeginGraph() => nextNumber = 0;
}
