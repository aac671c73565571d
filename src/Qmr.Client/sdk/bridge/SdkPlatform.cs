using System.Runtime.CompilerServices;

namespace Qmr.Client;

/// <summary>What the SDK's platforms share: one instance, a table from reply code to handler, and slots that the handlers raise.</summary>
/// <remarks>A handler drops a reply whose arguments it cannot read, without a log line.</remarks>
public abstract class SdkPlatform<T> where T : SdkPlatform<T>
{
    private static T? mInstance;

    /// <summary>The native class that has this platform's name, bound on first use.</summary>
    protected static NativeHandle Java => field ??= NativeHandle.OfClass($"platform.{typeof(T).Name}");

    protected ReplyTable mMsgProcesses { get; init; } = [];

    /// <summary>The text that is logged before each reply's code. Most platforms log nothing.</summary>
    protected virtual string? LogPrefix => null;

    [Export]
    public static T Instance() => mInstance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    /// <summary>Runs the handler of a reply code. The arguments are absent when the reply had no such field.</summary>
    [Export]
    public void DoMessageProcess(string msg, string[]? args)
    {
        if (LogPrefix is not null)
            EngineLog.Info($"{LogPrefix}, {msg}");
        mMsgProcesses.GetValueOrDefault(msg)?.Invoke(args);
    }

    protected static void Raise(Action? slot, [CallerArgumentExpression(nameof(slot))] string name = "")
    {
        if (slot is null)
            EngineLog.Warning($"[Delegate not implemented warning] missed : {typeof(T).Name}.{name}");
        else
            slot();
    }

    protected static void Raise(Action<string[]?>? slot, string[]? args, [CallerArgumentExpression(nameof(slot))] string name = "") =>
        Raise(slot is null ? null : () => slot(args), name);

    /// <summary>A first argument of 1 is a success, any other integer a failure. Without an integer neither branch is taken.</summary>
    protected static void ByResult(string[]? args, Action? success, Action? failure)
    {
        if (args.IntegerAt(0) is { } result)
            (result == 1 ? success : failure)?.Invoke();
    }
}
