namespace Qmr.Client;

/// <summary>
/// The path nodes of one map grid, each made when a search or a script first reaches its cell. A large map has a million cells, of
/// which a route touches few: making them all at once cost more than their number, as the collector moved them between its
/// generations, while one wall flag a cell costs what the map's size says.
/// </summary>
internal sealed class NodeGrid
{
    private readonly bool[] _walls;
    private readonly PathNodeRealTime?[] _nodes;

    public NodeGrid(int width, int height, ReadOnlySpan<uint> codes)
    {
        (Width, Height) = (width, height);
        _walls = new bool[codes.Length];
        for (var i = 0; i < codes.Length; i++)
            _walls[i] = codes[i] == WRD_CONST.MAP_CODE_WALL;
        _nodes = new PathNodeRealTime?[codes.Length];
    }

    public static NodeGrid Empty { get; } = new(0, 0, []);

    public int Width { get; }

    public int Height { get; }

    public bool IsWall(int column, int row) => _walls[column + row * Width];

    /// <summary>The node of a cell, made on the first call for it.</summary>
    public PathNodeRealTime NodeAt(int index)
    {
        if (_nodes[index] is { } node)
            return node;
        var (column, row) = (index % Width, index / Width);
        var invalidNeighbours = 0;
        foreach (var neighbour in Neighbours(column, row))
            invalidNeighbours += _walls[neighbour] ? 1 : 0;
        return _nodes[index] = new PathNodeRealTime(this, index)
        {
            Position = new(column, row),
            Invalid = _walls[index],
            invalidConNum = invalidNeighbours,
        };
    }

    /// <summary>The neighbours of a cell, row by row from the one above on the left: the order decides between routes of equal cost.</summary>
    public List<PathNodeRealTime> ConnectionsOf(int index)
    {
        var connections = new List<PathNodeRealTime>(capacity: 8);
        foreach (var neighbour in Neighbours(index % Width, index / Width))
            connections.Add(NodeAt(neighbour));
        return connections;
    }

    /// <summary>Every node, row by row.</summary>
    public PathNodeRealTime[] All()
    {
        var all = new PathNodeRealTime[_nodes.Length];
        for (var i = 0; i < all.Length; i++)
            all[i] = NodeAt(i);
        return all;
    }

    private NeighbourCells Neighbours(int column, int row) => new(this, column, row);

    /// <summary>The cells around one, without an enumerator on the heap.</summary>
    private readonly struct NeighbourCells(NodeGrid grid, int column, int row)
    {
        public Enumerator GetEnumerator() => new(grid, column, row);

        public struct Enumerator(NodeGrid grid, int column, int row)
        {
            private int _step = -1;

            public int Current { get; private set; }

            public bool MoveNext()
            {
                while (++_step < 9)
                {
                    var (x, y) = (column + _step % 3 - 1, row + _step / 3 - 1);
                    if (_step != 4 && (uint)x < (uint)grid.Width && (uint)y < (uint)grid.Height)
                    {
                        Current = x + y * grid.Width;
                        return true;
                    }
                }
                return false;
            }
        }
    }
}
