using System.Runtime.CompilerServices;

namespace Qmr.Engine;

public abstract partial class AssetStore
{
    /// <summary>Frees the assets of all stores that nothing holds any more. It collects garbage, so keep it for quiet moments.</summary>
    [Export]
    public static void UnloadUnused()
    {
        var weaklyHeld = LetGoOfAll();
        GC.Collect();
        foreach (var (store, source, reference) in weaklyHeld)
        {
            if (reference.TryGetTarget(out var asset))
                store._loaded[source] = asset;
        }
        DeviceResources.ReleaseUnowned();
    }

    /// <summary>Closes the store. Its loaded assets are destroyed, or else live on for as long as something holds them.</summary>
    public virtual void Unload(bool destroyAssets)
    {
        IsUnloaded = true;
        Stores.Remove(this);
        foreach (var asset in _loaded.Values.Where(_ => destroyAssets))
            asset.DestroyNow();
        _loaded.Clear();
    }

    // A method of its own, so that no local of the caller keeps an asset alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(AssetStore, Source, WeakReference<Asset>)> LetGoOfAll()
    {
        var weaklyHeld = new List<(AssetStore, Source, WeakReference<Asset>)>();
        foreach (var store in Stores)
        {
            weaklyHeld.AddRange(store._loaded.Select(entry => (store, entry.Key, new WeakReference<Asset>(entry.Value))));
            store._loaded.Clear();
        }
        return weaklyHeld;
    }
}
