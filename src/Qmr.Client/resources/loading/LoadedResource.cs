namespace Qmr.Client;

/// <summary>A resource handle that loads its asset once through the typed loader, and keeps the asset but not its bundle.</summary>
public abstract class LoadedResource : ResourceBase
{
    private IZXObjectOperation? _pending;

    protected abstract ResourcesLoader.AssetType Kind { get; }

    protected abstract bool HasData { get; }

    /// <returns>Whether a load was started; on a repeated call, whether the asset is there.</returns>
    public override bool Load()
    {
        if (isLoad)
            return HasData;

        base.Load();
        if (string.IsNullOrEmpty(name))
        {
            isDone = true;
            return HasData;
        }

        var load = ResourcesLoader.GetObjectTypeAssetDynamic(Kind, name, Arrive);
        if (load is { isDone: false })
            _pending = load;
        else
            load?.Dispose();
        return load is not null;
    }

    /// <summary>The load is over. Only the first object counts.</summary>
    /// <exception cref="InvalidCastException">It is not of the handle's type.</exception>
    public abstract void OnLoaded(Asset?[]? values);

    private void Arrive(Asset?[]? values)
    {
        var load = _pending;
        _pending = null;
        load?.Dispose();
        OnLoaded(values);
    }
}
