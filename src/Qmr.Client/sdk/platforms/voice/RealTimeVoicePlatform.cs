/*
 * Keeps the hosts' profiles by id, sends requests to the Java side, and lets callers read and edit
 * what is cached. Requests do not wait for their result: the reply handlers change the cache later
 * and raise a callback. An edit therefore runs in steps: ask for the profile, wait until it is
 * cached, set the new texts, then commit them.
 */
using System.Text.Json.Nodes;

namespace Qmr.Client;

/// <summary>A cache of the voice hosts' profiles. Only cached hosts can be edited, and edits stay here until committed.</summary>
public sealed partial class RealTimeVoicePlatform : SdkPlatform<RealTimeVoicePlatform>
{
    public const string Tag_Height = "height";
    public const string Tag_Weight = "weight";
    public const string Tag_Measurements = "measurements";
    public const string Tag_Like = "like";
    public const string Tag_Area = "area";
    public const string Tag_LoverType = "loverType";
    public const string Tag_Signature = "signature";
    /// <summary>
    /// Both limits count UTF-16 units, so a character made of a surrogate pair takes two.
    /// </summary>
    public const int Length_Normal = 16;
    public const int Length_Signature = 100;
    public const int Action_GetHostInfo = 1;
    public const int Action_ModifyPersonalInfo = 2;
    public const int Action_DeleteRecentImage = 3;

    /// <summary>
    /// A full sync puts a new dictionary here, so a record fetched before it is no longer the
    /// cached one.
    /// </summary>
    private Dictionary<string, HostInfo> _allHostInfo = [];

    public static NativeHandle GetRealTimeVoiceClass() => Java;

    public void SyncAllHostInfo() => Java.Call();

    /// <summary>Asks for the host's profile, and tells whether one is cached already.</summary>
    public bool CheckHostInfo(string hostID)
    {
        // The request goes out even when the host is cached, which lets a newer version arrive.
        // The result below tells only of the cache at this moment.
        Java.Call([hostID]);
        return _allHostInfo.ContainsKey(hostID);
    }

    /// <summary>Asks for the host's profile, and gives the cached record itself.</summary>
    public HostInfo? GetHostInfo(string hostID) => CheckHostInfo(hostID) ? _allHostInfo[hostID] : null;

    /// <summary>
    /// Stores the given record itself, shortened in place, so the caller goes on sharing it with
    /// the cache. Its version comes along too, and the next profile reply is compared with that.
    /// </summary>
    public void SetHostInfo(string hostID, HostInfo info)
    {
        if (_allHostInfo.ContainsKey(hostID))
            _allHostInfo[hostID] = CutInfoLength(info);
    }

    /// <summary>
    /// Writes into the cached record and so keeps its version and photos. A later reply with the
    /// same nonzero version leaves these edits alone, and another version overwrites them.
    /// </summary>
    public void SetHostInfo(
        string hostID, string height, string weight, string measurements, string like, string area, string loverType, string signature)
    {
        if (!_allHostInfo.TryGetValue(hostID, out var info))
            return;
        (info.height, info.weight, info.measurements) = (height, weight, measurements);
        (info.like, info.area, info.loverType, info.signature) = (like, area, loverType, signature);
        CutInfoLength(info);
    }

    /// <summary>
    /// Shortens the given record in place and returns that same record, not a copy.
    /// </summary>
    public HostInfo CutInfoLength(HostInfo info)
    {
        Cut(ref info.height, Length_Normal);
        Cut(ref info.weight, Length_Normal);
        Cut(ref info.measurements, Length_Normal);
        Cut(ref info.like, Length_Normal);
        Cut(ref info.area, Length_Normal);
        Cut(ref info.loverType, Length_Normal);
        Cut(ref info.signature, Length_Signature);
        return info;
    }

    /// <summary>
    /// Sends the seven texts only, without version or photos. The cached record stays unchanged.
    /// </summary>
    public void CommitHostInfo(string hostID)
    {
        if (!_allHostInfo.TryGetValue(hostID, out var info))
            return;
        var profile = new JsonObject
        {
            [Tag_Height] = info.height,
            [Tag_Weight] = info.weight,
            [Tag_Measurements] = info.measurements,
            [Tag_Like] = info.like,
            [Tag_Area] = info.area,
            [Tag_LoverType] = info.loverType,
            [Tag_Signature] = info.signature,
        };
        Java.Call([hostID, profile.ToJsonString()]);
    }

    /// <summary>
    /// The cached keys already contain the host's id, so only the download root goes in front. An
    /// unknown host gives an empty list.
    /// </summary>
    public List<string> GetRecentImageURLList(string hostID) =>
        _allHostInfo.GetValueOrDefault(hostID)?.photoList.ConvertAll(key => $"{TarnFunction.GetDSSDownloadURL()}/{key}") ?? [];

    public void DeleteRecentImage(string hostID, int index)
    {
        // An index outside the list, negative ones included, gives null, and then nothing is sent.
        if (_allHostInfo.GetValueOrDefault(hostID)?.photoList.ElementAtOrDefault(index) is { } downloadKey)
            DeleteRecentImage(downloadKey);
    }

    /// <summary>The cached list keeps the image until the next profile arrives.</summary>
    public void DeleteRecentImage(string downloadKey) => Java.Call([downloadKey]);

    // Never between the two halves of a character.
    private static void Cut(ref string text, int limit)
    {
        // With limit 16, a pair at indexes 15 and 16 would be split, so the text is cut to 15
        // units.
        if (text.Length > limit)
            text = text[..(char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit)];
    }
}
