using System.IO.Compression;

namespace Qmr.Engine;

/// <summary>Undoes the compression that a server names in a body's Content-Encoding, whether or not it was asked for.</summary>
internal static class ContentEncoding
{
    /// <summary>What a request that asks for compression offers.</summary>
    public const string Accepted = "gzip, deflate, br";

    /// <summary>More than any server applies. Each layer holds a decoder's state, and layers without bound exhaust the stack.</summary>
    public const int MostLayers = 3;

    /// <summary>The encodings were applied in the order named, so they come off in the reverse one.</summary>
    public static Stream Decode(Stream body, ICollection<string> encodings)
    {
        if (encodings.Count > MostLayers)
            throw new InvalidDataException($"it is encoded {encodings.Count} times over, and no more than {MostLayers} layers are read");
        foreach (var encoding in encodings.Reverse())
        {
            body = encoding.ToLowerInvariant() switch
            {
                "identity" => body,
                "gzip" or "x-gzip" => new GZipStream(body, CompressionMode.Decompress),
                // HTTP's deflate is the zlib format, not bare deflate.
                "deflate" => new ZLibStream(body, CompressionMode.Decompress),
                "br" => new BrotliStream(body, CompressionMode.Decompress),
                _ => throw new ContentEncodingException($"it is encoded as \"{encoding}\", which cannot be read"),
            };
        }
        return body;
    }
}
