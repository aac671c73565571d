using System.Linq.Expressions;

namespace Qmr.Lua;

/// <summary>
/// Calls one signature with the arguments on the stack. Its first calls are interpreted while the thread pool compiles code that
/// boxes nothing, which every call takes once it is there: compiling costs a millisecond or more, too much for the frame that
/// happens to call a method first.
/// </summary>
internal sealed class Overload(Signature signature)
{
    private readonly Argument[] _arguments = [.. signature.Arguments.Select((parameter, i) => Argument.For(parameter, i + 1))];
    private readonly int _most = signature.Parameters is [.., { Passing: Passing.Rest }] ? int.MaxValue : signature.Arguments.Count();
    private volatile Func<LuaState, int>? _compiled;
    private Func<LuaState, int>? _interpreted;
    private static int s_compiling;

    /// <summary>Some overload is still being compiled on the thread pool.</summary>
    internal static bool IsCompiling => Volatile.Read(ref s_compiling) > 0;

    public Fit Match(LuaState state, int count)
    {
        if (count > _most)
            return Fit.None;
        var sum = Fit.Exact;
        foreach (var argument in _arguments)
            sum += (int)argument.Match(state);
        return sum;
    }

    public int Call(LuaState state) => lua_gettop(state.Thread) is var count && count > _most
        ? throw new LuaException($"too many arguments ({count} given, {_most} taken)")
        : (_compiled ?? _interpreted ?? Interpret())(state);

    private Func<LuaState, int> Interpret()
    {
        var lambda = Lambda();
        Interlocked.Increment(ref s_compiling);
        ThreadPool.UnsafeQueueUserWorkItem(static lambda => lambda.Overload.CompileFrom(lambda.Code), (Overload: this, Code: lambda), false);
        return _interpreted = lambda.Compile(preferInterpretation: true);
    }

    private void CompileFrom(Expression<Func<LuaState, int>> lambda)
    {
        try
        {
            _compiled = lambda.Compile();
        }
        finally
        {
            Interlocked.Decrement(ref s_compiling);
        }
    }

    private Expression<Func<LuaState, int>> Lambda()
    {
        var state = Expression.Parameter(typeof(LuaState));
        var values = Array.ConvertAll(signature.Parameters, parameter => Expression.Variable(parameter.Type));
        IEnumerable<Expression> ValuesWhere(Func<Passing, bool> test) => values.Where((_, i) => test(signature.Parameters[i].Passing));
        Expression Push(Expression value) =>
            Expression.Call(Expression.Constant(Converter.For(value.Type)), nameof(Converter<>.Push), null, state, value);

        var call = signature.Body([.. values]);
        var body = Expression.Block(values,
        [
            .. ValuesWhere(passing => passing != Passing.Out).Zip(_arguments, (value, argument) =>
                Expression.Assign(value, Expression.Call(Expression.Constant(argument), nameof(Argument<>.Read), null, state))),
            signature.Result is null ? call : Push(call),
            .. ValuesWhere(passing => passing is Passing.Ref or Passing.Out).Select(Push),
            Expression.Constant(signature.Results.Count()),
        ]);
        return Expression.Lambda<Func<LuaState, int>>(body, state);
    }
}
