using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>
/// The signed list that lies beside patch documents: the SHA-256 of each one's text by its file name, the folder that it is
/// for and the number of the pack that wrote it. A line of the signature in base 64 comes first, then the JSON that it signs.
/// </summary>
/// <param name="Folder">
/// The folder below the documents' home, with a closing slash, or empty for the home itself. A list served in another
/// folder's place is refused for that alone, so that its number is never taken for the other's.
/// </param>
public sealed record DocumentList(long Pack, string Folder, IReadOnlyDictionary<string, string> Documents)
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
            new Content(Pack, Folder, Documents.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToDictionary()), SignedJson.Options);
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
        Content? read;
        try
        {
            read = JsonSerializer.Deserialize<Content>(content, SignedJson.Options);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"the list of signed documents is malformed: {error.Message}", error);
        }
        return read switch
        {
            null or { Pack: <= 0 } => throw new InvalidDataException("the list of signed documents has no pack number"),
            { Folder: null } => throw new InvalidDataException("the list of signed documents names no folder"),
            { Folder: { } folder, Documents: { } documents } => new(read.Pack, folder, documents),
            _ => throw new InvalidDataException("the list of signed documents has no documents"),
        };
    }

    /// <summary>Why the text fetched under this file name is not what the author signed; null when it is.</summary>
    public string? Refusal(string name, string text) =>
        !Documents.TryGetValue(name, out var hash) ? $"{FileName} does not list {name}"
        : hash != HashOf(text) ? $"it is not the document that the game's author signed in {FileName}"
        : null;

    /// <summary>What the error calls a folder.</summary>
    public static string Describe(string folder) => folder == "" ? "the documents' home" : $"the folder {folder}";

    private sealed record Content(long Pack, string? Folder, Dictionary<string, string>? Documents);
}
