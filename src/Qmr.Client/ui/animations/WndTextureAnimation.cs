namespace Qmr.Client;

/// <summary>Shows frames that lie side by side in a raw image's texture, each as large as the image's own part of it.</summary>
public sealed class WndTextureAnimation : FlipBookAnimation
{
    [Stored] private int _sourceIndex;
    [Stored] private int _totalFrames = 1;
    [Stored] private RawImage? _uiTexture;

    private Rect? _firstFrame;

    /// <summary>How many frames to the right of the image's own part the first one lies.</summary>
    public int sourceIndex { get => _sourceIndex; set => _sourceIndex = Math.Max(value, 0); }

    public int totalFrames { get => _totalFrames; set => _totalFrames = Math.Max(value, 1); }

    public RawImage? uiTexture { get => _uiTexture; set => _uiTexture = value; }

    protected override bool CanPlay => _uiTexture != null && _firstFrame is not null;

    protected override int FrameCount => _totalFrames;

    protected override void CollectFrames()
    {
        _uiTexture = TargetOr(_uiTexture);
        if (_uiTexture?.Texture != null && _totalFrames > 0)
            _firstFrame = Shifted(_uiTexture.UvRect, _sourceIndex);
    }

    protected override void Show(int frame) => _uiTexture!.UvRect = Shifted(_firstFrame!.Value, frame);

    private static Rect Shifted(Rect frame, int places) => frame with { X = frame.X + frame.Width * places };
}
