using System.Diagnostics;

namespace Qmr.Client;

/// <summary>
/// The main search, a node at a time, so that it can run at once or spread over frames. It is not a textbook A*, and scripts
/// may rely on its routes: every step costs the same, diagonal or not; a node keeps the first predecessor that reached it;
/// of equal costs the newest node comes first. One instance serves search after search without allocating.
/// </summary>
internal sealed class RouteSearch<T> where T : class, IPathNode<T>
{
    private const float StepCost = 0.8f;

    private readonly PriorityQueue<T, Rank> open = new();
    private readonly List<T> closed = [];
    private readonly List<T> batch = [];
    private readonly Predecessors<T> cameFrom = new();
    private T start = null!;
    private T goal = null!;
    private long scanTicks;
    private long insertTicks;

    /// <summary>The one for searches that end inside their call.</summary>
    public static RouteSearch<T> Shared => field ??= new();

    public int OpenCount => open.Count;

    public int ClosedCount => closed.Count;

    /// <summary>How many nodes were put into the open list, the start not counted.</summary>
    public int AddedCount { get; private set; }

    /// <summary>When the last step ended. Reading the clock is a good share of a step's cost, so callers use this reading.</summary>
    public long Timestamp { get; private set; }

    public double ScanSeconds => scanTicks / (double)Stopwatch.Frequency;

    public double InsertSeconds => insertTicks / (double)Stopwatch.Frequency;

    public void Begin(T from, T to)
    {
        open.Clear();
        closed.Clear();
        cameFrom.Clear();
        (start, goal, AddedCount, scanTicks, insertTicks) = (from, to, 0, 0, 0);
        open.Enqueue(from, default);
        Timestamp = Stopwatch.GetTimestamp();
    }

    /// <summary>Takes the best open node. Returns true when it is the goal; any other is expanded.</summary>
    public bool Step()
    {
        var current = open.Dequeue();
        if (current == goal)
            return true;

        closed.Add(current);
        batch.Clear();
        var cost = current.gn + StepCost;
        foreach (var neighbour in current.Connections)
        {
            if (AStarHelper.Invalid(neighbour) || neighbour == start || cameFrom.Of(neighbour) != null)
                continue;
            neighbour.gn = cost;
            neighbour.sethn(goal);
            cameFrom.Set(neighbour, current);
            batch.Add(neighbour);
        }

        var scanned = Stopwatch.GetTimestamp();
        foreach (var node in batch)
            open.Enqueue(node, new Rank(node.fn, ++AddedCount));
        scanTicks += scanned - Timestamp;
        Timestamp = Stopwatch.GetTimestamp();
        insertTicks += Timestamp - scanned;
        return false;
    }

    /// <summary>From start to goal, once <see cref="Step"/> has returned true.</summary>
    public List<T> BuildRoute()
    {
        List<T> route = [];
        AStarHelper.ReconstructPath(cameFrom, goal, ref route);
        return route;
    }

    public void ResetCosts() => AStarHelper.ResetAllData(open.UnorderedItems.Select(entry => entry.Element), closed, goal);

    private readonly record struct Rank(float Cost, int Arrival) : IComparable<Rank>
    {
        public int CompareTo(Rank other) => Cost < other.Cost ? -1 : Cost > other.Cost ? 1 : other.Arrival - Arrival;
    }
}
