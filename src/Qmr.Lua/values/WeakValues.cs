/*
 * Maps addresses to weak references. Set clears out the dead entries whenever the count reaches
 * _sweepAt, so the table stays in proportion to the living values.
 */
namespace Qmr.Lua;

/// <summary>Finds host objects by the address of a Lua value, without keeping them alive.</summary>
internal sealed class WeakValues<T>
    where T : class
{
    private const int FewEntries = 64;

    private readonly Dictionary<nint, WeakReference<T>> _entries = [];
    private int _sweepAt = FewEntries;

    public T? Find(nint key) => _entries.TryGetValue(key, out var entry) && entry.TryGetTarget(out var value) ? value : null;

    public void Set(nint key, T value)
    {
        _entries[key] = new(value);
        if (_entries.Count < _sweepAt)
            return;
        foreach (var (old, entry) in _entries)
        {
            if (!entry.TryGetTarget(out _))
                _entries.Remove(old);
        }
        // Doubling spreads the cost of sweeping: with 10 survivors the next sweep comes at 84
        // entries.
        _sweepAt = FewEntries + _entries.Count * 2;
    }
}
