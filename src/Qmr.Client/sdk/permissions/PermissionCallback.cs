/*
 * Routes each of three possible answers to its own event, with the constructor's arguments as the
 * first subscribers and Raise as the common way out.
 */
using System.Runtime.CompilerServices;

namespace Qmr.Client;

/// <summary>Takes the answer to a request for permissions: the names that were granted, cancelled or denied.</summary>
public sealed class PermissionCallback(Action<string[]>? confirm = null, Action<string[]>? cancel = null, Action<string[]>? denied = null)
{
    public event Action<string[]>? _eventConfirm = confirm;

    public event Action<string[]>? _eventCancel = cancel;

    public event Action<string[]>? _eventDanied = denied;

    public void OnConfirm(string[]? permissions) => Raise(_eventConfirm, permissions);

    public void OnCancel(string[]? permissions) => Raise(_eventCancel, permissions);

    public void OnDenied(string[]? permissions) => Raise(_eventDanied, permissions);

    /// <summary>
    /// The compiler fills answer with the calling method's name, such as OnCancel, for the log. An
    /// answer without subscribers is logged and dropped; subscribers get an empty array in place of
    /// null.
    /// </summary>
    private static void Raise(Action<string[]>? handlers, string[]? permissions, [CallerMemberName] string answer = "")
    {
        if (handlers is null)
            EngineLog.Error($"[Orrin PermissionCallback] {answer} , but no instance here");
        else
            handlers(permissions ?? []);
    }
}
