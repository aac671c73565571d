namespace Qmr.Engine;

/// <summary>A list borrowed for one block, for work that may be entered again from a hook and must not allocate.</summary>
[OutlivesRun]
public readonly struct ScratchList<T> : IDisposable
{
    private static readonly Stack<List<T>> Free = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Free.TryPop(out var items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        Free.Push(Items);
    }
}
