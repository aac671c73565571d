namespace Qmr.Client;

/// <summary>One entry of a <see cref="TResObjectPool{TKey, TValue}"/>.</summary>
public sealed class TResObject<TKey, TValue>(TKey key, TValue value, float time)
{
    public readonly TKey key = key;
    public readonly TValue value = value;

    /// <summary>Seconds left; an entry with a negative time never expires.</summary>
    public float time = time;
}

/// <summary>Keeps recently used objects by key, each with a countdown, up to an optional size limit.</summary>
[Export]
public class TResObjectPool<TKey, TValue>(int size_max, float time_default)
    where TKey : IComparable<TKey>
    where TValue : class
{
    /// <summary>The lifetime that the owner passes when it adds or touches an entry; the pool itself does not use it.</summary>
    public float timeDefault = time_default;

    /// <summary>Most recently added or used first.</summary>
    protected readonly List<TResObject<TKey, TValue>> listResObject = [];

    public int Count => listResObject.Count;

    /// <summary>Negative for a pool without a limit. Lowering it destroys the least recently used entries.</summary>
    public int sizeMax
    {
        get;
        set
        {
            field = value;
            Trim();
        }
    } = size_max;

    /// <summary>Does not look for the key: when it is present twice, <see cref="Find"/> sees the newer entry.</summary>
    public bool Add(TKey key, TValue? value, float time)
    {
        if (value is null)
            return false;

        listResObject.Insert(0, new(key, value, time));
        Trim();
        return true;
    }

    /// <param name="time">The entry's new countdown, or 0 to leave it running.</param>
    public virtual TValue? Find(TKey key, float time, bool moveTop)
    {
        var index = IndexOf(key);
        if (index < 0)
            return null;

        var entry = listResObject[index];
        if (time != 0)
            entry.time = time;
        if (moveTop)
            listResObject.Insert(0, Take(index));
        return entry.value;
    }

    /// <returns>The removed value, unless it was destroyed.</returns>
    public TValue? Remove(TKey key, bool isdestroy)
    {
        var index = IndexOf(key);
        if (index < 0)
            return null;

        var entry = Take(index);
        if (!isdestroy)
            return entry.value;
        DestroyObject(entry);
        return null;
    }

    /// <summary>Runs the countdowns; the owner calls it once a frame.</summary>
    /// <returns>The number of entries left.</returns>
    public int Update(float elapsedTime)
    {
        for (var index = 0; index < listResObject.Count; index++)
        {
            var entry = listResObject[index];
            UpdateObject(entry, elapsedTime);
            if (entry.time < 0)
                continue;

            entry.time -= elapsedTime;
            if (entry.time < 0)
                DestroyObject(Take(index--));
        }
        return Count;
    }

    public void Clear(bool isdestroy)
    {
        while (Count > 0)
        {
            var entry = Take(0);
            if (isdestroy)
                DestroyObject(entry);
        }
    }

    protected virtual void UpdateObject(TResObject<TKey, TValue> entry, float elapsedTime) { }

    protected virtual void DestroyObject(TResObject<TKey, TValue> entry) { }

    private void Trim()
    {
        while (sizeMax >= 0 && Count > sizeMax)
            DestroyObject(Take(Count - 1));
    }

    private TResObject<TKey, TValue> Take(int index)
    {
        var entry = listResObject[index];
        listResObject.RemoveAt(index);
        return entry;
    }

    private int IndexOf(TKey key)
    {
        for (var index = 0; index < listResObject.Count; index++)
        {
            if (listResObject[index].key.CompareTo(key) == 0)
                return index;
        }
        return -1;
    }
}
