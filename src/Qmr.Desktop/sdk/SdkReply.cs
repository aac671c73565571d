using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Qmr.Desktop;

/// <summary>One kind of reply to the client's half of the SDK: the platform that gets it, and its code there.</summary>
internal readonly partial record struct SdkReply(int Agent, int Code)
{
    public static readonly SdkReply PermissionsGranted = new(0, 1);

    public static readonly SdkReply Success = new(1, 1), Error = new(1, 2), NetworkError = new(1, 3), PasswordChanged = new(1, 5);
    public static readonly SdkReply AdditionalProtocol = new(1, 9), LoginCleared = new(1, 10), LoginViewClosed = new(1, 14);
    public static readonly SdkReply VoiceMessageUpload = new(1, 11), PersonalVoiceUpload = new(1, 24);
    public static readonly SdkReply VoicePlayError = new(1, 13), RecordingCancelled = new(1, 15);
    public static readonly SdkReply PersonalImageUpload = new(1, 17), MessageImageUpload = new(1, 18);

    public static readonly SdkReply BillingStarted = new(2, 1), PurchaseFailed = new(2, 4), OrderCount = new(2, 10);
    public static readonly SdkReply GoogleLoginFailed = new(2, 13);

    public static readonly SdkReply FacebookError = new(4, 3), TwitterError = new(6, 3), InstagramError = new(8, 3), MailError = new(9, 2);

    public static readonly SdkReply PhoneStatus = new(7, 1), PhoneBound = new(7, 2), PhonePass = new(7, 3), PhoneCodeSent = new(7, 4);

    public static readonly SdkReply HostInfoCommitted = new(10, 3), RecentImageDeleted = new(10, 4);

    /// <summary>A delimiter, or marks at a value's edge that would run into the delimiter beside them.</summary>
    [GeneratedRegex(@"@{3,}|#{3,}|\A[@#]+|[@#]+\z")]
    private static partial Regex Delimiters { get; }

    /// <summary>Arrives at the start of a later frame.</summary>
    public void Send(params string[] values)
    {
        // A lone delimiter is the empty list, where no third field would be no list at all.
        var list = values.Length == 0 ? "###" : string.Join("###", values.Select(Harmless));
        MainThread.Current.SendMessage("TarnObject", "MsgReceiver", $"{Agent}@@@{Code}@@@{list}");
    }

    /// <summary>JSON has escapes of its own, so its texts arrive unchanged whatever they hold.</summary>
    public void Send(JsonObject value) => Send(value.ToJsonString().Replace("#", @"\u0023").Replace("@", @"\u0040"));

    /// <summary>The reply's format has no escapes, and an empty value would let the ones after it move up.</summary>
    private static string Harmless(string value) =>
        string.IsNullOrEmpty(value) ? "-" : Delimiters.Replace(value, marks => marks.Value.Replace('@', '＠').Replace('#', '＃'));
}
