using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.Repositories;

namespace Qmr.Engine;

/// <summary>
/// The key ring's keys, one file each, in its folder. Each is written as <see cref="AtomicFile"/> writes, which a file system
/// that holds no modes takes as well as any: the library's own writer copies modes and fails there.
/// </summary>
internal sealed class KeyFiles(string folder) : IXmlRepository
{
    private const string Extension = ".xml";

    /// <summary>How long a client waits for another one's key to be written.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private string LockPath => Path.Combine(folder, "keys.lock");

    /// <summary>Read as the library starts, which is when the drafts that a killed write left are removed.</summary>
    public IReadOnlyCollection<XElement> GetAllElements()
    {
        if (!Directory.Exists(folder))
            return [];
        if (AtomicFile.DraftsIn(folder) is not [])
            RemoveDrafts();
        return [.. Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).Select(path => XElement.Load(path))];
    }

    public void StoreElement(XElement element, string friendlyName)
    {
        // The same names as the library gives, so that the keys of either are read by the other.
        var name = friendlyName.Length > 0 && friendlyName.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_')
            ? friendlyName
            : Guid.NewGuid().ToString();
        var content = new MemoryStream();
        element.Save(content);
        // Under the lock, so that another client does not take this draft for one that was left.
        using (FileLock.Take(LockPath, Patience))
            AtomicFile.Write(Path.Combine(folder, name + Extension), content.ToArray());
    }

    private void RemoveDrafts()
    {
        try
        {
            using (FileLock.Take(LockPath, Patience))
            {
                foreach (var draft in AtomicFile.DraftsIn(folder))
                    File.Delete(draft);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The drafts that an earlier write left in {folder} cannot be removed: {error.Message}");
        }
    }
}
