namespace Qmr.Client;

/// <summary>A channel that only relays: a reply's first argument is the message, and the others are that message's arguments.</summary>
public sealed class ExtendedPlatform : SdkPlatform<ExtendedPlatform>
{
    public static Action<string, string[]>? OneStorePassMessage;

    private ExtendedPlatform() => mMsgProcesses = new()
    {
        [Tarn.EXTENDED_PLATFORM_ONE_STORE_AGENT] = args =>
        {
            if (args is [var msg, .. var rest])
                MsgPassToOneStore(msg, rest);
        },
    };

    public void MsgPassToOneStore(string msg, string[] args) => OneStorePassMessage?.Invoke(msg, args);
}
