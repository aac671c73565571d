namespace Qmr.Client;

// What the groups' buttons do. Each handler is given the pressed button and ignores any other object.
public sealed partial class Panel_Tarn_PC
{
    private const string ClearsLoginQuestion = "此操作會清除您目前的相關登入資訊，是否繼續?";

    public void coBtnTarnPCLogin(SceneObject? btn)
    {
        if (Is(btn, btnTarn_back))
        {
            SwitchTarnGroup(eTarnPanelGroup.Main);
        }
        else if (Is(btn, btnTarn_facebook))
        {
            if (PlayerId.Length > 0)
                RequestShowMsgbox_YesNo(ClearsLoginQuestion, ack =>
                {
                    if (ack == MsgboxAck.Yes)
                        TarnFunction.ClearInfoForLogin();
                });
            tarnStatus = eTarnStatus.Login_FB;
        }
        else if (Is(btn, btnTarn_login))
        {
            Put(ipTarn_Account, PlayerId);
            Put(ipTarn_Password, TarnFunction.GetPassword());
            SwitchTarnGroup(eTarnPanelGroup.AccountLogin);
        }
        else if (Is(btn, btnTarn_create))
        {
            CreateGuest();
        }
    }

    public void coBtnTarnPCAccountLogin(SceneObject? btn)
    {
        if (Is(btn, btnTarn_AccountBack))
        {
            Show(GroupTarn_Account, true);
            Show(GroupTarn_AccountLogin, false);
        }
        else if (Is(btn, btnTarn_AccountLogin))
        {
            tarnStatus = eTarnStatus.Login_Account;
            TarnFunction.LoginByPlayerIDWithPassword(TextOf(ipTarn_Account), TextOf(ipTarn_Password));
        }
    }

    public void coBtnTarnPCMain(SceneObject? btn)
    {
        if (Is(btn, btnTarn_MainLogin))
        {
            tarnStatus = eTarnStatus.Login_Default;
            TarnFunction.LoginByOneClickV2();
        }
        else if (Is(btn, btnTarn_BindFB))
        {
            tarnStatus = eTarnStatus.Bind_FB;
        }
        else if (Is(btn, btnTarn_SwitchAccount))
        {
            SwitchTarnGroup(eTarnPanelGroup.Account);
        }
        else if (Is(btn, btnTarn_ChangePwd))
        {
            Put(ipTarn_oldPassword, TarnFunction.GetPassword());
            Put(ipTarn_newPassword, "");
            Put(ipTarn_confirmPassword, "");
            SwitchTarnGroup(eTarnPanelGroup.ChangePassword);
        }
    }

    public void coBtnTarnPCInfoLogin(SceneObject? btn)
    {
        if (Is(btn, btnTarn_InfoChangePwd))
        {
            // The Info group has just shown this password, and the service asks for it.
            Put(ipTarn_oldPassword, TarnFunction.GetPassword());
            SwitchTarnGroup(eTarnPanelGroup.ChangePassword);
        }
    }

    /// <remarks>The service changes the password only when the current one is right; else the error reply reaches the message box.</remarks>
    public void coBtnTarnChangePassword(SceneObject? btn)
    {
        if (Is(btn, btnTarn_ChangePassword))
        {
            if (TarnFunction.ModifyPassword(TextOf(ipTarn_newPassword), TextOf(ipTarn_confirmPassword), TextOf(ipTarn_oldPassword)))
                tarnStatus = eTarnStatus.ChangePwd;
        }
        else if (Is(btn, btnTarn_ChangePasswordBack))
        {
            SwitchTarnGroup(eTarnPanelGroup.Main);
        }
    }

    private void CreateGuest()
    {
        if (!TarnFunction.GetArgeementStatus() && toggleTarn_checkArgeement?.IsOn != true)
        {
            RequestShowMsgbox_Confirm("請先許可使用者合約，再進行登入", _ => { });
        }
        else if (PlayerId.Length == 0)
        {
            tarnStatus = eTarnStatus.Login_Guest;
            TarnFunction.LoginByOneClickV2();
        }
        else
        {
            RequestShowMsgbox_YesNo(ClearsLoginQuestion, ack =>
            {
                if (ack == MsgboxAck.No)
                    return;
                TarnFunction.ClearInfoForLogin();
                TarnFunction.LoginByOneClickV2();
                tarnStatus = eTarnStatus.Login_Guest;
            });
        }
    }

    private static bool Is(SceneObject? btn, SceneObject? button) => btn != null && btn == button;
}
