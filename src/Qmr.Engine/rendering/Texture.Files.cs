/*
 * Turns picture files into textures and back. Decode checks a PNG's chunk lengths and the
 * picture's size, and only then decodes, flips the rows and colours transparent edge pixels.
 * EncodePng flips the rows again, since files run from the top down and textures from the bottom
 * up.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Qmr.Engine;

public partial class Texture
{
    /// <summary>Decodes a PNG or JPEG file. Any thread may call this.</summary>
    /// <exception cref="InvalidDataException">It is neither, or is damaged or too large.</exception>
    public static Texture Decode(byte[] file)
    {
        try
        {
            // The sizes are checked before the decoder allocates for them.
            CheckPngChunks(file);
            var info = ImageInfo.FromStream(new MemoryStream(file)) ?? throw new InvalidDataException("it is no PNG or JPEG file");
            // The constructor refuses sides above MaxSize, so an oversized picture fails before
            // its pixels are decoded.
            var texture = new Texture(info.Width, info.Height) { KeepsPixels = false };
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

    public byte[] EncodePng()
    {
        // Read only for its exception, thrown when the draw device holds the only copy.
        _ = PixelsToRead;
        var rows = new byte[Pixels.Length * 4];
        CopyFlipped(Pixels, MemoryMarshal.Cast<byte, Color32>(rows.AsSpan()));
        using var file = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(rows, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    private static void CheckPngChunks(ReadOnlySpan<byte> file)
    {
        const int SignatureSize = 8, ChunkFrameSize = 12;
        if (file is not [0x89, (byte)'P', (byte)'N', (byte)'G', _, _, _, _, ..])
            return;
        for (var rest = file[SignatureSize..]; rest is [_, _, _, _, .. var kind] && !kind.StartsWith("IEND"u8);)
        {
            // The frame is length, kind and checksum, so 13 data bytes make a step of 25. The long
            // keeps a length near the uint limit from wrapping.
            var size = ChunkFrameSize + (long)BinaryPrimitives.ReadUInt32BigEndian(rest);
            rest = size <= rest.Length ? rest[(int)size..] : throw new InvalidDataException("it is cut short");
        }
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
            // Copies keep alpha 0, so they never serve as a source and colour spreads one pixel
            // only. The last neighbour that is not transparent wins.
            foreach (var step in neighbours)
            {
                // The cast makes a negative index huge, so one comparison covers both ends.
                if ((uint)(i + step) < pixels.Length && pixels[i + step].A != 0)
                    pixels[i] = pixels[i + step] with { A = 0 };
            }
        }
    }

    private void CopyFlipped(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        // Of three rows, 0 goes to 2, 1 stays and 2 goes to 0.
        for (var row = 0; row < Height; row++)
            source.Slice(row * Width, Width).CopyTo(target[((Height - 1 - row) * Width)..]);
    }
}
