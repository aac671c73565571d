using static Qmr.Client.CanvasBuilder;

namespace Qmr.Client;

public static partial class SdkPanelScene
{
    /// <summary>The five groups of the PC account panel, each bound to its group's handler.</summary>
    private sealed class Groups(SceneObject root, Func<Panel_Tarn_PC> panel)
    {
        private const float ButtonWidth = 300, ButtonHeight = 52, FieldWidth = 320, FieldHeight = 48;

        public void Fill(Panel_Tarn_PC pc)
        {
            Account(pc);
            AccountLogin(pc);
            Info(pc);
            Main(pc);
            ChangePassword(pc);
        }

        private void Account(Panel_Tarn_PC pc)
        {
            var group = pc.GroupTarn_Account = Group("GroupTarn_Account");
            Action<SceneObject> press = btn => panel().coBtnTarnPCLogin(btn);
            pc.btnTarn_create = Button(group, "btnTarn_create", "建立體驗帳號", 0, 110, ButtonWidth, ButtonHeight, press);
            pc.btnTarn_login = Button(group, "btnTarn_login", "帳號密碼登入", 0, 45, ButtonWidth, ButtonHeight, press);
            pc.btnTarn_facebook = Button(group, "btnTarn_facebook", "Facebook 登入", 0, -20, ButtonWidth, ButtonHeight, press, Color.Parse("#3B5998"));
            pc.btnTarn_back = Button(group, "btnTarn_back", "返回", 0, -85, ButtonWidth, ButtonHeight, press, Color.Parse("#6B7280"));
            var agreement = pc.GroupTarn_Argeement = Box(group, "GroupTarn_Argeement", 0, -165, 560, 50);
            pc.toggleTarn_checkArgeement = Toggle(agreement, "toggleTarn_checkArgeement", "我已閱讀並同意使用者合約", -70, 0, 380, 40);
            pc.btnTarn_openArgeement = Button(
                agreement, "btnTarn_openArgeement", "使用者合約", 190, 0, 140, 40, btn => panel().coBtnOpenArgeement(btn), Color.Parse("#6B7280"));
        }

        private void AccountLogin(Panel_Tarn_PC pc)
        {
            var group = pc.GroupTarn_AccountLogin = Group("GroupTarn_AccountLogin");
            Action<SceneObject> press = btn => panel().coBtnTarnPCAccountLogin(btn);
            Caption(group, "帳號", 95);
            pc.ipTarn_Account = Field(group, "ipTarn_Account", 50, 95, FieldWidth, FieldHeight, "請輸入帳號");
            Caption(group, "密碼", 30);
            pc.ipTarn_Password = Field(group, "ipTarn_Password", 50, 30, FieldWidth, FieldHeight, "請輸入密碼", isPassword: true);
            pc.btnTarn_AccountLogin = Button(group, "btnTarn_AccountLogin", "登入", 0, -50, ButtonWidth, ButtonHeight, press);
            pc.btnTarn_AccountBack = Button(group, "btnTarn_AccountBack", "返回", 0, -115, ButtonWidth, ButtonHeight, press, Color.Parse("#6B7280"));
        }

        private void Info(Panel_Tarn_PC pc)
        {
            var group = pc.GroupTarn_Info = Group("GroupTarn_Info");
            Action<SceneObject> press = btn => panel().coBtnTarnPCInfoLogin(btn);
            pc.lbTarn_InfoAccount = Line(group, "lbTarn_InfoAccount", 120);
            pc.lbTarn_InfoPassword = Line(group, "lbTarn_InfoPassword", 75);
            pc.lbTarn_InfoNotice = Label(group, "lbTarn_InfoNotice", "請記下您的帳號與密碼，日後以帳號密碼登入時需要它們。", 0, 20, 540, 50, 20);
            pc.btnTarn_InfoChangePwd = Button(group, "btnTarn_InfoChangePwd", "修改密碼", 0, -50, ButtonWidth, ButtonHeight, press);
            pc.btnTarn_InfoLogin = Button(group, "btnTarn_InfoLogin", "開始遊戲", 0, -115, ButtonWidth, ButtonHeight, press);
        }

        private void Main(Panel_Tarn_PC pc)
        {
            var group = pc.GroupTarn_Main = Group("GroupTarn_Main");
            Action<SceneObject> press = btn => panel().coBtnTarnPCMain(btn);
            pc.lbTarn_MainAccount = Line(group, "lbTarn_MainAccount", 130);
            pc.btnTarn_MainLogin = Button(group, "btnTarn_MainLogin", "登入遊戲", 0, 65, ButtonWidth, ButtonHeight, press);
            pc.btnTarn_BindFB = Button(group, "btnTarn_BindFB", "綁定 Facebook", 0, 0, ButtonWidth, ButtonHeight, press, Color.Parse("#3B5998"));
            pc.btnTarn_ChangePwd = Button(group, "btnTarn_ChangePwd", "修改密碼", 0, -65, ButtonWidth, ButtonHeight, press);
            pc.btnTarn_SwitchAccount = Button(group, "btnTarn_SwitchAccount", "切換帳號", 0, -130, ButtonWidth, ButtonHeight, press, Color.Parse("#6B7280"));
        }

        private void ChangePassword(Panel_Tarn_PC pc)
        {
            var group = pc.GroupTarn_ChangePassword = Group("GroupTarn_ChangePassword");
            Action<SceneObject> press = btn => panel().coBtnTarnChangePassword(btn);
            pc.lbTarn_ChangePasswordAccount = Line(group, "lbTarn_ChangePasswordAccount", 140);
            (string Caption, float Y, string Name)[] rows = [("目前密碼", 85, "ipTarn_oldPassword"), ("新密碼", 30, "ipTarn_newPassword"), ("確認新密碼", -25, "ipTarn_confirmPassword")];
            var fields = new TextField[rows.Length];
            for (var i = 0; i < rows.Length; i++)
            {
                Caption(group, rows[i].Caption, rows[i].Y);
                fields[i] = Field(group, rows[i].Name, 50, rows[i].Y, FieldWidth, FieldHeight, "6~16個英文字母或數字", isPassword: true);
            }
            (pc.ipTarn_oldPassword, pc.ipTarn_newPassword, pc.ipTarn_confirmPassword) = (fields[0], fields[1], fields[2]);
            pc.btnTarn_ChangePassword = Button(group, "btnTarn_ChangePassword", "確認修改", -85, -105, 160, ButtonHeight, press);
            pc.btnTarn_ChangePasswordBack = Button(
                group, "btnTarn_ChangePasswordBack", "返回", 85, -105, 160, ButtonHeight, press, Color.Parse("#6B7280"));
        }

        private SceneObject Group(string name)
        {
            var group = Box(root, name, 0, -25, Width, Height - 70);
            group.Active = false;
            return group;
        }

        private static void Caption(SceneObject group, string text, float y) =>
            Label(group, "Caption", text, -185, y, 130, FieldHeight, 22, alignment: Alignment.MiddleRight);

        private static Text Line(SceneObject group, string name, float y) => Label(group, name, "", 0, y, 540, 40, 24);
    }
}
