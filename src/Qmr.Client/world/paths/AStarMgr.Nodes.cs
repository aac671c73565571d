namespace Qmr.Client;

public sealed partial class AStarMgr
{
    private readonly List<int> BlockSuspect = [];

    /// <summary>The columns that are wall from top to bottom: no route crosses one.</summary>
    private readonly List<int> BlockEdgeX = [];
    private PathNodeRealTime[] _totalNodes = [];
    private int _mapWidth;
    private int _mapHeight;

    /// <summary>A copy of the list of nodes, row by row.</summary>
    [Export]
    public PathNodeRealTime[] TotalNodes => [.. _totalNodes];

    /// <summary>Builds the nodes from the held grid. Scripts call it after each level that they load.</summary>
    [Export]
    public void SpawnNodes()
    {
        var grid = WrdFileMgr.Instance;
        (_mapWidth, _mapHeight) = (grid.getMapWidth(), grid.getMapHeight());
        var cells = grid.getMapCode() ?? [];

        PathNodeRealTime.BeginGraph();
        _totalNodes = new PathNodeRealTime[cells.Length];
        for (var i = 0; i < cells.Length; i++)
            _totalNodes[i] = new() { Position = new(i % _mapWidth, i / _mapWidth), Invalid = cells[i].IsWall };

        FindWalledColumns();
        for (var i = 0; i < cells.Length; i++)
            Connect(i % _mapWidth, i / _mapWidth);
    }

    private void FindWalledColumns()
    {
        BlockSuspect.Clear();
        BlockEdgeX.Clear();
        BlockSuspect.AddRange(Enumerable.Range(0, _mapHeight > 0 ? _mapWidth : 0).Where(column => NodeAt(column, 0).Invalid));
        foreach (var column in BlockSuspect.Where(column => Enumerable.Range(0, _mapHeight).All(row => NodeAt(column, row).Invalid)))
        {
            BlockEdgeX.Add(column);
            ZXDebug.Log("Block Edge X:" + column);
        }
    }

    // The order of the connections decides between routes of equal cost.
    private void Connect(int column, int row)
    {
        var node = NodeAt(column, row);
        for (var y = Math.Max(row - 1, 0); y <= Math.Min(row + 1, _mapHeight - 1); y++)
        {
            for (var x = Math.Max(column - 1, 0); x <= Math.Min(column + 1, _mapWidth - 1); x++)
            {
                var neighbour = NodeAt(x, y);
                if (neighbour == node)
                    continue;
                node.connections.Add(neighbour);
                if (neighbour.Invalid)
                    node.invalidConNum++;
            }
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
            ? _totalNodes[column + row * _mapWidth]
            : throw new ArgumentException($"Cell ({column}, {row}) is outside the {_mapWidth} x {_mapHeight} that SpawnNodes built.");
}
