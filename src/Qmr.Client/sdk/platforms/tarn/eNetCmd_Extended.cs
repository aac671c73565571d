/*
 * Numbers the requests and replies of the additional protocols. A reply is usually its request's
 * number plus one, as with 11 and 12. The five mobile mail requests, 80 to 84, append a 1 instead,
 * so 80 is answered by 801 and no single rule leads from request to reply.
 */
namespace Qmr.Client;

/// <summary>The requests of the SDK's additional protocols, each with its reply.</summary>
[Export]
public enum eNetCmd_Extended
{
    RequestSettings = 11,
    RequestSettings_reply = 12,
    BillingActionV2 = 67,
    BillingActionV2_reply = 68,
    RequestPlayerBindSnsData = 73,
    RequestPlayerBindSnsData_reply = 74,
    /// <summary>
    /// These five requests are consecutive, so 80 plus one would already be the number of the next
    /// request.
    /// </summary>
    RequestMobileMailAccount = 80,
    RequestMobileMailAccount_reply = 801,
    RequestMobileMailAccountbySns = 81,
    RequestMobileMailAccountbySns_reply = 811,
    LoginByMobileMailAccount = 82,
    LoginByMobileMailAccount_reply = 821,
    ForgotMobileMailAccount = 83,
    ForgotMobileMailAccount_reply = 831,
    ModifyMobileMailAccountPassword = 84,
    ModifyMobileMailAccountPassword_reply = 841,
    ZXWEB_BILLING_GETTOKEN = 86,
    ZXWEB_BILLING_GETTOKEN_REPLY = 87,
    RequestTelephoneVerifyStatus = 88,
    RequestTelephoneVerifyStatus_reply = 89,
    RequestTelephoneBindAction = 90,
    RequestTelephoneBindAction_reply = 91,
    RequestTelephonePassAction = 92,
    RequestTelephonePassAction_reply = 93,
    RequestUploadSessionKey = 94,
    RequestUploadSessionKey_reply = 95,
    RequestPlayerInfos = 98,
    RequestPlayerInfos_reply = 99,
    HostInfoAction = 103,
    HostInfoAction_reply = 104,
    SteamAction = 105,
    SteamAction_reply = 106,
}
