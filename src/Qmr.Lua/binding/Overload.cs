using System.Diagnostics;
using System.Linq.Expressions;

namespace Qmr.Lua;

/// <summary>
/// Calls one signature with the arguments on the stack. Its first calls go through reflection while the thread pool builds and
/// compiles code that boxes nothing, which every call takes once it is there: compiling costs a millisecond or more, and even
/// interpreting the code needs it built and the interpreter's parts compiled, too much for the frame that happens to call a
/// method first. A member that has cost more in reflection than building the code to interpret would, as an array's indexer
/// called hundreds of times in a frame does, is interpreted until the compiled code comes.
/// </summary>
internal sealed class Overload(Signature signature)
{
    private readonly Argument[] _arguments = [.. signature.Arguments.Select((parameter, i) => Argument.For(parameter, i + 1))];
    private readonly int _most = signature.Parameters is [.., { Passing: Passing.Rest }] ? int.MaxValue : signature.Arguments.Count();
    private readonly int _results = signature.Results.Count();
    /// <summary>About what building the code to interpret costs.</summary>
    private static readonly long InterpretingCost = Stopwatch.Frequency / 2_000;

    private volatile Func<LuaState, int>? _compiled;
    private Func<LuaState, int>? _interpreted;
    private bool _isCompiling;
    private long _reflectedTicks;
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

    public int Call(LuaState state)
    {
        if (lua_gettop(state.Thread) is var count && count > _most)
            throw new LuaException($"too many arguments ({count} given, {_most} taken)");
        if ((_compiled ?? _interpreted) is { } code)
            return code(state);
        if (!_isCompiling)
        {
            _isCompiling = true;
            Interlocked.Increment(ref s_compiling);
            ThreadPool.UnsafeQueueUserWorkItem(static overload => overload.Compile(), this, preferLocal: false);
        }
        if (_reflectedTicks > InterpretingCost)
            return (_interpreted = Lambda().Compile(preferInterpretation: true))(state);
        var start = Stopwatch.GetTimestamp();
        try
        {
            return Reflect(state);
        }
        finally
        {
            _reflectedTicks += Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>The call through reflection: each value is boxed, and what the call gives is pushed as the compiled code pushes it.</summary>
    private int Reflect(LuaState state)
    {
        var parameters = signature.Parameters;
        var values = new object?[parameters.Length];
        for (int i = 0, argument = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Passing != Passing.Out)
                values[i] = _arguments[argument++].ReadBoxed(state);
        }
        var answer = signature.Invoke(values);
        if (signature.Result is { } result)
            Converter.For(result.Type).PushBoxed(state, answer!);
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Passing is Passing.Ref or Passing.Out)
                Converter.For(parameters[i].Type).PushBoxed(state, values[i]!);
        }
        return _results;
    }

    private void Compile()
    {
        try
        {
            _compiled = Lambda().Compile();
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
            Expression.Constant(_results),
        ]);
        return Expression.Lambda<Func<LuaState, int>>(body, state);
    }
}
