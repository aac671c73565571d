using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Qmr.Lua;

// Calls from the scripts into the host. No exception may leave them, and they may raise no Lua error: a failure is returned
// as a mark and a message, which a wrapper in Bootstrap.lua raises.
public sealed unsafe partial class LuaState
{
    private readonly List<GCHandle> _closures = [];
    private (string Message, Exception Exception)? _lastFailure;

    /// <summary>Pushes a host function as the scripts see it, inside its wrapper.</summary>
    internal void Push(HostFunction function)
    {
        lua_pushnil(Thread);
        using var call = new LuaCall(this, function.Name);
        Push(Routine.wrap);
        PushUnwrapped(function);
        call.Push(function.Results);
        call.Run();
        call.MoveResultBelow();
    }

    /// <summary>Turns the error on top of the stack into an exception, with the host's own exception inside when one caused it.</summary>
    internal LuaException TakeError()
    {
        var message = lua_type(Thread, -1) == LuaType.String ? LuaStack.ReadText(Thread, -1) : "an error without a message";
        var cause = _lastFailure is { } last && message.Contains(last.Message, StringComparison.Ordinal) ? last.Exception : null;
        _lastFailure = null;
        return new(message, cause);
    }

    private void PushUnwrapped(HostFunction function) => PushClosure(new Closure(this, function), &Dispatch);

    private void PushClosure(object target, delegate* unmanaged[Cdecl]<nint, int> function)
    {
        var handle = GCHandle.Alloc(target);
        _closures.Add(handle);
        lua_pushlightuserdata(Thread, GCHandle.ToIntPtr(handle));
        lua_pushcclosure(Thread, (nint)function, 1);
    }

    private void PushFinalizer() => PushClosure(Objects, &Release);

    private static T TargetOf<T>(nint thread) => (T)GCHandle.FromIntPtr(lua_touserdata(thread, FirstUpvalue)).Target!;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Dispatch(nint thread)
    {
        var (state, function) = TargetOf<Closure>(thread);
        var outer = state.Thread;
        state.Thread = thread;
        try
        {
            return state.IsClosed ? throw new LuaException("the Lua state is closed") : function.Body(state);
        }
        catch (Exception exception)
        {
            return state.Fail(function.Name, exception);
        }
        finally
        {
            state.Thread = outer;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Release(nint thread)
    {
        TargetOf<ObjectTable>(thread).Release(lua_touserdata(thread, 1));
        return 0;
    }

    private int Fail(string member, Exception exception)
    {
        var message = exception switch
        {
            LuaException { HasTraceback: true } => exception.Message,
            LuaException => $"{member}: {exception.Message}",
            _ => $"{member}: {exception.Message} ({exception.GetType().Name})",
        };
        _lastFailure = (exception is LuaException ? exception.InnerException : exception) is { } cause ? (message, cause) : null;
        lua_settop(Thread, 0);
        Push(Routine.failed);
        LuaStack.PushText(Thread, message);
        return 2;
    }

    private sealed record Closure(LuaState State, HostFunction Function);
}
