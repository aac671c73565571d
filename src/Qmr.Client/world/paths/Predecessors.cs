namespace Qmr.Client;

/// <summary>The node from which a search came to each node. Emptying it costs no more than filling it did.</summary>
public sealed class Predecessors<T> where T : class, IPathNode<T>
{
    private readonly List<int> filled = [];
    private T?[] byNumber = [];

    public T? Of(T node) => node.Number is var number && number < byNumber.Length ? byNumber[number] : null;

    public void Set(T node, T predecessor)
    {
        var number = node.Number;
        if (number >= byNumber.Length)
            Array.Resize(ref byNumber, (int)BitOperations.RoundUpToPowerOf2((uint)number + 1));
        byNumber[number] = predecessor;
        filled.Add(number);
    }

    public void Clear()
    {
        foreach (var number in filled)
            byNumber[number] = null;
        filled.Clear();
    }
}
