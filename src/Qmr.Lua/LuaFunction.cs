using System.Runtime.CompilerServices;

namespace Qmr.Lua;

/// <summary>A handle on a script's function. An error that it raises is thrown as a <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaState state, int index)
        : base(state, index)
    {
    }

    internal string Name { get; set; } = "script function";

    /// <summary>Chosen when every argument is a number, boolean, text or table: it allocates nothing.</summary>
    [OverloadResolutionPriority(1)]
    public void Call(params ReadOnlySpan<LuaValue> arguments) => Call<LuaValue, NoResult>(arguments);

    public void Call(params ReadOnlySpan<object?> arguments) => Call<object?, NoResult>(arguments);

    /// <summary>Converts the first value that the function returns. A value of another kind is an error.</summary>
    public TResult Call<TResult>(params ReadOnlySpan<object?> arguments) => Call<object?, TResult>(arguments);

    public TResult Call<TArgument, TResult>(ReadOnlySpan<TArgument> arguments)
    {
        using var call = new LuaCall(State, Name);
        call.Push(this);
        call.PushAll(arguments);
        call.Run();
        return call.Result<TResult>();
    }
}
