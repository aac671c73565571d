using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace Qmr.Dev;

/// <summary>Writes the site: the bundles, their manifest and the five documents that a launch reads.</summary>
internal sealed class PatchSite(GameProject project, PackOptions options, ECDsa key, long pack)
{
    private const string Home = "patch/Official/";
    private const string Platform = "Android";
    private const string PlatformFolder = Home + Platform + "/";
    private const string PlatformBelowHome = Platform + "/";
    private const string AppVersions = "AppVersion.xml";
    private const string DefineVersion = "DefineVersion.xml";
    private const string ServerList = "ServerList.xml";
    private const string Announcement = "Announcement.txt";

    /// <summary>The manifest's file name, on the site and in the package.</summary>
    public const string ManifestName = Platform;

    /// <summary>
    /// The bundles go in at once, into a folder of their version that nothing names yet and that no later pack removes, since
    /// running clients still ask for it. The manifest, the size list and then the documents take their places at the switch.
    /// </summary>
    public void Write(OutputFolder site, IReadOnlyList<PackedBundle> bundles)
    {
        var version = VersionOf(bundles);
        var last = LastVersion(site);
        site.KeepFoldersIn(PlatformFolder);
        foreach (var bundle in bundles)
        {
            var name = bundle.Listing.Name;
            site.Place(new($"{PlatformFolder}{version}/{name}", bundle.Path), like: last is null ? null : $"{PlatformFolder}{last}/{name}");
        }
        SignedManifest.Write(site, PlatformFolder + ManifestName, bundles, key, pack);
        var sizes = SizeList(version, bundles);
        site.Write(PlatformFolder + "FileSize.txt", sizes);
        SignedDocuments.Write(site, Home, PlatformBelowHome, [("FileSize.txt", sizes)], key, pack);
        WriteDocuments(site);
    }

    /// <summary>Last, since they lead to the manifest. The author's own files of the site take the place of any of the same name.</summary>
    private void WriteDocuments(OutputFolder site)
    {
        var documents = new Dictionary<string, byte[]>
        {
            ["PatchHostList.xml"] = Xml("hosts", HostRecord()),
            [AppVersions] = Xml("versions", Element("ver", ("version", project.Description.OldestVersion))),
            [DefineVersion] = Xml("versions", Element("ver", ("DefineVer", project.Description.DataVersion))),
            [ServerList] = Xml("servers", project.Description.Servers.Select(ServerRecord)),
            [Announcement] = [],
        };
        var ownFiles = project.PackedFilesIn(project.SiteFolder);
        foreach (var file in ownFiles)
        {
            documents.Remove(file.Name);
            site.Copy(file with { Name = Home + file.Name });
        }
        foreach (var (name, content) in documents)
            site.Write(Home + name, content);
        var published = documents.Select(pair => (pair.Key, pair.Value))
            .Concat(ownFiles.Select(file => (file.Name, File.ReadAllBytes(file.Path))));
        SignedDocuments.Write(site, Home, "", published, key, pack);
    }

    /// <summary>The folder that the site's size list names before this pack, if any.</summary>
    private static string? LastVersion(OutputFolder site)
    {
        var sizes = site.ReadEarlier(PlatformFolder + "FileSize.txt") is { } text ? Encoding.UTF8.GetString(text) : "";
        var entry = sizes.Split(',').FirstOrDefault(entry => entry.StartsWith("CDNVersion:", StringComparison.Ordinal));
        return entry?["CDNVersion:".Length..].Trim() is { Length: > 0 } folder && !folder.Contains('/') && !folder.Contains("..") ? folder : null;
    }

    /// <summary>Follows from the content, so a CDN may keep whatever lies in a version's folder for ever.</summary>
    private static string VersionOf(IEnumerable<PackedBundle> bundles) => VersionFolder.Of(bundles.Select(bundle => bundle.Listing));

    private static byte[] SizeList(string version, IReadOnlyList<PackedBundle> bundles)
    {
        var built = bundles.Max(bundle => File.GetLastWriteTimeUtc(bundle.Path)).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var sizes = bundles.Select(bundle => $"{bundle.Listing.Name}:{bundle.Listing.Size}");
        return Encoding.UTF8.GetBytes($"CDNVersion:{version},bdCreateTime:{built},{string.Join(',', sizes)}\n");
    }

    private XElement HostRecord()
    {
        var home = $"{options.PatchUrl}/{Home}";
        return Element(
            "Patch",
            ("AndroidBundleAddress", home),
            ("AndroidVersionAddress", home + AppVersions),
            ("IOSBundleAddress", home),
            ("IOSVersionAddress", home + AppVersions),
            ("AnnouncementAddress", home + Announcement),
            ("DefineVersionAddress", home + DefineVersion),
            ("serverlistAddress", home + ServerList));
    }

    private XElement ServerRecord(GameServer server) => Element(
        "server",
        ("id", server.Id),
        ("real_server_id", server.RealServerId ?? server.Id),
        ("name", server.Name),
        ("ip", server.Ip ?? options.LoginServer?.Address.ToString()),
        ("port", server.Port ?? options.LoginServer?.Port),
        ("status", server.Status),
        ("recommend", server.Recommend),
        ("merge_server_id", server.MergeServerId));

    private static XElement Element(string name, params (string Name, object? Value)[] attributes) =>
        new(name, attributes.Where(pair => pair.Value is not null).Select(pair => new XAttribute(pair.Name, pair.Value!)));

    private static byte[] Xml(string root, object content) =>
        Encoding.UTF8.GetBytes($"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n{new XElement(root, content)}\n");
}
