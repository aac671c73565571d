using System.Reflection;

namespace Qmr.Lua;

/// <summary>
/// A script's function behind a host delegate of up to four parameters: its methods are the delegate's body, each pushing the
/// function and its arguments and running it. Once the function's state is closed they do nothing and answer the default.
/// </summary>
internal sealed class ScriptCallback(LuaFunction function, string owner)
{
    public const int MostParameters = 4;

    /// <summary>The method that serves as the body of a delegate with this invoke method, or none for more parameters.</summary>
    public static MethodInfo? MethodFor(MethodInfo invoke)
    {
        var types = Array.ConvertAll(invoke.GetParameters(), parameter => parameter.ParameterType);
        if (types.Length > MostParameters)
            return null;
        var answers = invoke.ReturnType != typeof(void);
        var method = typeof(ScriptCallback).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Single(method => method.Name == (answers ? nameof(Answer) : nameof(Act)) && method.GetParameters().Length == types.Length);
        return method.IsGenericMethodDefinition ? method.MakeGenericMethod(answers ? [.. types, invoke.ReturnType] : types) : method;
    }

    // What the function answers is not read.
    public void Act() => Answer<NoResult>();

    public void Act<A>(A a) => Answer<A, NoResult>(a);

    public void Act<A, B>(A a, B b) => Answer<A, B, NoResult>(a, b);

    public void Act<A, B, C>(A a, B b, C c) => Answer<A, B, C, NoResult>(a, b, c);

    public void Act<A, B, C, D>(A a, B b, C c, D d) => Answer<A, B, C, D, NoResult>(a, b, c, d);

    public R Answer<R>()
    {
        if (Begin() is not { } call)
            return default!;
        using (call)
        {
            call.Run();
            return call.Result<R>();
        }
    }

    public R Answer<A, R>(A a)
    {
        if (Begin() is not { } call)
            return default!;
        using (call)
        {
            call.Push(a);
            call.Run();
            return call.Result<R>();
        }
    }

    public R Answer<A, B, R>(A a, B b)
    {
        if (Begin() is not { } call)
            return default!;
        using (call)
        {
            call.Push(a);
            call.Push(b);
            call.Run();
            return call.Result<R>();
        }
    }

    public R Answer<A, B, C, R>(A a, B b, C c)
    {
        if (Begin() is not { } call)
            return default!;
        using (call)
        {
            call.Push(a);
            call.Push(b);
            call.Push(c);
            call.Run();
            return call.Result<R>();
        }
    }

    public R Answer<A, B, C, D, R>(A a, B b, C c, D d)
    {
        if (Begin() is not { } call)
            return default!;
        using (call)
        {
            call.Push(a);
            call.Push(b);
            call.Push(c);
            call.Push(d);
            call.Run();
            return call.Result<R>();
        }
    }

    private LuaCall? Begin()
    {
        if (function.State.IsClosed)
            return null;
        var call = new LuaCall(function.State, owner);
        try
        {
            call.Push(function);
        }
        catch
        {
            call.Dispose();
            throw;
        }
        return call;
    }
}
