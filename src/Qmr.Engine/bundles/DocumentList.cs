using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>
/// The signed list that lies beside patch documents: the SHA-256 of each one's text by its file name, and the number of the
/// pack that wrote it. A line of the signature in base 64 comes first, then the JSON that it signs.
/// </summary>
public sealed record DocumentList(long Pack, IReadOnlyDictionary<string, string> Documents)
{
    /// <summary>Its name in each folder of documents.</summary>
    public const string FileName = "SignedDocuments.txt";

    /// <summary>What a client reads from a document's bytes: UTF-8 without a byte-order mark.</summary>
    public static string TextOf(ReadOnlySpan<byte> content) => Encoding.UTF8.GetString(content).TrimStart('\uFEFF');

    /// <summary>Of the text that a client reads, so that a document is checked as it is used.</summary>
    public static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public byte[] Write(ECDsa privateKey)
    {
        var content = JsonSerializer.SerializeToUtf8Bytes(
            new Content(Pack, Documents.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToDictionary()), JsonSerializerOptions.Web);
        return [.. Encoding.ASCII.GetBytes(Convert.ToBase64String(AuthorSignature.Sign(content, privateKey)) + "\n"), .. content];
    }

    /// <exception cref="InvalidDataException">The text is no such list, or was not signed with that key.</exception>
    public static DocumentList Read(string text, string publicKey)
    {
        var end = text.IndexOf('\n');
        if (end < 0)
            throw new InvalidDataException("the list of signed documents has no signature line");
        byte[] signature;
        try
        {
            signature = Convert.FromBase64String(text[..end]);
        }
        catch (FormatException)
        {
            throw new InvalidDataException("the list of signed documents has no signature line");
        }
        var content = Encoding.UTF8.GetBytes(text[(end + 1)..]);
        AuthorSignature.Verify(content, signature, publicKey, "the list of signed documents");
        try
        {
            var read = JsonSerializer.Deserialize<Content>(content, JsonSerializerOptions.Web);
            if (read is { Pack: > 0, Documents: { } documents })
                return new(read.Pack, documents);
        }
        catch (JsonException)
        {
        }
        throw new InvalidDataException("the list of signed documents is malformed");
    }

    /// <summary>Why the text fetched under this file name is not what the author signed; null when it is.</summary>
    public string? Refusal(string name, string text) =>
        !Documents.TryGetValue(name, out var hash) ? $"{FileName} does not list {name}"
        : hash != HashOf(text) ? $"it is not the document that the game's author signed in {FileName}"
        : null;

    private sealed record Content(long Pack, Dictionary<string, string>? Documents);
}
