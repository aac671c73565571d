namespace Qmr.Client;

public sealed partial class AStarMgr
{
    private readonly List<int> BlockSuspect = [];

    /// <summary>The columns that are wall from top to bottom: no route crosses one.</summary>
    private readonly List<int> BlockEdgeX = [];
    private NodeGrid _totalNodes = NodeGrid.Empty;
    private int _mapWidth;
    private int _mapHeight;

    /// <summary>A copy of the list of nodes, row by row. It makes every node of the map that no search has reached yet.</summary>
    [Export]
    public PathNodeRealTime[] TotalNodes => _totalNodes.All();

    /// <summary>Builds the nodes from the held grid. Scripts call it after each level that they load.</summary>
    [Export]
    public void SpawnNodes()
    {
        var grid = WrdFileMgr.Instance;
        (_mapWidth, _mapHeight) = (grid.getMapWidth(), grid.getMapHeight());
        var codes = grid.Codes;

        PathNodeRealTime.BeginGraph();
        _totalNodes = new NodeGrid(_mapWidth, _mapHeight, codes);
        FindWalledColumns();
    }

    private void FindWalledColumns()
    {
        BlockSuspect.Clear();
        BlockEdgeX.Clear();
        BlockSuspect.AddRange(Enumerable.Range(0, _mapHeight > 0 ? _mapWidth : 0).Where(column => _totalNodes.IsWall(column, 0)));
        foreach (var column in BlockSuspect.Where(column => Enumerable.Range(0, _mapHeight).All(row => _totalNodes.IsWall(column, row))))
        {
            BlockEdgeX.Add(column);
            ZXDebug.Log("Block Edge X:" + column);
        }
    }

    private bool IsBlocked(Vector3 fromPos, Vector3 toPos)
    {
        var (a, b) = (CellOf(fromPos.X), CellOf(toPos.X));
        foreach (var column in BlockEdgeX)
        {
            ZXDebug.Log("Check Edge:" + column);
            if (Math.Min(a, b) < column && column < Math.Max(a, b))
            {
                ZXDebug.LogWarning("Is Block!!!");
                AStarHelper.Result = AStarHelper.AStarResult.AR_FAILED_ISBLOCK;
                return true;
            }
        }
        return false;
    }

    private static int CellOf(float coordinate) => (int)(coordinate / WRD_CONST.SERVER_GRID_SIZE);

    private PathNodeRealTime NodeAt(Vector3 position) => NodeAt(CellOf(position.X), CellOf(position.Z));

    private PathNodeRealTime NodeAt(int column, int row) =>
        column >= 0 && column < _mapWidth && row >= 0 && row < _mapHeight
            ? _totalNodes.NodeAt(column + row * _mapWidth)
            : throw new ArgumentException($"Cell ({column}, {row}) is outside the {_mapWidth} x {_mapHeight} that SpawnNodes built.");
}
