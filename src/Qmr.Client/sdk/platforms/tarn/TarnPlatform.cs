/*
 * Forwards the game's requests to the Java half, which opens panels, records and plays voice, and
 * uploads images. Flag, Text and Number bring an answer back directly, whereas the outcome of a
 * Call shows only in the numbered replies that raise this class's static slots, so fill those
 * first. Where a call passes no method name, the wrapper has just the calling method to tell
 * requests apart, so renaming one can change the native request.
 */
namespace Qmr.Client;

/// <summary>The SDK's main platform: panels, web pages, voice messages, volume, settings, uploads and additional protocols.</summary>
[Export]
public sealed partial class TarnPlatform : SdkPlatform<TarnPlatform>
{
    public static NativeHandle GetTarnClass() => Java;

    public static void OpenPrivacyPanel() => Java.Call();

    public static void OpenReadmePanel() => Java.Call();

    public static void OpenLoginAccountPanel() => Java.Call();

    public static void OpenUserCenterPanel() => Java.Call();

    public static void OpenModifyPasswordPanel() => Java.Call();

    public static void OpenLoginPasswordPanel() => Java.Call();

    public static void OpenTelephoneVertifyPanel() => Java.Call();

    public static void OpenPlatformBindingPanel() => Java.Call();

    public static void OpenFanPagePanel() => Java.Call();

    public static void OpenNewsPanel() => Java.Call();

    public static void OpenFaqPanel() => Java.Call();

    public static void OpenURL(string url, bool useTitleBar, string title) => Java.Call([url, useTitleBar, title]);

    /// <summary>
    /// The Java name is passed because it spells "with" in lower case, unlike this method.
    /// </summary>
    public static void OpenURLWithFullScreen(string url, bool useTitleBar, string title) =>
        Java.Call([url, useTitleBar, title], "OpenURLwithFullScreen");

    /// <summary>
    /// Shares its Java name with the overload below; two arguments or three tell them apart.
    /// </summary>
    public static void ModifyPassword(string newpass, string confirmnewpass) => Java.Call([newpass, confirmnewpass], "ModifyTarnPassword");

    /// <summary>For the account panel, where the player types the current password, which the service then asks for.</summary>
    internal static void ModifyPassword(string newpass, string confirmnewpass, string currentpass) =>
        Java.Call([newpass, confirmnewpass, currentpass], "ModifyTarnPassword");

    public static string GetEnvironment() => Java.Text();

    public static void SetValue_SystemSetting(string key, string value) => Java.Call([key, value]);

    public static string GetValue_SystemSetting(string key) => Java.Text([key]);

    /// <summary>Without automatic upload, the recording stays on the native side as the temporary voice.</summary>
    public static void RecordStart_SyncLock(int sec, bool autoUpload) => Java.Call([sec, autoUpload]);

    /// <summary>
    /// Sends no length in seconds, so the one argument is the upload choice.
    /// </summary>
    public static void RecordStart_SyncLock(bool autoUpload) => Java.Call([autoUpload]);

    public static void RecordPersonalVoiceStart_SyncLock(string serverID, string characterID, int voiceKey, int sec, bool autoUpload) =>
        Java.Call([serverID, characterID, voiceKey, sec, autoUpload]);

    public static void RecordPersonalVoiceStart_SyncLock(string serverID, string characterID, int voiceKey, bool autoUpload) =>
        Java.Call([serverID, characterID, voiceKey, autoUpload]);

    public static void RecordStop_SyncLock() => Java.Call();

    public static void RecordCancel_SyncLock() => Java.Call();

    public static void PlayTemporaryVoice() => Java.Call();

    public static void StopTemporaryVoice() => Java.Call();

    /// <summary>
    /// Meant for a recording made without automatic upload, which is still held as the temporary
    /// voice.
    /// </summary>
    public static void UploadTemporaryVoice() => Java.Call();

    public static void GiveUpTemporaryVoice() => Java.Call();

    public static bool IsPlayingTemporaryVoice() => Java.Flag();

    public static void DownloadAndPlayFile(string downloadKey) => Java.Call([downloadKey]);

    public static void StopPlayingFile(string downloadKey) => Java.Call([downloadKey]);

    public static void StopAllPlayingFiles() => Java.Call();

    public static bool IsPlayingFile(string downloadKey) => Java.Flag([downloadKey]);

    public static void SetEnableMultiVoicePlayer(bool enabled) => Java.Call([enabled]);

    public static int GetMAXVolume() => Java.Number();

    public static int GetVolume() => Java.Number();

    /// <summary>
    /// The number goes over unchanged, with no range check here; GetMAXVolume is where a caller
    /// finds the top.
    /// </summary>
    public static void SetVolume(int v) => Java.Call([v]);

    public static void SetVoiceVolume(int v) => Java.Call([v]);

    public static void AdjustVolumeShowUI() => Java.Call();

    /// <summary>
    /// Makes no Java call; a log line is the only effect.
    /// </summary>
    public static void CloseVolumeUI() => EngineLog.Info("CloseVolumeUI, IOS Only.");

    /// <summary>
    /// The first argument, HeadIcon here and RecentImage below, is what tells the two uploads
    /// apart, as both call UploadPersonalImage. The success slot gets only a key, so a caller with
    /// both under way must keep track of which is which.
    /// </summary>
    public static void UploadHeadIcon(string serverID, string characterID, byte[] imageData) =>
        Java.Call(["HeadIcon", serverID, characterID, imageData], "UploadPersonalImage");

    public static void UploadRecentImage(string serverID, string characterID, byte[] imageData) =>
        Java.Call(["RecentImage", serverID, characterID, imageData], "UploadPersonalImage");

    /// <summary>
    /// Large before small, the order in which the reply gives the two keys.
    /// </summary>
    public static void UploadMessageImage(byte[] largeImage, byte[] smallImage) => Java.Call([largeImage, smallImage]);

    /// <summary>
    /// The texts travel as one nested array, so Java gets two arguments however many there are. An
    /// action for the reply's command has to be registered in TarnAdditionalProtocols by the time
    /// the answer comes.
    /// </summary>
    public void AdditionalTarnProtocol(int addition_cmd, string[] args) => Java.Call([addition_cmd, args]);

    public void AdditionalGameProtocol(int addition_cmd, string[] args) => Java.Call([addition_cmd, args]);

    public void AdditionalApiProtocol(int addition_cmd, string[] args) => Java.Call([addition_cmd, args]);

    internal static void UseSystemData(bool enable) => Java.Call([enable]);

    internal static void WebBillingTest_SendTradeData() => Java.Call();
}
