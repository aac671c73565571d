using System.Security.Cryptography;

namespace Qmr.Dev;

/// <summary>
/// Writes the signed list of the documents in one folder of the site, which a client checks each document against before it
/// reads it.
/// </summary>
internal static class SignedDocuments
{
    /// <param name="home">The documents' home in the site, with a closing slash.</param>
    /// <param name="folder">The list's folder below the home, with a closing slash, or empty for the home. The list names it.</param>
    /// <param name="documents">Names below the folder; those in sub-folders are not listed.</param>
    /// <param name="pack">The same for every signed file of a pack, so that a client which holds any earlier number takes them all.</param>
    public static void Write(
        OutputFolder site, string home, string folder, IEnumerable<(string Name, byte[] Content)> documents, ECDsa key, long pack)
    {
        var hashes = documents
            .Where(document => !document.Name.Contains('/') && document.Name != DocumentList.FileName)
            .ToDictionary(document => document.Name, document => DocumentList.HashOf(DocumentList.TextOf(document.Content)));
        site.Write(home + folder + DocumentList.FileName, new DocumentList(pack, folder, hashes).Write(key));
    }
}
