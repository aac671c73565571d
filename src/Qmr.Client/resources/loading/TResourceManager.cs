namespace Qmr.Client;

/// <summary>Tracks resource handles that are still loading, and calls back and drops each one when it is done.</summary>
[Export]
public class TResourceManager<TId, THandle>
    where TId : notnull
    where THandle : ResourceBase
{
    public delegate void cbFunction(THandle resource);

    public cbFunction? callback;

    private readonly Dictionary<TId, THandle> _mapResource = [];

    // Callbacks may add and remove handles, so the loops run over a snapshot of the keys.
    private readonly List<TId> _mapResourceKeys = [];
    private bool _dirty;

    public int Count => _mapResource.Count;

    /// <summary>Hands over the finished handles; the owner calls it once a frame.</summary>
    /// <returns>The number still tracked.</returns>
    public virtual int Update()
    {
        if (Count == 0)
            return 0;

        RefreshKeys();
        for (var index = 0; index < _mapResourceKeys.Count; index++)
        {
            var id = _mapResourceKeys[index];
            if (!_mapResource.TryGetValue(id, out var resource) || !resource.isDone)
                continue;

            try
            {
                callback?.Invoke(resource);
            }
            finally
            {
                Remove(id);
            }
        }
        return Count;
    }

    public virtual THandle? Find(TId id) => _mapResource.GetValueOrDefault(id);

    /// <summary>Starts the handle's load. One that finishes at once is called back by its own callback and never tracked.</summary>
    public virtual bool Add(TId id, THandle? res)
    {
        if (res is null)
            return false;

        res.Load();
        if (res.isDone || string.IsNullOrEmpty(res.name) || !_mapResource.TryAdd(id, res))
            return false;
        _dirty = true;
        return true;
    }

    public virtual bool Remove(TId id)
    {
        if (!_mapResource.Remove(id, out var resource))
            return false;

        resource.Unload();
        _dirty = true;
        return true;
    }

    public virtual void Clear()
    {
        // Unloading starts waiting loads, whose callbacks may add handles.
        THandle[] resources = [.. _mapResource.Values];
        _mapResourceKeys.Clear();
        _mapResource.Clear();
        _dirty = false;
        foreach (var resource in resources)
            resource.Unload();
    }

    private void RefreshKeys()
    {
        if (!_dirty)
            return;

        _mapResourceKeys.Clear();
        _mapResourceKeys.AddRange(_mapResource.Keys);
        _dirty = false;
    }
}
