using System.Linq.Expressions;
using System.Runtime.CompilerServices;

namespace Qmr.Lua;

/// <summary>
/// A script's function serves as a delegate, and a host delegate can be called by a script. One function gives one delegate, so a
/// listener that was added can be removed. Once its state is closed the delegate does nothing: a late answer has no one to tell.
/// </summary>
internal sealed class CallbackConverter<T> : ObjectConverter<T>
    where T : Delegate
{
    private readonly Lazy<Func<LuaFunction, T>> _make = new(Maker);
    private readonly ConditionalWeakTable<T, LuaFunction> _functions = [];
    private readonly ConditionalWeakTable<LuaState, WeakValues<T>> _delegates = [];

    public override string Name => "function";

    public override Fit Match(LuaState state, int index) =>
        lua_type(state.Thread, index) == LuaType.Function ? Fit.Exact : base.Match(state, index);

    public override void Push(LuaState state, T? value)
    {
        if (value is null)
            lua_pushnil(state.Thread);
        else if (_functions.TryGetValue(value, out var function) && function.State == state)
            function.Push(state);
        else
            state.Objects.Push(value);
    }

    public override bool TryRead(LuaState state, int index, out T? value)
    {
        if (lua_type(state.Thread, index) != LuaType.Function)
            return base.TryRead(state, index, out value);

        var known = _delegates.GetOrCreateValue(state);
        var identity = lua_topointer(state.Thread, index);
        value = known.Find(identity);
        if (value is null)
        {
            var function = new LuaFunction(state, index);
            value = _make.Value(function);
            _functions.Add(value, function);
            known.Set(identity, value);
        }
        return true;
    }

    /// <summary>
    /// A delegate of up to four parameters calls a method of <see cref="ScriptCallback"/>, which needs no code compiled for it
    /// where its types are classes, and little where they are values: compiling code for the delegate would cost the frame that
    /// first hands a script's function to such a delegate a millisecond or more. Others get code of their own.
    /// </summary>
    private static Func<LuaFunction, T> Maker()
    {
        var invoke = typeof(T).GetMethod(nameof(Action.Invoke))!;
        var parameters = Array.ConvertAll(invoke.GetParameters(), parameter => Expression.Parameter(parameter.ParameterType));
        if (parameters.Length > LuaCall.MostArguments || !parameters.All(parameter => !parameter.IsByRef && CanCross(parameter.Type)))
            throw new LuaException($"a script function cannot serve as {TypeNames.Of(typeof(T))}");
        if (ScriptCallback.MethodFor(invoke) is { } method)
        {
            var owner = TypeNames.Of(typeof(T));
            return function => method.CreateDelegate<T>(new ScriptCallback(function, owner));
        }
        return Compile(invoke, parameters);
    }

    private static Func<LuaFunction, T> Compile(System.Reflection.MethodInfo invoke, ParameterExpression[] parameters)
    {

        var function = Expression.Parameter(typeof(LuaFunction));
        var state = Expression.Property(function, nameof(LuaFunction.State));
        var call = Expression.Variable(typeof(LuaCall));
        var begin = Expression.New(
            typeof(LuaCall).GetConstructors()[0], state, Expression.Constant(TypeNames.Of(typeof(T))), Expression.Default(typeof(string)));
        var steps = Expression.Block(invoke.ReturnType,
        [
            .. parameters.Prepend(function).Select(value => Expression.Call(call, nameof(LuaCall.Push), [value.Type], value)),
            Expression.Call(call, nameof(LuaCall.Run), null),
            invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Call(call, nameof(LuaCall.Result), [invoke.ReturnType]),
        ]);
        var body = Expression.Condition(
            Expression.Property(state, nameof(LuaState.IsClosed)),
            Expression.Default(invoke.ReturnType),
            Expression.Block(
                [call],
                Expression.Assign(call, begin),
                Expression.TryFinally(steps, Expression.Call(call, nameof(LuaCall.Dispose), null))));
        return Expression.Lambda<Func<LuaFunction, T>>(Expression.Lambda<T>(body, parameters), function).Compile();
    }
}
