using System.Runtime.InteropServices;
using StbImageSharp;

namespace Qmr.Engine;

/// <summary>A picture. Its rows run from the bottom up, as texture coordinates do, and its alpha is not premultiplied.</summary>
public class Texture : Asset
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

    /// <summary>After writing to these, call <see cref="MarkChanged"/>.</summary>
    public Color32[] Pixels { get; private set; }

    /// <summary>The rows that the draw device has yet to take; it sets this to none.</summary>
    public (int First, int End)? ChangedRows { get; set; }

    /// <summary>The draw device's copy; see <see cref="DeviceResources"/>.</summary>
    public IDisposable? DeviceCopy { get; internal set; }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set
        {
            Pixels[y * Width + x] = value;
            MarkChanged(y, 1);
        }
    }

    /// <summary>Decodes a PNG or JPEG file. Any thread may call this.</summary>
    /// <exception cref="InvalidDataException">It is neither, or is damaged or too large.</exception>
    public static Texture Decode(byte[] file)
    {
        try
        {
            // The size is checked before the decoder allocates for it.
            var info = ImageInfo.FromStream(new MemoryStream(file)) ?? throw new InvalidDataException("it is no PNG or JPEG file");
            var texture = new Texture(info.Width, info.Height);
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            texture.CopyFlipped(MemoryMarshal.Cast<byte, Color32>(image.Data), texture.Pixels);
            texture.SpreadEdgeColors();
            return texture;
        }
        catch (Exception exception)
        {
            throw new InvalidDataException($"The picture cannot be read: {exception.Message}", exception);
        }
    }

    public void MarkChanged(int firstRow = 0, int rowCount = MaxSize)
    {
        var (first, end) = ChangedRows ?? (Height, 0);
        ChangedRows = (Math.Min(first, firstRow), Math.Max(end, Math.Min(firstRow + rowCount, Height)));
    }

    public byte[] EncodePng()
    {
        var rows = new byte[Pixels.Length * 4];
        CopyFlipped(Pixels, MemoryMarshal.Cast<byte, Color32>(rows.AsSpan()));
        using var file = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(rows, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    protected override void OnDestroy()
    {
        Pixels = [];
        DeviceResources.Release(this);
    }

    /// <summary>Scaling blends a shape's edge with the transparent pixels beside it, whose black would show as a dark rim.</summary>
    private void SpreadEdgeColors()
    {
        var pixels = Pixels;
        ReadOnlySpan<int> neighbours = [-1, 1, -Width, Width];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A != 0)
                continue;
            foreach (var step in neighbours)
            {
                if ((uint)(i + step) < pixels.Length && pixels[i + step].A != 0)
                    pixels[i] = pixels[i + step] with { A = 0 };
            }
        }
    }

    private void CopyFlipped(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        for (var row = 0; row < Height; row++)
            source.Slice(row * Width, Width).CopyTo(target[((Height - 1 - row) * Width)..]);
    }
}
