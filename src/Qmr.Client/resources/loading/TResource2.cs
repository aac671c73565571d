namespace Qmr.Client;

/// <summary>The resource handle that scripts create: the asset's class is given at run time.</summary>
public class TResource2 : LoadedResource
{
    public delegate void cbFunction(TResource2 resource);

    /// <summary>Called once, when the load is over.</summary>
    [Export]
    public cbFunction? callback;

    /// <summary>The class that the asset must have; any when none is given.</summary>
    [Export]
    public Type? type;

    [Export]
    public Asset? data;

    /// <summary>The number of a <see cref="ResourcesLoader.AssetType"/>.</summary>
    [Export]
    public int assetType;

    [Export]
    public TResource2() { }

    protected override ResourcesLoader.AssetType Kind => (ResourcesLoader.AssetType)assetType;

    protected override Type DataType => type ?? typeof(Asset);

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

    protected override void Keep(Asset asset) => data = asset;
}
