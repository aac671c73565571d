/*
 * Turns the text of the downloaded patch documents into state that the rest of the launch reads.
 * The patch list fills the shared records of ResourcesPath; the data version and the server list
 * go to ResMgr, while the application version only yields an answer. Each parser takes the whole
 * text through XmlText.Parse before it stores anything, so malformed XML changes no state. The
 * patch list's elements then pass through the Read helpers, which all end in Copy.
 */
using System.Xml.Linq;

namespace Qmr.Client;

// Each parser throws an XmlException for a document that cannot be read.
public static partial class PatchDocuments
{
    /// <summary>Fills the official, preview and old records; a later element overrides an earlier one.</summary>
    /// <returns>Whether the official record is complete.</returns>
    public static bool ParsingPatchList(string text)
    {
        var document = XmlText.Parse(text);
        foreach (var element in document.Required("Patch"))
            ReadAddresses(element, ResourcesPath.PatchData);

        // Preview and old elements are optional: Descendants gives an empty sequence where there
        // are none, and the loop is skipped.
        foreach (var element in document.Descendants("PatchPreview"))
        {
            ReadVersions(element, ResourcesPath.PatchDataPreview);
            ReadAddresses(element, ResourcesPath.PatchDataPreview);
            // Asked only once this element's versions and addresses are in the preview record.
            if (ResourcesPath.IsPreviewVersion)
                ResourcesPath.PatchHost = ResourcesPath.PreviewPatchHost;
        }

        foreach (var element in document.Descendants("PatchOld"))
        {
            ReadVersions(element, ResourcesPath.PatchDataOld);
            ReadVersionAddresses(element, ResourcesPath.PatchDataOld);
        }
        // The records are not cleared first, so a value kept from an earlier call counts here too.
        return ResourcesPath.PatchData.IsPatchAllDone();
    }

    /// <returns>Whether this application is still allowed.</returns>
    public static bool ParsingQMRVersion(string text) =>
        AppVersionList.Allows(text, listed => CheckVersionGreatThen(Main.Instance!.ConfigGeneral.BundleVersion, listed));

    /// <summary>
    /// Parts compare as numbers, so 1.10.0 reaches 1.9.0. A part that is no number counts as 0:
    /// 1.2.x reaches 1.2.0 but not 1.2.1.
    /// </summary>
    public static bool CheckVersionGreatThen(string sAPKVersion, string sDefineVersion) =>
        AppVersionList.Reaches(sAPKVersion, sDefineVersion, unreadablePart: 0);

    /// <summary>Reads the data-version tag of the first version element.</summary>
    public static bool ParsingVersionData(string text)
    {
        ResMgr.Instance.sVersionTag = XmlText.Parse(text).Required("ver").First().RequiredText("DefineVer");
        return true;
    }

    /// <summary>An empty list is read only under the root that the packer writes; any other page without a server is no list.</summary>
    public static bool ParsingServerList(string text)
    {
        var document = XmlText.Parse(text);
        var servers = document.Descendants("server").Select(ReadServer).ToList();
        // An empty servers root passes and empties the list; an html page throws.
        if (servers.Count == 0 && document.Root?.Name != "servers")
            throw XmlText.Lacks(document, "server");
        // ToList has read every server by now, so a document that throws leaves the earlier list
        // in place.
        ResMgr.Instance.serverListData.Clear();
        ResMgr.Instance.serverListData.AddRange(servers);
        return true;
    }

    private static ServerListData ReadServer(XElement server) => new()
    {
        id = server.IntegerOrZero("id"),
        realServerID = server.IntegerOrZero("real_server_id"),
        name = server.TextOrEmpty("name"),
        ip = server.TextOrEmpty("ip"),
        port = server.IntegerOrZero("port"),
        status = server.IntegerOrZero("status"),
        recommend = server.IntegerOrZero("recommend"),
        mergeServerID = server.TextOrEmpty("merge_server_id"),
    };

    private static void ReadVersions(XElement element, PatchHostData record)
    {
        Copy(element, "VersionAndroid", ref record.VersionAndroid);
        Copy(element, "VersionIOS", ref record.VersionIOS);
    }

    private static void ReadVersionAddresses(XElement element, PatchHostData record)
    {
        Copy(element, "AndroidVersionAddress", ref record.PatchAndroidVersion);
        Copy(element, "IOSVersionAddress", ref record.PatchIOSVersion);
    }

    private static void ReadAddresses(XElement element, PatchHostData record)
    {
        ReadVersionAddresses(element, record);
        Copy(element, "AndroidBundleAddress", ref record.PatchHostAndroid);
        Copy(element, "IOSBundleAddress", ref record.PatchHostIOS);
        Copy(element, "AnnouncementAddress", ref record.PatchAnnounce);
        Copy(element, "DefineVersionAddress", ref record.PatchDefineVersion);
        Copy(element, "serverlistAddress", ref record.PatchServerList);
    }

    /// <summary>
    /// An absent attribute keeps the target's value, which lets a later element override only what
    /// it names. An attribute that is present but empty does overwrite, with empty text.
    /// </summary>
    private static void Copy(XElement element, string attribute, ref string target) =>
        target = element.Attribute(attribute)?.Value ?? target;
}
