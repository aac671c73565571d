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

    public IReadOnlyCollection<XElement> GetAllElements() => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).Select(path => XElement.Load(path))]
        : [];

    public void StoreElement(XElement element, string friendlyName)
    {
        // The same names as the library gives, so that the keys of either are read by the other.
        var name = friendlyName.Length > 0 && friendlyName.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_')
            ? friendlyName
            : Guid.NewGuid().ToString();
        var content = new MemoryStream();
        element.Save(content);
        AtomicFile.Write(Path.Combine(folder, name + Extension), content.ToArray());
    }
}
