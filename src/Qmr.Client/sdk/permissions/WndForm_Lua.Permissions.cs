namespace Qmr.Client;

// An answer reaches the form's script as one text: the permissions' names with "###" between them.
public partial class WndForm_Lua
{
    public void OpenPermissionSetting() => PermissionManager.Instance().OpenPermissionSetting();

    public bool CheckPermission(string permission) => PermissionManager.Instance().CheckPermission(permission);

    public void RequestPermission(string permission) =>
        PermissionManager.Instance().RequestPermission(permission, new(OnConfirm, OnCancel, OnDenied));

    public void RequestPermissions(string[] permissions)
    {
        ZXDebug.Log($"request permission:{permissions.Bracketed()}");
        PermissionManager.Instance().RequestPermissions(permissions, new(OnConfirm, OnCancel, OnDenied));
    }

    private static string Joined(string[] permissions) => string.Join("###", permissions);

    private void OnConfirm(string[] permissions) => Util.CallMethod2(sWndFormID, "V_OnPermissionConfirm", LuaClass, Joined(permissions));

    private void OnCancel(string[] permissions) => Util.CallMethod2(sWndFormID, "V_OnPermissionCancel", LuaClass, Joined(permissions));

    private void OnDenied(string[] permissions)
    {
        const string Function = "V_OnPermissionDenied";
        ZXDebug.Log($"request permission OnDenied:{Joined(permissions)} , send to {sWndFormID}{Function}");
        Util.CallMethod2(sWndFormID, Function, LuaClass, Joined(permissions));
    }
}
