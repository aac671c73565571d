/*
 * Forwards the game's Google requests to the Java half, and returns directly what can be answered
 * on the spot, such as account names and prices. The outcomes of billing, sign-in and the order
 * list come later as replies, whose handlers raise the static slots. The field isSupplied links
 * the two sides: call InitGoogleIAB, wait for its reply, then ask IsSupplied before buying.
 */
namespace Qmr.Client;

/// <summary>Google Play: purchases of the game's currency, sign-in, achievements and local notifications.</summary>
[Export]
public sealed partial class GooglePlatform : StorePlatform<GooglePlatform>
{
    /// <summary>
    /// This is 2,097,152 bytes, and an image of exactly that size is still accepted.
    /// </summary>
    private const int LargestImage = 2 * 1024 * 1024;

    /// <summary>
    /// False until an init reply carries 1; any other number, or a key mismatch, turns it false
    /// again.
    /// </summary>
    private bool isSupplied;

    public static NativeHandle GetGoogleClass() => Java;

    public static bool IsBindGoogle() => Java.Flag();

    public static string GetBindGoogleUID() => Java.Text();

    public static string GetGoogleAccountDisplayName() => Java.Text();

    public static string GetGoogleAccountEmail() => Java.Text();

    public static string GetGoogleAccountUID() => Java.Text();

    public static string GetGoogleAccountType() => Java.Text();

    public static string GetGoogleAccountPhotoUri() => Java.Text();

    public static void SignOut() => Java.Call();

    public static void RevokeAccess() => Java.Call();

    /// <summary>Billing is available, as far as the replies to <see cref="InitGoogleIAB"/> have said.</summary>
    public bool IsSupplied() => isSupplied;

    /// <summary>
    /// Brings back no outcome itself: MsgProcessInitFinished receives it and sets isSupplied.
    /// </summary>
    public void InitGoogleIAB(string publicKey) => Java.Call([publicKey]);

    /// <summary>
    /// Does not look at isSupplied, so the caller has to. The outcome arrives as a finished,
    /// cancelled, failed or verify-failed reply.
    /// </summary>
    public void DoPurchase(string designID, string serverID, string characterID, string characterName, string extraInformation) =>
        Java.Call([designID, serverID, characterID, characterName, extraInformation]);

    /// <summary>Asks whether paid orders wait for delivery. If so, <see cref="doEventRequestGold"/> follows.</summary>
    public void RequestZXOrderList(string serverID, string characterID, string characterName) =>
        Java.Call([serverID, characterID, characterName]);

    public string GetSkuPrice(string sku) => Java.Text([sku]);

    public string GetSkuCurrency(string sku) => Java.Text([sku]);

    public string GetSkuFormatPrice(string sku) => Java.Text([sku]);

    public void RecheckProductList() => Java.Call();

    public void ConsumeAllForTest() => Java.Call();

    public void InitGooglePlayApi() => Java.Call();

    public void ShowArchievemet() => Java.Call();

    public void UnlockAchievement(string achievementId, bool showsCompletionNotification) =>
        Java.Call([achievementId, showsCompletionNotification]);

    public void IncrementAchievements(string achievementId, int steps) => Java.Call([achievementId, steps]);

    /// <summary>Schedules a local notification for a moment in milliseconds since 1970 UTC.</summary>
    public void Notify(string iconName, int notifyID, string title, string msg, long time) =>
        Java.Call([iconName, notifyID, title, msg, time]);

    /// <summary>Without an image, or with one of more than 2 MiB, nothing is scheduled.</summary>
    public void NotifyWithImage(string iconName, int notifyID, string title, string msg, long time, byte[]? imageData)
    {
        // The pattern rejects null and oversized arrays in one test, but an empty array has length
        // 0 and passes. The caller is not told when nothing was sent.
        if (imageData is { Length: <= LargestImage })
            Java.Call([iconName, notifyID, title, msg, time, imageData]);
    }

    public void NotifyWithURL(string iconName, int notifyID, string title, string msg, long time, string url) =>
        Java.Call([iconName, notifyID, title, msg, time, url]);

    /// <summary>
    /// Takes the same notifyID that was given when the notification was scheduled.
    /// </summary>
    public void CancelNotify(int notifyID) => Java.Call([notifyID]);

    public void CancelAllNotify() => Java.Call();

    internal void DoPurchaseMultiChar(string designID, string serverID, string characterID) { }

    internal void RequestZXOrderListMultiChar(string serverID, string characterID) { }
}
