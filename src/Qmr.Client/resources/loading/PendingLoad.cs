namespace Qmr.Client;

/// <summary>
/// Holds one typed load at a time until it calls back, and then releases it, so that its bundle is not kept past the arrival
/// of what it loaded, which stays. Starting another cancels the one held.
/// </summary>
public sealed class PendingLoad
{
    private IZXObjectOperation? _load;

    /// <returns>The load, already released when it finished at once; none as <see cref="ResourcesLoader.GetObjectTypeAssetDynamic(ResourcesLoader.AssetType, string?, CBNewObjectLoader?)"/> gives none.</returns>
    public IZXObjectOperation? Start(ResourcesLoader.AssetType type, string name, CBNewObjectLoader callback)
    {
        End();
        var load = ResourcesLoader.GetObjectTypeAssetDynamic(type, name, values =>
        {
            End();
            callback(values);
        });
        if (load is { isDone: false })
            _load = load;
        else
            load?.Dispose();
        return load;
    }

    /// <summary>Cancels the load under way, which then never calls back.</summary>
    public void End()
    {
        var load = _load;
        _load = null;
        load?.Dispose();
    }
}
