/*
 * Maps the script-facing names of the login manager and the main platform class to what the
 * desktop does for them. Names separated by spaces share one handler: Does acts, Gives returns a
 * value, and Lacks covers what the desktop has not got, with a failure reply where one is passed.
 * Account work goes to the AccountClient, which queues logins and session requests, so their
 * outcome reaches the scripts later as an SdkReply and not as a return value.
 */
using System.Text.Json.Nodes;

namespace Qmr.Desktop;

// The two classes that hold the account's calls.
public sealed partial class DesktopBridge
{
    /// <summary>
    /// The setting prefix keeps script-chosen keys apart from the device id: a setting named
    /// DeviceId is stored as Tarn.Setting.DeviceId.
    /// </summary>
    private const string DeviceIdKey = "Tarn.DeviceId", SystemSettingPrefix = "Tarn.Setting.";
    private const int RequestPlayerInfos = 98;

    /// <summary>
    /// Kept in memory only, so it is empty again at the next start.
    /// </summary>
    private string _downloadUrl = "";

    private static string DeviceId()
    {
        // The first request makes a random id of 32 hexadecimal digits and stores it; later ones
        // return the stored id, so it stays the same between runs.
        if (!Preferences.Has(DeviceIdKey))
            Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        return Preferences.GetString(DeviceIdKey);
    }

    /// <summary>The e-mail commands, 80 to 84, are answered by 801 to 841; every other by the next number.</summary>
    private static JsonObject AnswerTo(int command, int status) =>
        new() { ["reply"] = (command is >= 80 and <= 84 ? command * 10 : command) + 1, ["status"] = status };

    /// <summary>
    /// Status 1 marks a refusal and 0 an answer with data. The reply number still follows the
    /// command, so command 80 is refused under 801 and command 98 under 99.
    /// </summary>
    private static void RefuseProtocol(NativeClass.Arguments call) => SdkReply.AdditionalProtocol.Send(AnswerTo(call.Number(0), status: 1));

    /// <summary>
    /// Handlers read Account when they are called, not when this table is built, so the getters
    /// give the login as it stands then. A getter called right after a login request may still see
    /// the old login, as the job has to wait for the service.
    /// </summary>
    private NativeClass LoginManager() => new NativeClass(Core + "LoginMgr")
        .Does("LoginByOneClick LoginByOneClickV2", _ => Account.LogInOrCreateGuest())
        .Does("LoginByHashAccountId", _ => Account.LogInAsStored())
        .Does("LoginByPlayerIDWithPassword", call => Account.LogIn(call[0], call[1]))
        .Does("ClearInfoForLogin ClearTarnInfoForLogin", _ => Account.Clear())
        .Does("CheckRequestSetNickname", call => Account.SetNickname(call[1]))
        // It would prepare the service for the call above, which needs no preparing.
        .Does("RequestSetNickname", _ => { })
        .Gives("HasInfoForLogin", _ => Account.Login.Exists)
        .Gives("IsNewAccount", _ => Account.IsNewAccount)
        .Gives("GetPlayerID", _ => Account.Login.PlayerId)
        .Gives("GetOneClickPassword", _ => Account.Login.Password)
        // The scripts send these to game servers, so they get the login's ticket and never the token.
        .Gives("GetLoginSession GetAccessToken GetPassKey", _ => Account.Ticket)
        .Gives("GetDeviceID", _ => DeviceId())
        .Gives("GetServiceURL", _ => Account.ServiceUrl)
        .Does("SetServiceURL", call => Account.ServiceUrl = call[0])
        .Gives("GetDSSDownloadURL", _ => _downloadUrl)
        .Does("SetDSSDownloadURL", call => _downloadUrl = call[0])
        .Gives("IsBindAnyPlatform", _ => false)
        .Gives("GetBindPlatformListString", _ => "{}")
        .Lacks("SetDSSUploadURL SetImagePersonalUploadURL SetImageMessageUploadURL")
        .Lacks(
            "LoginByFacebook LoginByBrindleFacebook BindByFacebook BindByBrindleFacebook",
            Reply(SdkReply.FacebookError, "Login", UnavailableText))
        .Lacks("LoginByGooglePlay BindByGooglePlay", Reply(SdkReply.GoogleLoginFailed, Unavailable, UnavailableText))
        .Lacks("UnBindGooglePlay UnBindFacebook", RefuseAsUnavailable);

    /// <summary>
    /// With only two arguments ModifyTarnPassword passes null as the current password, and the
    /// client then uses the one it has stored. Voice and image requests that end in a reply get a
    /// failing one here, so a script waiting for the result is not left hanging; the names without
    /// a handler send nothing from here.
    /// </summary>
    private NativeClass MainPlatform() => new NativeClass(Platforms + "TarnPlatform")
        // The account panel adds the current password that the player gave.
        .Does("ModifyTarnPassword", call => Account.ChangePassword(call[0], call[1], call.Count > 2 ? call[2] : null))
        .Does("AdditionalTarnProtocol", AnswerProtocol)
        .Does("OpenURL OpenURLwithFullScreen", call => Application.OpenWebPage(call[0]))
        .Does("SetValue_SystemSetting", call => Preferences.SetString(SystemSettingPrefix + call[0], call[1]))
        .Gives("GetValue_SystemSetting", call => Preferences.GetString(SystemSettingPrefix + call[0]))
        .Gives("GetEnvironment", _ => DeviceModel)
        .Gives("IsPlayingTemporaryVoice IsPlayingFile", _ => false)
        .Lacks("AdditionalGameProtocol AdditionalApiProtocol", RefuseProtocol)
        .Lacks("OpenLoginAccountPanel OpenLoginPasswordPanel", CloseLoginView)
        .Lacks("OpenUserCenterPanel OpenModifyPasswordPanel OpenTelephoneVertifyPanel OpenPlatformBindingPanel")
        .Lacks("OpenPrivacyPanel OpenReadmePanel OpenFanPagePanel OpenNewsPanel OpenFaqPanel")
        .Lacks("UseSystemData WebBillingTest_SendTradeData")
        .Lacks("RecordStart_SyncLock", call => RefuseRecording(call, SdkReply.VoiceMessageUpload))
        .Lacks("RecordPersonalVoiceStart_SyncLock", call => RefuseRecording(call, SdkReply.PersonalVoiceUpload))
        .Lacks("UploadTemporaryVoice", Reply(SdkReply.VoiceMessageUpload, "0", Unavailable))
        .Lacks("PlayTemporaryVoice", Reply(SdkReply.VoicePlayError, "", Unavailable, "0"))
        .Lacks("DownloadAndPlayFile", call => SdkReply.VoicePlayError.Send(call[0], Unavailable, "0"))
        .Lacks("RecordStop_SyncLock RecordCancel_SyncLock StopTemporaryVoice GiveUpTemporaryVoice StopPlayingFile StopAllPlayingFiles")
        .Lacks("SetEnableMultiVoicePlayer SetVoiceVolume GetMAXVolume GetVolume SetVolume AdjustVolumeShowUI")
        .Lacks("UploadPersonalImage", Reply(SdkReply.PersonalImageUpload, "0", Unavailable))
        .Lacks("UploadMessageImage", Reply(SdkReply.MessageImageUpload, "0", Unavailable));

    /// <summary>With automatic upload, the last argument, the caller waits for the upload's result.</summary>
    private static void RefuseRecording(NativeClass.Arguments call, SdkReply uploadResult)
    {
        // One reply goes out either way: a failed upload if the script waits for the upload, a
        // cancelled recording if it does not.
        if (call.LastIsTrue)
            uploadResult.Send("0", Unavailable);
        else
            SdkReply.RecordingCancelled.Send();
    }

    private void AnswerProtocol(NativeClass.Arguments call)
    {
        // Only the request for the player's data is supported; other commands are refused at once,
        // under their own reply number.
        if (call.Number(0) != RequestPlayerInfos)
        {
            RefuseProtocol(call);
            return;
        }
        // Runs as a queued job, so the reply comes after any account work queued earlier. On
        // failure the client first sends its own error reply and then calls onFailure, so the
        // script gets the protocol's refusal as well.
        Account.ReadPlayer(
            player =>
            {
                // The data goes under the keys "0", "1" and "2", in the order id, nickname,
                // platform. ReadPlayer must request these same three fields, or reading them from
                // the call throws.
                var answer = AnswerTo(RequestPlayerInfos, status: 0);
                (answer["0"], answer["1"], answer["2"]) = (player["playerId"], player["nickname"], player["platform"]);
                SdkReply.AdditionalProtocol.Send(answer);
            },
            onFailure: () => RefuseProtocol(call));
    }
}
