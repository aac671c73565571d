namespace Qmr.Client;

public partial class WndForm_Lua
{
    public void OpenPermissionSetting() => PermissionManager.Instance().OpenPermissionSetting();

    public bool CheckPermission(string permission) => PermissionManager.Instance().CheckPermission(permission);

    public void RequestPermission(string permission) => PermissionManager.Instance().RequestPermission(permission, AnswerToScript());

    /// <summary>The answer reaches V_OnPermissionConfirm, Cancel or Denied as one text: the names, with "###" between them.</summary>
    public void RequestPermissions(string[] permissions)
    {
        ZXDebug.Log($"request permission:{permissions.Bracketed()}");
        PermissionManager.Instance().RequestPermissions(permissions, AnswerToScript());
    }

    private PermissionCallback AnswerToScript()
    {
        const string Denied = ScriptNames.V_OnPermissionDenied;

        // Taken now: the form may be over, and have let go of its instance, before the player answers.
        var instance = LuaClass;
        return new(OnConfirm, OnCancel, OnDenied);

        void OnConfirm(string[] names) => Util.CallMethod2(sWndFormID, ScriptNames.V_OnPermissionConfirm, instance, Joined(names));

        void OnCancel(string[] names) => Util.CallMethod2(sWndFormID, ScriptNames.V_OnPermissionCancel, instance, Joined(names));

        void OnDenied(string[] names)
        {
            ZXDebug.Log($"request permission OnDenied:{Joined(names)} , send to {sWndFormID}{Denied}");
            Util.CallMethod2(sWndFormID, Denied, instance, Joined(names));
        }

        static string Joined(string[] names) => string.Join("###", names);
    }
}
