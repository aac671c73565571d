namespace Qmr.Desktop;

// What a phone's system would do.
public sealed partial class DesktopBridge
{
    private const int TraditionalChinese = 41, English = 10, Japanese = 22;

    private int? _sdkLanguage;

    private int DeviceLanguage => language.Split('-')[0] switch { "zh" => TraditionalChinese, "ja" => Japanese, _ => English };

    /// <summary>A desktop program has every permission that its user has, and there is nobody to ask.</summary>
    private static NativeClass Permissions() => new NativeClass(Core + "common.PermissionManager")
        .Gives("CheckPermission", _ => true)
        .Does("RequestPermission", call => SdkReply.PermissionsGranted.Send(call[0]))
        .Does("RequestPermissions", call => SdkReply.PermissionsGranted.Send(call.Texts(0)))
        .Lacks("OpenPermissionSetting");

    private NativeClass Tools() => new NativeClass(Core + "common.utils.ZxTools")
        .Does("SafeToast", call => Notices.Toast(call[0]))
        .Does("CopyToClipboard", call =>
        {
            Application.Clipboard = call[1];
            Notices.Toast(call[2]);
        })
        .Gives("CheckNetworkConnection", _ => HasNetwork())
        // Of the kinds that scripts know, this is the one that is not paid for by the megabyte.
        .Gives("GetNetworkType", _ => HasNetwork() ? "wifi" : "unknown")
        .Gives("GetDeviceLanguage", _ => language)
        .Gives("GetDeviceLanguageAfterMapping", _ => DeviceLanguage)
        .Gives("GetSDKLanguage", _ => _sdkLanguage ?? DeviceLanguage)
        .Does("SetSDKLanguage", call => _sdkLanguage = call.Number(0))
        .Lacks("GetFacebookAndroidKeyHashes RestartOrrin");

    private NativeClass Progress() => new NativeClass(Core + "common.utils.WaitProgress")
        .Does("SetProgressMessage", call => Notices.ProgressMessage = call[0])
        .Does("ShowProgress", _ => Notices.ShowsProgress = true)
        .Does("DismissProgress", _ => Notices.ShowsProgress = false);

    private bool HasNetwork() => Reachability.HasNetworkFor(Account.ServiceUrl);
}
