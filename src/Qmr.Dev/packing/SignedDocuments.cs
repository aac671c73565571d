using System.Security.Cryptography;

namespace Qmr.Dev;

/// <summary>
/// Writes the signed list of the documents in one folder of the site, which a client checks each document against before it
/// reads it. An earlier list of the same documents is kept, with its number.
/// </summary>
internal static class SignedDocuments
{
    /// <param name="folder">The folder's path in the site, with a closing slash.</param>
    /// <param name="documents">Names below the folder; those in sub-folders are not listed.</param>
    public static void Write(OutputFolder site, string folder, IEnumerable<(string Name, byte[] Content)> documents, ECDsa key, long pack)
    {
        var hashes = documents
            .Where(document => !document.Name.Contains('/') && document.Name != DocumentList.FileName)
            .ToDictionary(document => document.Name, document => DocumentList.HashOf(DocumentList.TextOf(document.Content)));
        site.WriteSigned(
            folder + DocumentList.FileName,
            earlier => Lists(DocumentList.Read(DocumentList.TextOf(earlier), SignedManifest.PublicKeyOf(key)).Documents, hashes),
            () => new DocumentList(pack, hashes).Write(key));
    }

    private static bool Lists(IReadOnlyDictionary<string, string> earlier, Dictionary<string, string> hashes) =>
        earlier.Count == hashes.Count && hashes.All(pair => earlier.GetValueOrDefault(pair.Key) == pair.Value);
}
