/*
 * Answers the scripts' calls to outside services without contacting any of them. Queries about
 * bindings and profiles return false or empty values, and requests get the failure reply that
 * belongs to their service, so that a waiting script can go on. Each method builds the table for
 * one script-facing class; the tables use no instance state, and FacebookError and MailError build
 * the handlers that differ only in the operation they name.
 */
namespace Qmr.Desktop;

// Stores, social networks, mail, text messages and voice. Nothing is bound to the account, and every request fails in its own way.
public sealed partial class DesktopBridge
{
    /// <summary>
    /// The login panels cannot open, so their handler closes the login view instead. The other
    /// panels and the billing calls have no reply.
    /// </summary>
    private static NativeClass Web() => new NativeClass(Platforms + "BrindlePlatform")
        .Lacks("OpenFirstLoginPanel OpenLoginZXAccountPanel OpenDevLoginPanel OpenCreateZXAccountPanel", CloseLoginView)
        .Lacks("OrrinFC_OpenMainFrame OrrinFC_OpenWebFrame OpenModifyZXPasswordPanel OpenForgotWebview OpenGetBackPanel CloseAllPanell")
        .Lacks("StartWebBilling StartZXWeb DoPurchase")
        .Lacks("StartZXWebExtend", call =>
        {
            // With this option the caller waits to be told the page's address.
            if (call.Number(6) == 1)
                RefuseAsUnavailable(call);
        });

    /// <summary>
    /// Starting billing and listing orders are both answered with "0", and a purchase with its
    /// failure reply. The profile getters return empty text, not null.
    /// </summary>
    private static NativeClass Google() => new NativeClass(Platforms + "GooglePlatform")
        .Gives("IsBindGoogle", _ => false)
        .Gives("GetBindGoogleUID GetGoogleAccountDisplayName GetGoogleAccountEmail GetGoogleAccountUID", _ => "")
        .Gives("GetGoogleAccountType GetGoogleAccountPhotoUri", _ => "")
        .Lacks("InitGoogleIAB", Reply(SdkReply.BillingStarted, "0"))
        .Lacks("DoPurchase", Reply(SdkReply.PurchaseFailed))
        .Lacks("RequestZXOrderList", Reply(SdkReply.OrderCount, "0"))
        .Lacks("GetSkuPrice GetSkuCurrency GetSkuFormatPrice RecheckProductList ConsumeAllForTest")
        .Lacks("InitGooglePlayApi ShowArchievemet UnlockAchievement IncrementAchievements SignOut RevokeAccess")
        .Lacks("Notify NotifyWithImage NotifyWithURL CancelNotify CancelAllNotify");

    /// <summary>
    /// The operation named in the error is the SDK's own and often differs from the method:
    /// RequestFriendList fails as FriendList and GetGameRequestList as Send_Request_Data. Keep
    /// these texts as they are, since a script can tell the failed request only by them.
    /// </summary>
    private static NativeClass Facebook() => new NativeClass(Platforms + "FacebookPlatform")
        .Gives("IsBindFacebook", _ => false)
        .Gives("GetFriendList", _ => Array.Empty<string>())
        .Gives("GetFriendName GetGameFBUserID GetFacebookDisplayName GetFacebookPhotoUri GetFacebookUID GetBindFacebookUID", _ => "")
        .Lacks("ShareLink", FacebookError("ShareLink"))
        .Lacks("SharePhoto", FacebookError("SharePhoto"))
        .Lacks("RequestFriendList", FacebookError("FriendList"))
        .Lacks("GameRequest SendGameRequest", FacebookError("Send_Game_Request"))
        .Lacks("GetGameRequestList", FacebookError("Send_Request_Data"))
        .Lacks("DeleteGameRequest", FacebookError("Delete_Request"))
        .Lacks("LogOut LogEvent SetGameFacebookAppId SetGameFacebookAppName");

    /// <summary>
    /// Only Compose is answered; LogOut has nothing to end and sends no reply.
    /// </summary>
    private static NativeClass Twitter() => new NativeClass(Platforms + "TwitterPlatform")
        .Lacks("Compose", Reply(SdkReply.TwitterError, "Compose", UnavailableText))
        .Lacks("LogOut");

    private static NativeClass Instagram() => new NativeClass(Platforms + "InstagramPlatform")
        .Lacks("SharePhoto", Reply(SdkReply.InstagramError, "SharePhoto", UnavailableText));

    /// <summary>
    /// Calling the service directly and opening its panel fail under the same operation name, so
    /// LoginEmailAccount and OpenLoginPanel both report Login. Binding and unbinding use the
    /// general refusal, which names no mail operation.
    /// </summary>
    private static NativeClass Mail() => new NativeClass(Platforms + "MobileMailPlatform")
        .Gives("IsBindEmail", _ => false)
        .Gives("GetMobileMailAccount GetBindMailUID", _ => "")
        .Lacks("LoginEmailAccount OpenLoginPanel", MailError("Login"))
        .Lacks("CreateEmailAccount OpenCreatePanel", MailError("CreateAccount"))
        .Lacks("ModifyEmailAccountPassword OpenModifyPanel", MailError("ModifyPassword"))
        .Lacks("ForgotEmailAccountPassword OpenForgotPanel", MailError("ForgotPassword"))
        .Lacks("BindEmailAccount UnBindEmailAccount", RefuseAsUnavailable)
        .Lacks("SetMobileMailAccount");

    /// <summary>
    /// The status query counts as supported, unlike its neighbours, and is answered with six zeros.
    /// </summary>
    private static NativeClass Telephone() => new NativeClass(Platforms + "TelephoneVerifyPlatform")
        .Does("GetTelephoneVerifyStatus", Reply(SdkReply.PhoneStatus, "0", "0", "0", "0", "0", "0"))
        // Here alone, 1 is the failure.
        .Lacks("StartTelephoneBind", Reply(SdkReply.PhoneCodeSent, "1"))
        .Lacks("DoTelephoneBind", Reply(SdkReply.PhoneBound, "0"))
        .Lacks("RequestTelephoneVerifyPass DoTelephoneVerifyPass", Reply(SdkReply.PhonePass, "0"));

    /// <summary>
    /// Committing a host and deleting an image are answered with "0"; checking and synchronising
    /// hosts get no reply.
    /// </summary>
    private static NativeClass VoiceHosts() => new NativeClass(Platforms + "RealTimeVoicePlatform")
        .Lacks("CommitHostInfo", Reply(SdkReply.HostInfoCommitted, "0"))
        .Lacks("DeleteRecentImage", Reply(SdkReply.RecentImageDeleted, "0"))
        .Lacks("CheckHostInfo SyncAllHostInfo");

    /// <summary>
    /// Returns a handler and sends nothing itself: the operation is fixed when the table is built,
    /// and the reply goes out when a script makes the call.
    /// </summary>
    private static Action<NativeClass.Arguments> FacebookError(string operation) => Reply(SdkReply.FacebookError, operation, UnavailableText);

    /// <summary>
    /// Unlike the Facebook error, this reply carries Unavailable between the operation and the
    /// text, so the two helpers are not interchangeable.
    /// </summary>
    private static Action<NativeClass.Arguments> MailError(string operation) =>
        Reply(SdkReply.MailError, operation, Unavailable, UnavailableText);
}
