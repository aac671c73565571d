/*
 * Describes methods, constructors and field access in one common form, from which calls are bound
 * and annotations written. Parameter.Of reads from reflection how a value is passed and whether it
 * may be nil. The factories of Signature pair that with two ways to make the same call, an
 * expression and a reflection delegate. Both take the values in the order of Parameters, so that
 * order must match in the two.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Qmr.Lua;

internal enum Passing
{
    Required,
    Optional,
    Rest,
    /// <summary>
    /// Read as an argument and also handed back as a result.
    /// </summary>
    Ref,
    /// <summary>
    /// Takes no argument and appears only among the results.
    /// </summary>
    Out,
}

/// <summary>A parameter or a result, as a script meets it.</summary>
internal sealed record Parameter(string Name, Type Type, bool AllowsNil, Passing Passing = Passing.Required, object? Default = null)
{
    public const string Self = "self";

    public static Parameter Of(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        // By-ref cases come first. An `in` parameter is by-ref too but has IsIn set, so it passes
        // both and is treated as an ordinary argument.
        var passing = parameter switch
        {
            { IsOut: true } when type.IsByRef => Passing.Out,
            { IsIn: false } when type.IsByRef => Passing.Ref,
            { IsOptional: true } => Passing.Optional,
            _ => parameter.IsDefined(typeof(ParamArrayAttribute)) ? Passing.Rest : Passing.Required,
        };
        var nullability = new NullabilityInfoContext().Create(parameter);
        // Position is -1 for a return value, which is read by the script; arguments are written by
        // it. Code without nullable annotations gives Unknown, which counts as allowing nil.
        var allowsNil = (parameter.Position < 0 ? nullability.ReadState : nullability.WriteState) != NullabilityState.NotNull;
        // An optional parameter that declares no default gets null here, which Argument<T> turns
        // into the default of T.
        var fallback = passing == Passing.Optional && parameter.HasDefaultValue ? parameter.DefaultValue : null;
        return new(parameter.Name ?? "", type.IsByRef ? type.GetElementType()! : type, allowsNil, passing, fallback);
    }
}

/// <summary>
/// One way to call a method or a constructor, or to read or write a value. An object comes first, as "self". The body is the
/// call as code to compile; the invoker makes the same call through reflection, with each value boxed in its place in an
/// array, where a ref or out parameter's value is found after the call.
/// </summary>
internal sealed record Signature(
    Parameter[] Parameters, Parameter? Result, Func<Expression[], Expression> Body, Func<object?[], object?> Invoke)
{
    /// <summary>
    /// Lets a host exception reach the caller itself, not wrapped in a TargetInvocationException.
    /// </summary>
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    public IEnumerable<Parameter> Arguments => Parameters.Where(parameter => parameter.Passing != Passing.Out);

    /// <summary>
    /// The return value comes first, then ref and out values in order; OfType drops the null of a
    /// void method. For bool TryGetValue(string key, out int value) a script passes self and key
    /// and gets a boolean and an integer.
    /// </summary>
    public IEnumerable<Parameter> Results =>
        Parameters.Where(parameter => parameter.Passing is Passing.Ref or Passing.Out).Prepend(Result).OfType<Parameter>();

    public static Signature Of(MethodInfo method, bool hasSelf)
    {
        var parameters = Array.ConvertAll(method.GetParameters(), Parameter.Of);
        var result = method.ReturnType == typeof(void) ? null : Parameter.Of(method.ReturnParameter);
        if (hasSelf && !method.IsStatic)
        {
            return new([SelfOf(method), .. parameters], result, values => Expression.Call(values[0], method, values[1..]), values =>
            {
                // The range makes a new array, and reflection stores ref and out values there.
                // They must be copied back, one place on, for the caller to find them.
                var rest = values[1..];
                var answer = method.Invoke(values[0], Unwrapped, null, rest, null);
                rest.CopyTo(values, 1);
                return answer;
            });
        }
        // A static method with a self is an extension: its first parameter takes the object, so it
        // must have at least one.
        if (hasSelf)
            parameters[0] = parameters[0] with { Name = Parameter.Self, Passing = Passing.Required };
        return new(parameters, result, values => Expression.Call(method, values), values => method.Invoke(null, Unwrapped, null, values, null));
    }

    public static Signature Of(ConstructorInfo constructor) => new(
        Array.ConvertAll(constructor.GetParameters(), Parameter.Of),
        new("", constructor.DeclaringType!, false),
        values => Expression.New(constructor, values),
        values => constructor.Invoke(Unwrapped, null, values, null));

    public static Signature Reading(FieldInfo field) => new(
        field.IsStatic ? [] : [SelfOf(field)],
        ValueOf(field),
        values => Access(field, values),
        values => field.GetValue(field.IsStatic ? null : values[0]));

    /// <summary>
    /// The value is last with or without a self, so both calls can use values[^1].
    /// </summary>
    public static Signature Writing(FieldInfo field) => new(
        field.IsStatic ? [ValueOf(field)] : [SelfOf(field), ValueOf(field)],
        null,
        values => Expression.Assign(Access(field, values), values[^1]),
        values =>
        {
            field.SetValue(field.IsStatic ? null : values[0], values[^1]);
            return null;
        });

    private static MemberExpression Access(FieldInfo field, Expression[] values) =>
        Expression.Field(field.IsStatic ? null : values[0], field);

    private static Parameter SelfOf(MemberInfo member) => new(Parameter.Self, member.DeclaringType!, false);

    /// <summary>
    /// Reading and Writing share this, so a field's result is also judged by what may be stored in
    /// it.
    /// </summary>
    private static Parameter ValueOf(FieldInfo field) =>
        new("value", field.FieldType, new NullabilityInfoContext().Create(field).WriteState != NullabilityState.NotNull);
}
