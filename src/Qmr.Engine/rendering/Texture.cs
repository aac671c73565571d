namespace Qmr.Engine;

/// <summary>A picture. Its rows run from the bottom up, as texture coordinates do, and its alpha is not premultiplied.</summary>
public partial class Texture : Asset
{
    public const int MaxSize = 8192;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, hasPixels: true)
    {
    }

    private protected Texture(int width, int height, bool hasPixels)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentException($"A picture of {width} x {height} pixels is not within 1 and {MaxSize} a side.");
        (Width, Height) = (width, height);
        Pixels = hasPixels ? new Color32[width * height] : [];
    }

    /// <summary>What is drawn where a texture is missing.</summary>
    public static Texture White => field = field.OrNull() ?? new Texture(1, 1) { Name = "White", [0, 0] = Color32.White };

    [Export]
    public int Width { get; }

    [Export]
    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Blends between pixels when scaled.</summary>
    [Export]
    public bool IsSmooth { get; set; } = true;

    /// <summary>Coordinates beyond 0 to 1 repeat the picture instead of its edge.</summary>
    [Export]
    public bool Repeats { get; set; }

    /// <summary>
    /// Whether the pixels stay in memory once the draw device has its copy. A picture decoded from a file gives them up unless
    /// this is set before it is first drawn; one made in code keeps them, to be written again.
    /// </summary>
    public bool KeepsPixels { get; set; } = true;

    /// <summary>The draw device has the only copy of the pixels.</summary>
    public bool HasGivenUpPixels { get; private set; }

    /// <summary>After writing to these, call <see cref="MarkChanged"/>. Empty once the picture <see cref="HasGivenUpPixels"/>.</summary>
    public Color32[] Pixels { get; private set; }

    /// <summary>The rows that the draw device has yet to take; it sets this to none.</summary>
    public (int First, int End)? ChangedRows { get; set; }

    /// <summary>The draw device's copy; see <see cref="DeviceResources"/>.</summary>
    public IDisposable? DeviceCopy { get; internal set; }

    public Color32 this[int x, int y]
    {
        get => PixelsToRead[y * Width + x];
        set
        {
            PixelsToRead[y * Width + x] = value;
            MarkChanged(y, 1);
        }
    }

    private Color32[] PixelsToRead => HasGivenUpPixels
        ? throw new InvalidOperationException($"The picture {Name} has given its pixels to the draw device: set KeepsPixels before it is first drawn.")
        : Pixels;

    /// <summary>Called by the draw device once it holds the pixels.</summary>
    public void Uploaded()
    {
        ChangedRows = null;
        if (!KeepsPixels && Pixels.Length > 0)
            (Pixels, HasGivenUpPixels) = ([], true);
    }

    public void MarkChanged(int firstRow = 0, int rowCount = MaxSize)
    {
        _ = PixelsToRead;
        var (first, end) = ChangedRows ?? (Height, 0);
        ChangedRows = (Math.Min(first, firstRow), Math.Max(end, Math.Min(firstRow + rowCount, Height)));
    }

    protected override void OnDestroy()
    {
        Pixels = [];
        DeviceResources.Release(this);
    }
}
