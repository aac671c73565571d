/*
 * Toggles immersive mode through the native bridge to Android's Java objects. OnStart decides by
 * device model whether to call ImmersiveMode_Switch, which flips the static flag, works out the
 * new visibility bits for the SDK level and hands them to the UI thread. Without an activity or
 * its view the switch changes nothing.
 */
namespace Qmr.Client;

/// <summary>Hides Android's system bars when it starts. It does nothing on any other platform.</summary>
public sealed class ImmersiveFullScreenMode : Component
{
    public const int SYSTEM_UI_FLAG_HIDE_NAVIGATION = 2;
    public const int SYSTEM_UI_FLAG_FULLSCREEN = 4;
    public const int SYSTEM_UI_FLAG_IMMERSIVE_STICKY = 4096;

    public static bool IsImmersiveModeEnabled { get; private set; }

    private static INativeBridge? Android => NativeBridge.Current is { IsAndroid: true } bridge ? bridge : null;

    /// <summary>
    /// Only a found object is kept; after a null answer the next access looks again.
    /// </summary>
    private static INativeObject? Activity =>
        field ??= Android?.FindClass(NativeBridge.PlayerClass)?.GetField("currentActivity") as INativeObject;

    private static INativeObject? DecorView =>
        field ??= (Activity?.Call("getWindow") as INativeObject)?.Call("getDecorView") as INativeObject;

    public static int GetSDKLevel() => Android?.FindClass("android.os.Build$VERSION")?.GetField("SDK_INT") as int? ?? 0;

    public static void ImmersiveMode_Switch()
    {
        if (Activity is not { } activity || DecorView is not { } view)
            return;

        IsImmersiveModeEnabled = !IsImmersiveModeEnabled;
        // XOR makes the call its own reverse: at level 19 or above, 0 becomes 2 + 4 + 4096 = 4102,
        // and a second call brings it back to 0.
        var flags = Convert.ToInt32(view.Call("getSystemUiVisibility")) ^ GetSDKLevel() switch
        {
            >= 19 => SYSTEM_UI_FLAG_HIDE_NAVIGATION | SYSTEM_UI_FLAG_FULLSCREEN | SYSTEM_UI_FLAG_IMMERSIVE_STICKY,
            >= 16 => SYSTEM_UI_FLAG_HIDE_NAVIGATION | SYSTEM_UI_FLAG_FULLSCREEN,
            >= 14 => SYSTEM_UI_FLAG_HIDE_NAVIGATION,
            _ => 0,
        };
        // Android lets views be touched only on the thread that created them.
        activity.Call("runOnUiThread", () => { view.Call("setSystemUiVisibility", flags); });
    }

    protected override void OnStart()
    {
        if (Android is not { } android)
            return;

        var isSony = android.DeviceModel.Contains("Sony", StringComparison.Ordinal);
        // A Sony device is left as it is while the mode is off, and switched back if it is on.
        if (!isSony || IsImmersiveModeEnabled)
            ImmersiveMode_Switch();
        if (isSony)
            ZXDebug.LogWarning($"Sony Device dont switch immersiveMode :{IsImmersiveModeEnabled}");
    }
}
