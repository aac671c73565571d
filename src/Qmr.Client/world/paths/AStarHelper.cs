using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Qmr.Client;

/// <summary>The searches that run to their end inside the call, each within a limit of real time.</summary>
public static class AStarHelper
{
    public enum AStarResult
    {
        AR_SUCCESS,
        AR_FAILED_TIMEOUT,
        AR_FAILED_NOPATH,
        AR_FAILED_ISBLOCK,
    }

    private const double MainSeconds = 1;
    private const double StraightSeconds = 0.5;
    private const double SimulationSeconds = 3;

    // A search that has taken this many nodes may be one that cannot end but by running out of them; it asks once.
    private const int ReachCheckAfter = 1 << 16;

    /// <summary>The outcome of the last search or blocked-column test.</summary>
    public static AStarResult Result { get; set; }

    /// <summary>The route of the main search (see <see cref="RouteSearch{T}"/>) from start to goal, or none.</summary>
    public static List<T>? Calculate<T>(T start, T goal) where T : class, IPathNode<T>
    {
        var began = Stopwatch.GetTimestamp();
        var search = RouteSearch<T>.Shared;
        search.Begin(start, goal);
        Result = AStarResult.AR_SUCCESS;
        do
        {
            if (!CanGoOn(search.OpenCount, Stopwatch.GetElapsedTime(began, search.Timestamp).TotalSeconds, MainSeconds))
                return null;
            if (search.ClosedCount == ReachCheckAfter && !Reachability<T>.Shared.Joins(start, goal))
            {
                Result = AStarResult.AR_FAILED_NOPATH;
                return null;
            }
        }
        while (!search.Step());

        var found = Stopwatch.GetTimestamp();
        var route = search.BuildRoute();
        var constructSeconds = SecondsSince(found);
        search.ResetCosts();
        EngineLog.Info($"compute construct cost time : {(float)constructSeconds}");
        EngineLog.Info($"compute h(n) cost time : {(float)search.ScanSeconds}");
        EngineLog.Info($"compute sort cost time : {(float)search.InsertSeconds}");
        EngineLog.Info($"All compute : {search.AddedCount} times,openset Length:{search.OpenCount} closet Length:{search.ClosedCount}");
        LogCost(began);
        return route;
    }

    /// <summary>A route without diagonal steps, found depth first, or none. It need not be the shortest.</summary>
    public static List<T>? CalculateStraight<T>(T start, T goal) where T : class, IPathNode<T>
    {
        var began = Stopwatch.GetTimestamp();
        var stack = new Stack<T>([start]);
        var visited = new HashSet<T>();
        var cameFrom = new Predecessors<T>();
        Result = AStarResult.AR_SUCCESS;
        while (CanGoOn(stack.Count, SecondsSince(began), StraightSeconds))
        {
            var current = stack.Pop();
            if (current == goal)
            {
                List<T> route = [];
                ReconstructPath(cameFrom, goal, ref route);
                LogCost(began);
                return route;
            }

            visited.Add(current);
            var candidates = current.Connections.Where(node => !Invalid(node) && !visited.Contains(node)
                && (node.Position.X == current.Position.X || node.Position.Y == current.Position.Y));
            foreach (var candidate in candidates.OrderByDescending(node => node.DistanceTo(goal)))
            {
                stack.Push(candidate);
                cameFrom.Set(candidate, current);
            }
        }
        return null;
    }

    /// <summary>A timing run of a search by score tables. It builds no route: an empty list means that the goal was reached.</summary>
    public static List<T>? SimulateCalculate<T>(T start, T goal) where T : class, IPathNode<T>
    {
        var began = Stopwatch.GetTimestamp();
        List<T> open = [start];
        var closed = new HashSet<T>();
        var costs = new Dictionary<T, float> { [start] = 0 };
        var scores = new Dictionary<T, float> { [start] = HeuristicCostEstimate(start, goal) };
        while (open.Count > 0)
        {
            if (SecondsSince(began) > SimulationSeconds)
            {
                ZXDebug.LogWarning("AStarHelper Caculate cost too much time");
                return null;
            }
            var current = LowestScore(open, scores);
            if (current == goal)
                return [];

            open.Remove(current);
            closed.Add(current);
            foreach (var neighbour in current.Connections.Where(node => !Invalid(node) && !closed.Contains(node)))
            {
                var cost = costs[current] + Distance(current, neighbour);
                if (!costs.TryGetValue(neighbour, out var known))
                    open.Add(neighbour);
                else if (cost >= known)
                    continue;
                costs[neighbour] = cost;
                scores[neighbour] = cost + HeuristicCostEstimate(neighbour, goal);
            }
        }
        return null;
    }

    public static bool Invalid<T>(T? inNode) where T : class, IPathNode<T> => inNode == null || inNode.Invalid;

    public static float Distance<T>(T start, T goal) where T : class, IPathNode<T> =>
        Invalid(start) || Invalid(goal) ? float.MaxValue : start.DistanceTo(goal);

    /// <summary>Cells beside walls cost more.</summary>
    public static float HeuristicCostEstimate<T>(T start, T goal) where T : class, IPathNode<T> =>
        Distance(start, goal) + start.invalidConNum;

    /// <summary>Of equal scores the later node wins.</summary>
    public static T LowestScore<T>(List<T> openset, Dictionary<T, float> scores) where T : class, IPathNode<T> =>
        openset.Aggregate((best, node) => scores[node] <= scores[best] ? node : best);

    /// <summary>Of equal costs the earlier node wins.</summary>
    public static T? getshortestFN<T>(List<T> openset, T goal) where T : class, IPathNode<T> => openset.MinBy(node => node.fn);

    /// <summary>Appends the chain of a node's predecessors, the earliest first and the node itself last.</summary>
    public static void ReconstructPath<T>(Predecessors<T> came_from, T current_node, ref List<T> result) where T : class, IPathNode<T>
    {
        var end = result.Count;
        for (var node = current_node; node != null; node = came_from.Of(node))
            end++;
        CollectionsMarshal.SetCount(result, end);
        for (var node = current_node; node != null; node = came_from.Of(node))
            result[--end] = node;
    }

    public static void ResetAllData<T>(IEnumerable<T> opSet, IEnumerable<T> clSet, T goal) where T : class, IPathNode<T>
    {
        var began = Stopwatch.GetTimestamp();
        foreach (var node in opSet.Concat(clSet))
            node.gn = 0;
        goal.gn = 0;
        EngineLog.Info($"compute reset cost time : {(float)SecondsSince(began)}");
    }

    /// <summary>Whether there are nodes and time left. If not, the result says which ran out.</summary>
    private static bool CanGoOn(int nodesLeft, double seconds, double limit)
    {
        if (nodesLeft == 0)
        {
            Result = AStarResult.AR_FAILED_NOPATH;
            return false;
        }
        if (seconds <= limit)
            return true;
        ZXDebug.LogWarning("AStarHelper Caculate Time Out!!!");
        Result = AStarResult.AR_FAILED_TIMEOUT;
        return false;
    }

    private static void LogCost(long began) => ZXDebug.LogWarning($"AStarHelper Caculate cost {(float)SecondsSince(began)} time");

    private static double SecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalSeconds;
}
