namespace Qmr.Client;

/// <summary>One request for a raw image's texture. An image that has none yet is hidden until it arrives.</summary>
public sealed class TextureLoadHandler
{
    public delegate void OnFinished(RawImage image);

    private readonly RawImage _img;
    private readonly OnFinished? _onFinished;
    private readonly PendingLoad _load = new();
    private bool _cancel;

    public TextureLoadHandler(RawImage image, OnFinished? onFinished = null)
    {
        (_img, _onFinished) = (image, onFinished);
        if (image.Texture == null)
            image.Enabled = false;
    }

    public void Load(ResourcesLoader.AssetType type, string texName) => _load.Start(type, texName, OnTextureLoaded);

    /// <summary>The result is ignored. A fetch of the bundle goes on for others who wait for it.</summary>
    public void CancelRequest()
    {
        _cancel = true;
        _load.End();
    }

    public void OnTextureLoaded(Asset?[]? values)
    {
        var texture = values is [Sprite sprite, ..] ? sprite.Texture : values?.FirstOrDefault() as Texture;
        if (texture is null || _img == null || _cancel)
            return;
        (_img.Texture, _img.Enabled) = (texture, true);
        _onFinished?.Invoke(_img);
    }
}
