using System.Linq.Expressions;
using System.Reflection;

namespace Qmr.Lua;

/// <summary>Host code that a script can call. The body reads its arguments from the stack and answers how many values it pushed.</summary>
internal sealed record HostFunction(string Name, int Results, Func<LuaState, int> Body)
{
    public const int Several = 2;

    public static HostFunction Of(string name, Delegate body)
    {
        var signature = Signature.Of(body.Method, hasSelf: false) with
        {
            Body = arguments => Expression.Invoke(Expression.Constant(body), arguments),
            Invoke = values => body.Method.Invoke(body.Target, BindingFlags.DoNotWrapExceptions, null, values, null),
        };
        return new OverloadSet(name, [signature]).Function;
    }
}
