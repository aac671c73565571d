namespace Qmr.Client;

/// <summary>The client's end of the channel to the SDK's native half: it starts the plug-in and hands each reply to its platform.</summary>
public sealed class Tarn : Component
{
    /// <summary>The scene object that the native half sends to.</summary>
    public const string ObjectName = "TarnObject";

    public const string PERMISSIONMANARGER_AGENT = "0";
    public const string PLATFORM_TARN_AGENT = "1";
    public const string PLATFORM_GOOGLE_AGENT = "2";
    public const string PLATFORM_BRINDLE_AGENT = "3";
    public const string PLATFORM_FACEBOOK_AGENT = "4";
    public const string PLATFORM_IOS_AGENT = "5";
    public const string PLATFORM_TWITTER_AGENT = "6";
    public const string PALTFORM_TELEPHONE_VERIFY_AGENT = "7";
    public const string PLATFORM_INSTAGRAM_AGENT = "8";
    public const string PLATFORM_MOBILEMAIL_AGENT = "9";
    public const string PLATFORM_REAL_TIME_VOICE_AGENT = "10";
    public const string PLATFORM_EXTENDED_AGENT = "11";

    public const string EXTENDED_PLATFORM_ONE_STORE_AGENT = "1";
    public const string NETWORK_ERROR_EXCEPTION = "1";
    public const string NETWORK_ERROR_CODE = "2";
    public const string NETWORK_NOT_FOUND = "-1";
    public const string NETWORK_CONNECT_HOST_FAIL = "-100";

    public static readonly string[] DELIMITER_CHARS = ["@@@"];
    public static readonly string[] DELIMITER_CHARS_V = ["###"];

    // The maker's web platform has an agent number, but takes no replies.
    private static readonly Dictionary<string, Action<string, string[]?>> Agents = new()
    {
        [PERMISSIONMANARGER_AGENT] = Deliver<PermissionManager>,
        [PLATFORM_TARN_AGENT] = Deliver<TarnPlatform>,
        [PLATFORM_GOOGLE_AGENT] = Deliver<GooglePlatform>,
        [PLATFORM_FACEBOOK_AGENT] = Deliver<FacebookPlatform>,
        [PLATFORM_IOS_AGENT] = Deliver<IOSPlatform>,
        [PLATFORM_TWITTER_AGENT] = Deliver<TwitterPlatform>,
        [PALTFORM_TELEPHONE_VERIFY_AGENT] = Deliver<TelephoneVerifyPlatform>,
        [PLATFORM_INSTAGRAM_AGENT] = Deliver<InstagramPlatform>,
        [PLATFORM_MOBILEMAIL_AGENT] = Deliver<MobileMailPlatform>,
        [PLATFORM_REAL_TIME_VOICE_AGENT] = Deliver<RealTimeVoicePlatform>,
        [PLATFORM_EXTENDED_AGENT] = Deliver<ExtendedPlatform>,
    };

    private static Tarn? mInstance;
    private static INativeObject? activity;
    private static NativeHandle? mUI;

    public Tarn() => mInstance = this;

    public static Tarn? Instance() => mInstance;

    public static INativeObject? GetOrrinActivety() =>
        activity ??= NativeBridge.Current?.FindClass(NativeBridge.PlayerClass)?.GetField("currentActivity") as INativeObject;

    public void InitOrrinPlugin() => mUI = NativeHandle.OfNew("orrin.OrrinPlugin", GetOrrinActivety(), new EventListner(this));

    public void onButtonClicked() { }

    /// <summary>Takes a reply "agent@@@code@@@argument###argument". Empty pieces do not count; what is malformed is dropped.</summary>
    public void MsgReceiver(string? receivermsg)
    {
        const StringSplitOptions WithoutEmpty = StringSplitOptions.RemoveEmptyEntries;
        if (receivermsg?.Split(DELIMITER_CHARS, WithoutEmpty) is [var agent, var code, .. var rest])
            Agents.GetValueOrDefault(agent)?.Invoke(code, rest.FirstOrDefault()?.Split(DELIMITER_CHARS_V, WithoutEmpty));
    }

    protected override void OnCreate() => InitOrrinPlugin();

    private static void Deliver<T>(string code, string[]? args) where T : SdkPlatform<T> =>
        SdkPlatform<T>.Instance().DoMessageProcess(code, args);

    /// <summary>The client's side of the plug-in's listener interface.</summary>
    public sealed class EventListner(Tarn mReceiver) : INativeObject
    {
        public const string InterfaceName = "com.brindle.tarn.orrin.OrrinPlugin$Listner";

        public void onButtonClicked() => mReceiver.onButtonClicked();

        object? INativeObject.Call(string method, params object?[] arguments)
        {
            if (method != nameof(onButtonClicked))
                throw new MissingMethodException(InterfaceName, method);
            onButtonClicked();
            return null;
        }

        object? INativeObject.GetField(string name) => throw new MissingFieldException(InterfaceName, name);
    }
}
