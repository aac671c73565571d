namespace Qmr.Client;

/// <summary>A resource handle for an asset of a class that is known at compile time.</summary>
public class TResource<T> : LoadedResource
    where T : Asset
{
    public delegate void cbFunction(TResource<T> resource);

    /// <summary>Called once, when the load is over.</summary>
    public cbFunction? callback;
    public T? data;
    public ResourcesLoader.AssetType assetType;

    protected override ResourcesLoader.AssetType Kind => assetType;

    protected override Type DataType => typeof(T);

    protected override bool HasData => data != null;

    public override void Unload()
    {
        callback = null;
        base.Unload();
    }

    public override void OnLoaded(Asset?[]? values)
    {
        base.OnLoaded(values);
        callback?.Invoke(this);
    }

    protected override void Keep(Asset asset) => data = (T)asset;
}
