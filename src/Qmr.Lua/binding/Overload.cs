using System.Linq.Expressions;

namespace Qmr.Lua;

/// <summary>Calls one signature with the arguments on the stack, through code compiled at its first call that boxes nothing.</summary>
internal sealed class Overload(Signature signature)
{
    private readonly Argument[] _arguments = [.. signature.Arguments.Select((parameter, i) => Argument.For(parameter, i + 1))];
    private readonly int _most = signature.Parameters is [.., { Passing: Passing.Rest }] ? int.MaxValue : signature.Arguments.Count();
    private Func<LuaState, int>? _compiled;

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
        : (_compiled ??= Compile())(state);

    private Func<LuaState, int> Compile()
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
        return Expression.Lambda<Func<LuaState, int>>(body, state).Compile();
    }
}
