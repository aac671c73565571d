/*
 * Keeps the state of the storage permission in one static field, which CheckPermission sets at
 * once and RequestPermission sets later, through the callback.
 */
namespace Qmr.Client;

public sealed partial class Main
{
    private const string ReadStorage = "android.permission.READ_EXTERNAL_STORAGE";

    /// <summary>The permission to read the storage: 0 undetermined, 1 granted, -1 cancelled by the user, -2 denied.</summary>
    public static int iConfirm_READ_EXTERNAL_STORAGE;

    /// <summary>
    /// Built on first use and then reused by every request, as its handlers hold nothing but a name
    /// and a state.
    /// </summary>
    private static PermissionCallback StorageCallback =>
        field ??= new(StorageAnswer("OnComfirm", 1), StorageAnswer("OnCancel", -1), StorageAnswer("OnDenied", -2));

    public void CheckPermission()
    {
        // Only a granted permission is recorded; otherwise the field keeps its former value.
        if (PermissionManager.Instance().CheckPermission(ReadStorage))
            iConfirm_READ_EXTERNAL_STORAGE = 1;
    }

    public void RequestPermission() => PermissionManager.Instance().RequestPermissions([ReadStorage], StorageCallback);

    private static Action<string[]> StorageAnswer(string name, int state) => permissions =>
    {
        ZXDebug.Log($"User override permission {name} callback permissions: {permissions.Bracketed()}");
        iConfirm_READ_EXTERNAL_STORAGE = state;
    };
}
