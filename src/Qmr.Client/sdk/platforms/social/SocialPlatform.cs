namespace Qmr.Client;

/// <summary>A social network. Its replies hold the name of the operation that answers, then the result or the error.</summary>
/// <remarks>Each network has slots of its own, since these are statics of a generic class.</remarks>
public abstract class SocialPlatform<T> : SdkPlatform<T> where T : SocialPlatform<T>
{
    [Export] public static Action<string[]?>? doMsgProcessCallbackOnSuccess;
    [Export] public static Action<string[]?>? doMsgProcessCallbackOnCancel;
    [Export] public static Action<string[]?>? doMsgProcessCallbackOnError;

    protected SocialPlatform(object success, object cancel, object error) => mMsgProcesses = new()
    {
        [$"{success}"] = MsgProcessOnSuccess,
        [$"{cancel}"] = MsgProcessOnCancel,
        [$"{error}"] = MsgProcessOnError,
    };

    [Export]
    public virtual void MsgProcessOnSuccess(string[]? args) => Raise(doMsgProcessCallbackOnSuccess, args);

    [Export]
    public void MsgProcessOnCancel(string[]? args) => Raise(doMsgProcessCallbackOnCancel, args);

    [Export]
    public void MsgProcessOnError(string[]? args) => Raise(doMsgProcessCallbackOnError, args);
}
