using Qmr.Client;

namespace Qmr.Testing;

/// <summary>Map grids for path finding, and the plain form of the main search that its routes are held against.</summary>
public static class Mazes
{
    /// <summary>Holds a grid with the given walls, and builds its nodes.</summary>
    public static PathNodeRealTime[] Spawn(int width, int height, Func<int, int, bool> isWall)
    {
        var codes = Enumerable.Range(0, width * height).Select(i => isWall(i % width, i / width) ? WRD_CONST.MAP_CODE_WALL : 0);
        WrdFileMgr.Instance.newLevel(1, width, height);
        WrdFileMgr.Instance.setMapCode([.. codes]);
        AStarMgr.Instance!.SpawnNodes();
        return AStarMgr.Instance.TotalNodes;
    }

    /// <summary>The walls of a maze in which every cell of even column and even row can be reached.</summary>
    public static Func<int, int, bool> Winding(int width, int height, int seed)
    {
        var random = new Random(seed);
        var isFree = new bool[width, height];
        var trail = new Stack<(int X, int Y)>([(0, 0)]);
        while (trail.TryPeek(out var at))
        {
            isFree[at.X, at.Y] = true;
            (int X, int Y)[] around = [(at.X - 2, at.Y), (at.X + 2, at.Y), (at.X, at.Y - 2), (at.X, at.Y + 2)];
            var fresh = Array.FindAll(around, cell => (uint)cell.X < width && (uint)cell.Y < height && !isFree[cell.X, cell.Y]);
            if (fresh.Length == 0)
            {
                trail.Pop();
                continue;
            }
            var next = fresh[random.Next(fresh.Length)];
            isFree[(at.X + next.X) / 2, (at.Y + next.Y) / 2] = true;
            trail.Push(next);
        }
        return (x, y) => !isFree[x, y];
    }

    /// <summary>The main search with nothing but a sorted open list and a closed list. It leaves the nodes as they are.</summary>
    public static List<PathNodeRealTime>? PlainRoute(PathNodeRealTime start, PathNodeRealTime goal)
    {
        List<PathNodeRealTime> open = [start], closed = [];
        var known = new Dictionary<PathNodeRealTime, (float G, float F, PathNodeRealTime? From)> { [start] = (start.gn, 0, null) };
        while (open is [var current, ..])
        {
            open.RemoveAt(0);
            if (current == goal)
            {
                List<PathNodeRealTime> route = [];
                for (var node = goal; node is not null; node = known[node].From)
                    route.Insert(0, node);
                return route;
            }

            closed.Add(current);
            foreach (var node in current.Connections.Where(node => !node.Invalid && !closed.Contains(node) && !open.Contains(node)))
            {
                var g = known[current].G + 0.8f;
                var f = g + node.DistanceTo(goal);
                known[node] = (g, f, current);
                var place = open.FindIndex(other => known[other].F >= f);
                open.Insert(place < 0 ? open.Count : place, node);
            }
        }
        return null;
    }

    /// <summary>
    /// The search as a careful engineer writes it from the textbook: a binary heap of open cells that are skipped once closed,
    /// and arrays of the cells' costs and closed marks. Its step and estimate are the main search's; of routes as short, it may
    /// take another.
    /// </summary>
    /// <param name="width">The grid's, whose cells the nodes' positions name.</param>
    public static int TextbookRouteLength(PathNodeRealTime start, PathNodeRealTime goal, int width, int height)
    {
        static int CellOf(PathNodeRealTime node, int width) => (int)node.position.X + ((int)node.position.Y * width);
        var (cost, closed, from) = (new float[width * height], new bool[width * height], new int[width * height]);
        Array.Fill(cost, float.PositiveInfinity);
        var nodes = new PathNodeRealTime[width * height];
        var open = new PriorityQueue<PathNodeRealTime, float>();
        var first = CellOf(start, width);
        (cost[first], from[first], nodes[first]) = (0, -1, start);
        open.Enqueue(start, start.DistanceTo(goal));
        while (open.TryDequeue(out var current, out _))
        {
            var cell = CellOf(current, width);
            if (closed[cell])
                continue;
            closed[cell] = true;
            if (current == goal)
            {
                var length = 0;
                for (var at = cell; at >= 0; at = from[at])
                    length++;
                return length;
            }
            foreach (var node in current.Connections)
            {
                var next = CellOf(node, width);
                var g = cost[cell] + 0.8f;
                if (node.Invalid || closed[next] || g >= cost[next])
                    continue;
                (cost[next], from[next], nodes[next]) = (g, cell, node);
                open.Enqueue(node, g + node.DistanceTo(goal));
            }
        }
        return 0;
    }
}
