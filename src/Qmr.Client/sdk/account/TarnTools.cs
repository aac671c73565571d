namespace Qmr.Client;

/// <summary>The SDK's device tools, and times as milliseconds since 1970 UTC.</summary>
[Export]
public static class TarnTools
{
    private static NativeHandle Java => field ??= NativeHandle.OfClass("core.common.utils.ZxTools");

    private static NativeHandle Progress => field ??= NativeHandle.OfSingleton("core.common.utils.WaitProgress");

    public static void SafeToast(string msg) => Java.Call([msg]);

    public static void ShowProgress(string msg)
    {
        Progress.Call([msg], "SetProgressMessage");
        Progress.Call();
    }

    public static void DismissProgress() => Progress.Call();

    public static bool CheckNetworkConnection() => Java.Flag();

    /// <summary>"unknown", "3g", "4g" or "wifi", or whatever else the device reports.</summary>
    public static string GetNetworkType() => Java.Text();

    public static void CopyToClipboard(string label, string msg, string toastMsg) => Java.Call([label, msg, toastMsg]);

    public static void CopyToClipboard(string msg, string toastMsg) => CopyToClipboard("Tarn", msg, toastMsg);

    public static string GetDeviceLanguage() => Java.Text();

    public static int GetDeviceLanguageAfterMapping() => Java.Number();

    public static void SetSDKLanguage(int language) => Java.Call([language]);

    public static int GetSDKLanguage() => Java.Number();

    public static string GetFacebookAndroidKeyHashes() => Java.Text();

    /// <summary>Restarts the application.</summary>
    public static void RestartOrrin() => Java.Call();

    public static long CurrentTimeMillis() => DateTimeToMillis(Clock.UtcNow);

    /// <summary>A time that is not marked as UTC counts as local.</summary>
    public static long DateTimeToMillis(DateTime t) => (t.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;
}
