using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Qmr.Dev;

/// <summary>Turns SVG art into PNG, one pixel to a unit, and keeps the results so that each drawing is drawn once.</summary>
internal sealed class SvgPictures(string cacheFolder)
{
    private const int LargestSide = 8192;

    private static readonly Lazy<SKTypeface?> Typeface = new(() => SKTypeface.FromFile(DefaultFont.Font.Path, Font.TraditionalChineseFace));

    public static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>The path of the PNG file that shows the drawing.</summary>
    public string Convert(string svgPath)
    {
        var drawing = File.ReadAllBytes(svgPath);
        var pngPath = Path.Combine(cacheFolder, $"{BundleHash.Of(drawing)}.png");
        if (!File.Exists(pngPath))
        {
            Directory.CreateDirectory(cacheFolder);
            AtomicFile.Write(pngPath, Draw(drawing, svgPath));
        }
        return pngPath;
    }

    private static byte[] Draw(byte[] drawing, string path)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new DefaultTypeface()];
        SKPicture? picture;
        try
        {
            picture = svg.Load(new MemoryStream(drawing));
        }
        catch (Exception error)
        {
            // The library throws whatever its parsers happen to throw.
            var line = error is XmlException xml ? $":{xml.LineNumber}" : "";
            throw new ToolException($"{path}{line}: this SVG cannot be read: {error.Message}", error);
        }

        var size = SKSizeI.Empty;
        if (picture is not null)
            size = new((int)MathF.Ceiling(picture.CullRect.Width), (int)MathF.Ceiling(picture.CullRect.Height));
        if (size is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide })
            throw new ToolException($"{path}: an SVG needs a width and a height from 1 to {LargestSide}.");

        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Whatever family a drawing names, so that it looks the same on every author's machine.</summary>
    private sealed class DefaultTypeface : ITypefaceProvider
    {
        public SKTypeface? FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            Typeface.Value;
    }
}
