/*
 * Sends Twitter posts and log-outs to the Java half, and hands the base class the three numbers
 * that stand for success, cancel and error replies.
 */
namespace Qmr.Client;

/// <summary>Composes posts on Twitter.</summary>
public sealed class TwitterPlatform : SocialPlatform<TwitterPlatform>
{
    public const int TWITTER_PLATFORM_CALLBACK_ONSUCCESS_MSG = 1;
    public const int TWITTER_PLATFORM_CALLBACK_ONCANCEL_MSG = 2;
    public const int TWITTER_PLATFORM_CALLBACK_ONERROR_MSG = 3;
    public const string LOGIN_API = "Login";
    public const string COMPOSE_API = "Compose";

    private TwitterPlatform()
        : base(TWITTER_PLATFORM_CALLBACK_ONSUCCESS_MSG, TWITTER_PLATFORM_CALLBACK_ONCANCEL_MSG, TWITTER_PLATFORM_CALLBACK_ONERROR_MSG)
    {
    }

    public static NativeHandle GetTwitterClass() => Java;

    /// <summary>
    /// The Java name is spelt out because it differs from this one in case: LogOut, not Logout.
    /// </summary>
    public static void Logout() => Java.Call(method: "LogOut");

    public static void Compose(string message, string imgPath) => Java.Call([message, imgPath]);
}
