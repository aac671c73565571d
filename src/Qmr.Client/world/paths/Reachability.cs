namespace Qmr.Client;

/// <summary>
/// Whether the main search can reach a goal at all. Proving that it cannot takes the main search every node of the start's
/// region, each through its ordered open list; a flood without order touches the same nodes about ten times faster.
/// </summary>
internal sealed class Reachability<T> where T : class, IPathNode<T>
{
    private readonly Queue<T> pending = new();
    private int[] markOf = [];
    private int mark;

    public static Reachability<T> Shared => field ??= new();

    /// <summary>By the main search's rules: the start is left even when it is a wall, and no other wall is entered.</summary>
    public bool Joins(T start, T goal)
    {
        if (goal == start)
            return true;
        if (AStarHelper.Invalid(goal))
            return false;

        if (++mark == int.MaxValue)
            (markOf, mark) = (new int[markOf.Length], 1);
        pending.Clear();
        Visit(start);
        while (pending.TryDequeue(out var node))
        {
            foreach (var neighbour in node.Connections)
            {
                if (neighbour == goal)
                    return true;
                if (neighbour is { Invalid: false } && neighbour.Number is var number && (number >= markOf.Length || markOf[number] != mark))
                    Visit(neighbour);
            }
        }
        return false;
    }

    private void Visit(T node)
    {
        var number = node.Number;
        if (number >= markOf.Length)
            Array.Resize(ref markOf, (int)BitOperations.RoundUpToPowerOf2((uint)number + 1));
        markOf[number] = mark;
        pending.Enqueue(node);
    }
}
