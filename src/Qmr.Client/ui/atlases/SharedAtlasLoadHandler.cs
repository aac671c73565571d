/*
 * Requests one sprite of the shared atlas through PendingLoad, which is given OnSharedAtlasLoaded
 * to receive the result. That method sets the image first and then calls the callback, so the
 * callback finds the sprite in place.
 */
namespace Qmr.Client;

/// <summary>One request for a sprite of the shared atlas, for an image, a callback or both.</summary>
public sealed class SharedAtlasLoadHandler(Image? image, SharedAtlasLoadHandler.OnFinished? onFinished)
{
    public delegate void OnFinished(Sprite sprite);

    public SharedAtlasLoadHandler(OnFinished? onFinished)
        : this(null, onFinished)
    {
    }

    private readonly PendingLoad _load = new();

    public void LoadSprite(string spriteName)
    {
        var load = _load.Start(ResourcesLoader.AssetType.UIATLASES_SHARED, spriteName, OnSharedAtlasLoaded);
        if (!string.IsNullOrEmpty(load?.error))
            ZXDebug.LogWarning($"operation.error : {load.error}. spriteName : {spriteName}");
    }

    public void OnSharedAtlasLoaded(Asset?[]? values)
    {
        // A null or empty result, or one that does not begin with a sprite, leaves the image alone
        // and the callback uncalled.
        if (values is not [Sprite sprite, ..])
            return;
        image.OrNull()?.Sprite = sprite;
        onFinished?.Invoke(sprite);
    }
}
