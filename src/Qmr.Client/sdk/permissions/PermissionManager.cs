/*
 * Passes permission checks and requests to a native singleton and hands its answers back. A
 * request stores its callback, and the reply code later selects the handler that raises the
 * matching event on it.
 */
namespace Qmr.Client;

/// <summary>Checks and asks for runtime permissions. Every answer goes to the callback of the latest request.</summary>
public sealed class PermissionManager : SdkPlatform<PermissionManager>
{
    public const string PERMISSION_MSG_ONCANCEL = "0";
    public const string PERMISSION_MSG_ONCONFIRM = "1";
    public const string PERMISSION_MSG_USRDENIED = "2";

    /// <summary>
    /// One slot for all requests: a second request made before the first is answered replaces its
    /// callback.
    /// </summary>
    private PermissionCallback? _callback;

    private PermissionManager() => mMsgProcesses = new()
    {
        [PERMISSION_MSG_ONCANCEL] = PermissionProcessOnCancel,
        [PERMISSION_MSG_ONCONFIRM] = PermissionProcessOnConfirm,
        [PERMISSION_MSG_USRDENIED] = PermissionProcessOnDenied,
    };

    private new NativeHandle Java { get; } = NativeHandle.OfSingleton("core.common.PermissionManager");

    public void RequestPermission(string permission, PermissionCallback? callback)
    {
        // Stored before the native call, so that even an immediate answer finds it. Null becomes
        // an empty callback, which keeps the answer from reaching the previous request's handlers.
        _callback = callback ?? new();
        EngineLog.Info("RequestPermission call java api");
        Java.Call([permission]);
    }

    public void RequestPermissions(string[] permissions, PermissionCallback? callback)
    {
        _callback = callback ?? new();
        // The array is wrapped once more, so it travels as a single argument.
        Java.Call([permissions]);
    }

    public bool CheckPermission(string permission) => Java.Flag([permission]);

    public void OpenPermissionSetting() => Java.Call();

    /// <summary>
    /// An answer that comes before any request is dropped.
    /// </summary>
    private void PermissionProcessOnCancel(string[]? permissions) => _callback?.OnCancel(permissions);

    private void PermissionProcessOnConfirm(string[]? permissions) => _callback?.OnConfirm(permissions);

    private void PermissionProcessOnDenied(string[]? permissions) => _callback?.OnDenied(permissions);
}
