namespace Qmr.Client;

/// <summary>
/// The account panel of the PC build: guest account, login by account and password, the stored login and the password change.
/// It shows one group of objects at a time, and learns a reply's outcome only from the SDK test panel.
/// </summary>
public sealed partial class Panel_Tarn_PC : Component
{
    public enum eTarnPanelGroup { None = 0, Account = 1, Main = 2, Info = 3, AccountLogin = 4, ChangePassword = 5 }

    public enum eTarnStatus { None = 0, ChangePwd = 1, Login_FB = 2, Login_Guest = 3, Login_Account = 4, Login_Default = 5, Bind_FB = 6 }

    public enum MsgboxAck { Yes = 0, No = 1, Close = 2 }

    public delegate void MsgboxCallbackFunc(MsgboxAck ack);

    private const string AccountLine = "<color=#767676FF><b>帳號：</b></color><color=#FF532B>{0}</color>";
    private const string PasswordLine = "<color=#767676FF><b>密碼：</b></color><color=#FF532B>{0}</color>";

    private static eTarnStatus s_tarnStatus;

    public SceneObject? GroupTarn, GroupTarnbackGround, btnTarn_MainClose;
    public SceneObject? GroupTarn_Account, btnTarn_facebook, btnTarn_login, btnTarn_create, btnTarn_back;
    public SceneObject? GroupTarn_Argeement, btnTarn_openArgeement;
    public Toggle? toggleTarn_checkArgeement;
    public SceneObject? GroupTarn_AccountLogin;
    public TextField? ipTarn_Account, ipTarn_Password;
    public SceneObject? btnTarn_AccountLogin, btnTarn_AccountBack;
    public SceneObject? GroupTarn_Info;
    public Text? lbTarn_InfoAccount, lbTarn_InfoPassword, lbTarn_InfoNotice;
    public SceneObject? btnTarn_InfoChangePwd, btnTarn_InfoLogin;
    public SceneObject? GroupTarn_Main;
    public Text? lbTarn_MainAccount;
    public SceneObject? btnTarn_MainLogin, btnTarn_BindFB, btnTarn_ChangePwd, btnTarn_SwitchAccount;
    public SceneObject? GroupTarn_ChangePassword;
    public Text? lbTarn_ChangePasswordAccount;
    public TextField? ipTarn_oldPassword, ipTarn_newPassword, ipTarn_confirmPassword;
    public SceneObject? btnTarn_ChangePassword, btnTarn_ChangePasswordBack;
    public SceneObject? GroupTarn_Msgbox;
    public Text? lbTarnMsgboxTitle, lbTarnMsgboxText;
    public SceneObject? btnTarnMsgbox_Yes, btnTarnMsgbox_No;

    private bool _msgboxReply;
    private MsgboxCallbackFunc? _cbFunc;
    private eTarnPanelGroup _tarnGroup;

    /// <summary>The panel that started last.</summary>
    public static Panel_Tarn_PC? current { get; private set; }

    /// <summary>The account action that the panel started last; it decides what a success reply does.</summary>
    public static eTarnStatus tarnStatus { get => s_tarnStatus; set => s_tarnStatus = value; }

    public static bool IsExist => current != null;

    private static string PlayerId => TarnFunction.GetPlayerId() ?? "";

    public void MarkUIDirty()
    {
        while (true)
        {
            ResetUI();
            var account = string.Format(AccountLine, PlayerId);
            SetText(lbTarn_ChangePasswordAccount, account);
            SetText(lbTarn_MainAccount, account);
            SetText(lbTarn_InfoAccount, account);
            switch (_tarnGroup)
            {
                case eTarnPanelGroup.Account:
                    Show(GroupTarn_Account, true);
                    Show(btnTarn_back, PlayerId.Length > 0);
                    Show(GroupTarn_Argeement, !TarnFunction.GetArgeementStatus());
                    return;
                case eTarnPanelGroup.Main:
                    Show(GroupTarn_Main, true);
                    return;
                case eTarnPanelGroup.Info:
                    SetText(lbTarn_InfoAccount, account);
                    SetText(lbTarn_InfoPassword, string.Format(PasswordLine, TarnFunction.GetPassword()));
                    Show(GroupTarn_Info, true);
                    return;
                case eTarnPanelGroup.AccountLogin:
                    Show(GroupTarn_AccountLogin, true);
                    return;
                case eTarnPanelGroup.ChangePassword:
                    Show(GroupTarn_ChangePassword, true);
                    return;
                case eTarnPanelGroup.None:
                    _tarnGroup = PlayerId.Length == 0 ? eTarnPanelGroup.Account : eTarnPanelGroup.Main;
                    continue;
                default:
                    return;
            }
        }
    }

    public void ResetUI()
    {
        foreach (var group in (SceneObject?[])
                 [GroupTarn_Account, GroupTarn_AccountLogin, GroupTarn_Argeement, GroupTarn_ChangePassword, GroupTarn_Info, GroupTarn_Main])
            Show(group, false);
    }

    public void SwitchTarnGroup(eTarnPanelGroup group)
    {
        _tarnGroup = group;
        MarkUIDirty();
    }

    public void SetTarnActionStatus(eTarnStatus status) => tarnStatus = status;

    public void onClose(SceneObject? btn) => SceneObject.Active = false;

    public void coBtnOpenArgeement(SceneObject? btn) { }

    public void SetFoucusBtn(SceneObject? btn) { }

    public void InitEventListener() { }

    protected override void OnCreate() => MarkUIDirty();

    protected override void OnStart()
    {
        tarnStatus = eTarnStatus.None;
        current = this;
        Show(GroupTarn_Msgbox, false);
    }

    protected override void OnDisable() => _tarnGroup = eTarnPanelGroup.None;

    private static void Show(SceneObject? target, bool shown)
    {
        if (target != null)
            target.Active = shown;
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null)
            label.Value = text;
    }

    private static string TextOf(TextField? field) => field != null ? field.Value : "";

    private static void Put(TextField? field, string? text) => field?.SetSilently(text ?? "");
}
