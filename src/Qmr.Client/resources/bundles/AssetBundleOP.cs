namespace Qmr.Client;

/// <summary>Receives a handle of its own on a fetched bundle, or none when the fetch failed.</summary>
public delegate void CBAssetBundle(AssetBundleOP? bundleOP);

/// <summary>
/// A counted handle, which keeps a bundle loaded. Its owner releases it when done: one that is dropped is released only at a
/// collection, which may not come while the game runs, and in a development build or a windowless run it is an error that names
/// where the handle was made. A released handle loads nothing. A malformed asset throws <see cref="AssetException"/>.
/// </summary>
public sealed class AssetBundleOP : IDisposable
{
    private readonly BundleClaim _claim;

    internal AssetBundleOP(BundleClaim claim) => _claim = claim;

    public bool isStreamedSceneAssetBundle => Bundle?.HoldsScenes ?? false;

    private AssetStore? Bundle => _claim.IsReleased ? null : _claim.Entry.Bundle;

    public Asset? Load(string name) => Load(name, typeof(Asset));

    public Asset? Load(string name, Type type) => Bundle?.Load(name, type);

    public T? Load<T>(string name)
        where T : Asset => Bundle?.Load<T>(name);

    /// <summary>Keep the handle until the load is done.</summary>
    public Operation<Asset?>? LoadAsync(string name, Type type) => Bundle?.LoadAsync(name, type);

    public Operation<Asset?>? LoadAsync<T>(string name)
        where T : Asset => LoadAsync(name, typeof(T));

    public List<Asset>? LoadAll() => Bundle?.LoadAll(typeof(Asset));

    public Operation<List<Asset>>? LoadAllAsync() => Bundle?.LoadAllAsync(typeof(Asset));

    /// <summary>Unloads the bundle for every holder.</summary>
    public void Unload(bool unloadAllLoadedObjects) => Bundle?.Unload(unloadAllLoadedObjects);

    /// <summary>Releases the handle. Objects that were loaded through it stay.</summary>
    public void ImmDestroy() => _claim.Release();

    void IDisposable.Dispose() => ImmDestroy();
}
