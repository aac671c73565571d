/*
 * Wraps the native Facebook class in static methods. Getters return their value directly, while
 * sharing and requests return nothing and are answered later by a reply, which the message
 * handlers of this class process. The LogEvent overloads turn their values into text first, and a
 * few withdrawn operations only log an error.
 */
using System.Globalization;
using System.Text.Json;

namespace Qmr.Client;

/// <summary>Facebook's sharing, friends, game requests and app events. Logging in and binding are <see cref="TarnFunction"/>'s.</summary>
[Export]
public sealed partial class FacebookPlatform : SocialPlatform<FacebookPlatform>
{
    public static string Regist_Facebook_APPID_Login = "";
    public static string Regist_Facebook_APPID_Game = "";

    /// <summary>
    /// Filled either by GetGameFBUID or by a permission reply, whichever brings an id first.
    /// </summary>
    private static string mGameFBUID = "";

    /// <summary>The player's id for this game. Once it is known it is kept for the run.</summary>
    public static string GetGameFBUID() => mGameFBUID.Length > 0 ? mGameFBUID : mGameFBUID = Java.Text(method: "GetGameFBUserID");

    /// <summary>
    /// No native method name is passed here or in most wrappers below, so the C# method's own name
    /// is what tells the calls apart. Renaming a wrapper would change the call.
    /// </summary>
    public static bool IsBindFacebook() => Java.Flag();

    public static string GetBindFacebookUID() => Java.Text();

    public static string GetFacebookUID() => Java.Text();

    public static string GetFacebookDisplayName() => Java.Text();

    public static string GetFacebookPhotoUri() => Java.Text();

    public static void SetGameFacebookAppId(string appid) => Java.Call([appid]);

    public static void SetGameFacebookAppName(string appname) => Java.Call([appname]);

    public static void ShareLink(string appLinkUrl) => Java.Call([appLinkUrl]);

    public static void SharePhoto(byte[] imageData) => Java.Call([imageData]);

    public static void RequestFriendList() => Java.Call();

    /// <summary>The friends' user ids.</summary>
    public static string[] GetFriendList() => Java.Texts();

    public static string GetFriendName(string uid) => Java.Text([uid]);

    public static void SendGameRequest(string title, string message, bool repeatInvite) => Java.Call([title, message, repeatInvite]);

    /// <summary>
    /// The answer arrives as a reply that refills the request list; read GetRequestDatatList once
    /// the success callback has been raised.
    /// </summary>
    public static void GetGameRequestList() => Java.Call();

    public static void DeleteGameRequest(string requestID) => Java.Call([requestID]);

    /// <summary>
    /// The overloads share one native form of three texts: name, value and parameters, with an
    /// empty text for what the caller left out. A rating of 4.5 is sent as fb_mobile_rate, 4.5 and
    /// an empty text.
    /// </summary>
    public static void LogEvent(string eventName) => Java.Call([eventName, "", ""]);

    public static void LogEvent(string eventName, double valueToSum) => Java.Call([eventName, ToText(valueToSum), ""]);

    /// <summary>
    /// info must not be null, as it is enumerated before the native call.
    /// </summary>
    public static void LogEvent(string eventName, Dictionary<string, object> info) => Java.Call([eventName, "", ToText(info)]);

    public static void LogEvent(string eventName, double valueToSum, Dictionary<string, object> info) =>
        Java.Call([eventName, ToText(valueToSum), ToText(info)]);

    internal static NativeHandle GetFacebookClass() => Java;

    internal static void LogOut() => Java.Call();

    internal static void GameRequest(string message) => Java.Call([message]);

    /// <summary>
    /// This and the two methods below ignore their arguments and never reach the native side, so no
    /// reply follows them.
    /// </summary>
    internal static void Sharer(string title, string appLinkUrl, string previewImageUrl, string description, bool allowUserEdit = false) =>
        Withdrawn("ShareLink(url)");

    internal static void PostMessage(string msg, string link, string pic, string decrip, string name, string Caption) =>
        Withdrawn("ShareLink(url)");

    internal static void PostPhoto(string album, byte[] image, string msg) => Withdrawn("SharePhoto(imageData)");

    private static void Withdrawn(string successor) =>
        EngineLog.Error($"Facebook deprecated this API, please use FacebookPlatform.{successor} instead");

    /// <summary>
    /// The invariant culture keeps the decimal point: 4.5 stays 4.5 on a device whose language
    /// would write 4,5.
    /// </summary>
    private static string ToText(double value) => value.ToString(CultureInfo.InvariantCulture);

    // An event's values are texts, numbers or booleans; of anything else the text is sent.
    private static string ToText(Dictionary<string, object> info) =>
        JsonSerializer.Serialize(info.ToDictionary(pair => pair.Key, pair => pair.Value is IConvertible ? pair.Value : $"{pair.Value}"));
}
