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
        var name = folder + DocumentList.FileName;
        var earlier = site.ReadEarlier(name);
        site.Write(name, earlier is not null && Lists(earlier, hashes, key) ? earlier : new DocumentList(pack, hashes).Write(key));
    }

    private static bool Lists(byte[] file, Dictionary<string, string> hashes, ECDsa key)
    {
        try
        {
            var earlier = DocumentList.Read(DocumentList.TextOf(file), SignedManifest.PublicKeyOf(key)).Documents;
            return earlier.Count == hashes.Count && hashes.All(pair => earlier.GetValueOrDefault(pair.Key) == pair.Value);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
