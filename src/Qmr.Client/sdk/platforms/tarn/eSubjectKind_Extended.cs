namespace Qmr.Client;

/// <summary>The native half's subjects for the replies of the additional protocols.</summary>
public enum eSubjectKind_Extended
{
    BillingActionV2Reply = 101,
    RequestTelephoneVerifyStatusReply = 102,
    RequestTelephoneBindActionReply = 103,
    RequestTelephonePassActionReply = 104,
    RequestMobileMailAccountReply = 105,
    LoginByMobileMailAccountReply = 106,
    ForgotMobileMailAccountReply = 107,
    ModifyMobileMailAccountPasswordReply = 108,
    HostInfoActionReply = 109,
}
