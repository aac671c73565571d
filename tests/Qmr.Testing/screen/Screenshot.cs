namespace Qmr.Testing;

/// <summary>A picture of a screen, read from the top left.</summary>
public sealed class Screenshot(int width, int height, Color32[] pixels)
{
    public int Width => width;

    public int Height => height;

    public Color32 this[int x, int y] => pixels[y * width + x];

    /// <summary>Whether the pixel is within a few steps of this colour in every channel.</summary>
    public bool Shows(int x, int y, Color32 color, int tolerance = 24)
    {
        var seen = this[x, y];
        return Math.Abs(seen.R - color.R) <= tolerance && Math.Abs(seen.G - color.G) <= tolerance
            && Math.Abs(seen.B - color.B) <= tolerance;
    }

    /// <summary>Whether anything is drawn: a bare virtual screen is black.</summary>
    public bool IsBlank => Array.TrueForAll(pixels, pixel => pixel.R + pixel.G + pixel.B == 0);

    public bool Shows(Probe probe) => Shows(probe.X, probe.Y, probe.Color) != probe.IsAbsent;

    public void Save(string path)
    {
        var picture = new Texture(width, height);
        for (var y = 0; y < height; y++)
            pixels.AsSpan(y * width, width).CopyTo(picture.Pixels.AsSpan((height - 1 - y) * width, width));
        AtomicFile.Write(path, picture.EncodePng());
    }
}
