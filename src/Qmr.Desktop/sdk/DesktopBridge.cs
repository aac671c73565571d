namespace Qmr.Desktop;

/// <summary>The account SDK's native side on a desktop. It serves one run, with a window or without.</summary>
/// <param name="language">The player's language, such as "zh-TW".</param>
public sealed partial class DesktopBridge(string language = "zh-TW") : INativeBridge
{
    /// <summary>The build setting that holds the account service's address.</summary>
    public const string AccountServiceSetting = "AccountService";

    private const string Core = "com.brindle.tarn.core.", Platforms = "com.brindle.tarn.platform.";

    /// <summary>The error code, and the message, of whatever needs a service or a device that a desktop lacks.</summary>
    private const string Unavailable = "-1000", UnavailableText = "此裝置不支援這項功能";

    private NativeClass[]? _classes;
    private AccountClient? _account;
    private SdkNotices? _notices;

    public bool IsAndroid => false;

    public string DeviceModel => "Desktop";

    private AccountClient Account => _account ?? WithNotices(Keep(ref _account));

    private SdkNotices Notices => Keep(ref _notices);

    /// <summary>Gives a windowless run this bridge: see <see cref="WindowlessOptions.Equip"/>.</summary>
    public static Machine Equip(Machine machine) => machine with { NativeBridge = new DesktopBridge() };

    public INativeObject? FindClass(string name)
    {
        _classes ??=
        [
            new(NativeBridge.PlayerClass), new("com.brindle.tarn.orrin.OrrinPlugin"),
            LoginManager(), MainPlatform(), Permissions(), Tools(), Progress(),
            Web(), Google(), Facebook(), Twitter(), Instagram(), Mail(), Telephone(), VoiceHosts(),
        ];
        return Array.Find(_classes, known => known.FullName == name);
    }

    /// <summary>Made on first use, because the bridge is older than the run.</summary>
    private static T Keep<T>(ref T? component)
        where T : Component, new()
    {
        if (component == null)
        {
            component = new SceneObject(typeof(T).Name).Add<T>();
            component.SceneObject.KeepAcrossScenes();
        }
        return component;
    }

    private AccountClient WithNotices(AccountClient account)
    {
        account.Notify = Notices.Toast;
        return account;
    }

    private static void RefuseAsUnavailable(NativeClass.Arguments _) => SdkReply.Error.Send(Unavailable);

    private static void CloseLoginView(NativeClass.Arguments _) => SdkReply.LoginViewClosed.Send();

    private static Action<NativeClass.Arguments> Reply(SdkReply reply, params string[] values) => _ => reply.Send(values);
}
