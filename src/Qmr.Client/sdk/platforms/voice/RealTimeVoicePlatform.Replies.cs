/*
 * Turns the replies of the voice feature into changes of the host cache and into callbacks. The
 * constructor fills a table from message code to handler. A handler checks its arguments, parses
 * the JSON texts, updates _allHostInfo where the reply carries profiles, and raises its static
 * callback last, so that listeners read the new state.
 */
using System.Text.Json;

namespace Qmr.Client;

// A reply with a malformed profile is dropped whole, and the cache stays as it was.
public sealed partial class RealTimeVoicePlatform
{
    public const string REAL_TIME_VOICE_PLATFORM_SEND_HOST_INFO = "1";
    public const string REAL_TIME_VOICE_PLATFORM_SYNC_ALL_HOST_INFO = "2";
    public const string REAL_TIME_VOICE_PLATFORM_COMMIT_INFO_RESULT = "3";
    public const string REAL_TIME_VOICE_PLATFORM_DELETE_RECENT_IMAGE_RESULT = "4";

    public static Action? doEventHostInfoUpdated;
    public static Action? doEventCommitInfoSuccess;
    public static Action? doEventCommitInfoFail;
    public static Action? doEventSyncAllHostInfoDone;
    public static Action? doEventDeleteRecentImageSuccess;
    public static Action? doEventDeleteRecentImageFail;

    private RealTimeVoicePlatform() => mMsgProcesses = new()
    {
        [REAL_TIME_VOICE_PLATFORM_SEND_HOST_INFO] = MsgProcessSendHostInfo,
        [REAL_TIME_VOICE_PLATFORM_SYNC_ALL_HOST_INFO] = MsgProcessSyncAllHostInfo,
        [REAL_TIME_VOICE_PLATFORM_COMMIT_INFO_RESULT] = MsgProcessCommitInfoResult,
        [REAL_TIME_VOICE_PLATFORM_DELETE_RECENT_IMAGE_RESULT] = MsgProcessDeleteRecentImageResult,
    };

    /// <summary>
    /// Expects the host's id and version, then the profile and the images as JSON texts. The last
    /// two are needed only when the version is not 0 and differs from the cached one. With version
    /// 3 cached, a reply of id and "3" just raises the callback, while id and "4" without a profile
    /// is dropped.
    /// </summary>
    public void MsgProcessSendHostInfo(string[]? args)
    {
        if (args is not [var hostID, ..] || args.IntegerAt(1) is not { } version)
            return;

        // Version 0 stores an empty record without reading the other arguments, and replaces
        // whatever was cached for the host.
        if (version == 0)
            _allHostInfo[hostID] = new();
        else if (_allHostInfo.GetValueOrDefault(hostID)?.version != version && !TryCache())
            return;
        doEventHostInfoUpdated?.Invoke();

        // ReadHost finishes before its result is stored, so a failure halfway through cannot leave
        // a half-filled record.
        bool TryCache() => args is [_, _, var information, var images, ..]
            && ReplyArguments.ReadJson(information, profile => _allHostInfo[hostID] = ReadHost(hostID, version, profile, images));
    }

    public void MsgProcessSyncAllHostInfo(string[]? args)
    {
        if (args is [var json, ..] && ReplyArguments.ReadJson(json, ReplaceAll))
            doEventSyncAllHostInfoDone?.Invoke();
    }

    public void MsgProcessCommitInfoResult(string[]? args) => ByResult(args, doEventCommitInfoSuccess, doEventCommitInfoFail);

    public void MsgProcessDeleteRecentImageResult(string[]? args) =>
        ByResult(args, doEventDeleteRecentImageSuccess, doEventDeleteRecentImageFail);

    private static HostInfo ReadHost(string hostID, int version, JsonElement profile, string images)
    {
        // An empty JSON object gives empty texts throughout, without looking up any tag.
        var isBlank = profile.GetPropertyCount() == 0;
        string Field(string tag) => isBlank ? "" : profile.Text(tag);

        var info = new HostInfo
        {
            version = version,
            height = Field(Tag_Height),
            weight = Field(Tag_Weight),
            measurements = Field(Tag_Measurements),
            like = Field(Tag_Like),
            area = Field(Tag_Area),
            loverType = Field(Tag_LoverType),
            signature = Field(Tag_Signature),
        };
        // The list is completed before the loop starts, so an unreadable key fails before any key
        // is logged or added.
        foreach (var key in JsonElement.Parse(images).EnumerateArray().Select(image => image.Text()).ToList())
        {
            EngineLog.Info($"tarn:{key}");
            info.photoList.Add($"{hostID}/{key}");
        }
        return info;
    }

    /// <summary>
    /// Expects one member per host id, whose "information" and "recentImage" are themselves JSON
    /// kept as text and so are parsed a second time. The new dictionary takes over only after each
    /// host was read. Hosts missing from the reply leave the cache, and edits not yet committed are
    /// lost with the old records.
    /// </summary>
    private void ReplaceAll(JsonElement hosts)
    {
        var all = new Dictionary<string, HostInfo>();
        foreach (var member in hosts.EnumerateObject())
        {
            var (id, host) = (member.Name, member.Value);
            var profile = JsonElement.Parse(host.Text("information"));
            all[id] = ReadHost(id, host.GetProperty("version").GetInt32(), profile, host.Text("recentImage"));
        }
        _allHostInfo = all;
    }
}
