namespace Qmr.Client;

/// <summary>A map that remembers the order of insertion and gives up its oldest entry first.</summary>
public sealed class QueueDictionary<TKey, TValue> where TKey : notnull
{
    private readonly Queue<TKey> _queue = new();
    private readonly Dictionary<TKey, TValue> _dictionary = [];
    private readonly Lock _syncRoot = new();

    public int Count => _dictionary.Count;

    /// <exception cref="ArgumentException">The key is already present.</exception>
    public void Enqueue(TKey key, TValue value)
    {
        lock (_syncRoot)
        {
            _dictionary.Add(key, value);
            _queue.Enqueue(key);
        }
    }

    /// <exception cref="InvalidOperationException">The store is empty.</exception>
    public TValue Dequeue()
    {
        lock (_syncRoot)
        {
            _dictionary.Remove(_queue.Dequeue(), out var value);
            return value!;
        }
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public TValue? GetByKey(TKey key) => _dictionary.GetValueOrDefault(key);
}
