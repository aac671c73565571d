namespace Qmr.Client;

/// <summary>A store that sells the game's currency: the slots of its start and its purchases. Each store has a set of its own.</summary>
[Export]
public abstract class StorePlatform<T> : SdkPlatform<T> where T : StorePlatform<T>
{
    public static Action? doEventInitSucceeded;
    public static Action? doEventInitFailed;
    public static Action? doEventPurchaseSucceeded;
    public static Action? doEventUserCanceled;
    public static Action? doEventPurchaseFailed;
    public static Action? doEventRequestGold;
    public static Action? doEventVerifyFail;

    public void MsgProcessPurchaseFinished(string[]? args) => Raise(doEventPurchaseSucceeded);

    public void MsgProcessCancelPurchase(string[]? args) => Raise(doEventUserCanceled);

    public void MsgProcessPurchaseFail(string[]? args) => Raise(doEventPurchaseFailed);

    public void MsgProcessVerifyFail(string[]? args) => Raise(doEventVerifyFail);
}
