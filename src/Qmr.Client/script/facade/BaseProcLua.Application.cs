using System.Globalization;
using System.Net.NetworkInformation;

namespace Qmr.Client;

// What the scripts ask of the application and the device.
public partial class BaseProcLua
{
    /// <summary>Stands for a version that is not of the form a.b.c.</summary>
    private const int FallbackVersion = 27028;

    [Export]
    public static bool ScreenHalfPixel
    {
        get => Main.bScreenHalfPixel;
        set
        {
            Main.bScreenHalfPixel = value;
            Main.Instance!.SetupScreenSize();
        }
    }

    /// <summary>Whether the client's entry object runs the scripts; the map editor runs them without one.</summary>
    [Export] public static bool HasEntryObject => Main.Instance is not null;

    /// <summary>Shows or hides the debug console. A game's global function Main hides the entry object's class from the scripts.</summary>
    [Export] public static void MountDebugConsole(bool on) => Main.Instance?.MountDebugConsole(on);

    [Export] public static int ScreenOriginWidth => Main.iScreenOriginWidth;
    [Export] public static int ScreenOriginHeight => Main.iScreenOriginHeight;

    // The build's channel. The scripts and the patch documents know the desktop build as the Android one.
    [Export] public static bool IsAndroid() => true;
    [Export] public static bool IsIOS() => false;
    [Export] public static bool IsEditor() => false;
    [Export] public static bool IsThirdDepositApk() => true;
    [Export] public static bool IsOfficialServer() => true;
    [Export] public static bool IsDevServer() => false;
    [Export] public static bool IsOBTServer() => false;
    [Export] public static bool IsPreviewVersion() => ResourcesPath.IsPreviewVersion;
    [Export] public static bool IsOldVersion() => ResourcesPath.IsOldVersion;

    /// <summary>The version a.b.c as one number: 1.2.3 gives 1002003.</summary>
    [Export]
    public static int GetAppVersion() => Main.Instance!.ConfigGeneral.BundleVersion.Split('.') is { Length: 3 } parts
        ? parts.Aggregate(0, (number, part) => unchecked((number * 1000) + int.Parse(part, CultureInfo.InvariantCulture)))
        : FallbackVersion;

    /// <summary>In megabytes.</summary>
    [Export]
    public static int GetSystemMemory() => Device.MemoryMegabytes;

    [Export]
    public static void SetQualityLevel(int iLevel) => Device.QualityLevel = iLevel;

    [Export]
    public static string GetDeviceUniqueIdentifier() => Device.Identifier;

    /// <summary>The twelve hexadecimal digits of the first Ethernet interface that is up; empty without one.</summary>
    [Export]
    public static string GetMacAddress()
    {
        try
        {
            var ethernet = Array.Find(
                NetworkInterface.GetAllNetworkInterfaces(),
                found => found is { NetworkInterfaceType: NetworkInterfaceType.Ethernet, OperationalStatus: OperationalStatus.Up });
            return ethernet?.GetPhysicalAddress().ToString() ?? "";
        }
        catch (Exception failure) when (
            failure is NetworkInformationException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            EngineLog.Warning($"GetAllNetworkInterfaces Failed: {failure.Message}");
            return "";
        }
    }

    [Export]
    public static string GetCurrentUnixTimeString() =>
        ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    [Export]
    public static void QuitApp() => WndForm.QuitApp();

    [Export]
    public static void GetPlayerInfos() { }

    /// <summary>Asks whether the server still accepts this application. ProcessBase.SetConnectCheckState gets the answer.</summary>
    [Export]
    public static void CheckAPPVersion_Timming() => AssetBundleManager.Instance!.CheckAppVersion();

    /// <summary>Asks whether the bundles in use are still the server's. ProcessBase.SetConnectCheckState gets the answer.</summary>
    [Export]
    public static void CheckMainBundleHash_Timming() => AssetBundleManager.Instance!.InitCheckMainManifest();
}
