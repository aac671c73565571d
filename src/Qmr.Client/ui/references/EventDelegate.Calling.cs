/*
 * Turns a stored target and method name into something callable, at first use, and runs it.
 * Resolve looks the method up and Bind prepares it: without parameters it becomes a plain
 * delegate, otherwise it is invoked by reflection with values from the stored parameters. Execute
 * picks between the two.
 */
using System.Reflection;

namespace Qmr.Client;

public sealed partial class EventDelegate
{
    private EventDelegate Resolved
    {
        get
        {
            if (!_isResolved)
                Resolve();
            return this;
        }
    }

    /// <summary>False when there is nothing to call.</summary>
    public bool Execute()
    {
        // Reading Resolved first also settles _method, which the next branch tests.
        if (Resolved._callback is { } callback)
            callback();
        else if (_method is not null)
            CallWithArguments(_method, mParameters!);
        else
            return false;
        return true;
    }

    private void Resolve()
    {
        // Set before the search, so a failed lookup is logged once and not at each call. Clear
        // resets it.
        _isResolved = true;
        if (!NamesMethod)
            return;

        var type = mTarget.GetType();
        var method = FindMethod(type, mMethodName);
        if (method is null)
            EngineLog.Error($"Could not find method '{mMethodName}' on {type}");
        else if (method.ReturnType != typeof(void))
            EngineLog.Error($"{type}.{mMethodName} must have a 'void' return type.");
        else
            Bind(method);
    }

    /// <summary>Among overloads, the one that takes as many arguments as are stored.</summary>
    private MethodInfo? FindMethod(Type? type, string name)
    {
        // Searches one class at a time from the most derived upwards, because reflection on a
        // derived type does not return the private methods of its bases.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<MethodInfo> named = [];
        for (; type is not null; type = type.BaseType)
            named.AddRange(type.GetMethods(Declared).Where(method => method.Name == name));
        // No stored parameters count as zero. With one stored, Foo(int) is taken before Foo(); if
        // no count fits, the first method found is used.
        return named.Find(method => method.GetParameters().Length == (mParameters?.Length ?? 0)) ?? named.FirstOrDefault();
    }

    private void Bind(MethodInfo method)
    {
        _expected = method.GetParameters();
        if (_expected.Length == 0)
        {
            (_callback, mParameters) = (method.CreateDelegate<Callback>(mTarget), null);
            return;
        }

        _method = method;
        // Stored parameters whose number does not fit are replaced by empty ones, so from here on
        // both arrays have the same length.
        if (mParameters?.Length != _expected.Length)
            mParameters = [.. _expected.Select(_ => new Parameter())];
        for (var i = 0; i < _expected.Length; i++)
            mParameters[i].expectedType = _expected[i].ParameterType;
    }

    private void CallWithArguments(MethodInfo method, Parameter[] given)
    {
        // The array is kept between calls; Clear drops it when the method changes.
        var (arguments, expected) = (_arguments ??= new object?[given.Length], _expected);
        for (var i = 0; i < given.Length; i++)
            arguments[i] = given[i].value;
        try
        {
            // Only a rejected argument is handled here. An exception thrown inside the method
            // arrives wrapped and goes on to the caller.
            method.Invoke(mTarget, arguments);
        }
        catch (ArgumentException rejection)
        {
            var wanted = expected.Select((parameter, i) => i == 0 ? parameter.ToString() : parameter.ParameterType.ToString());
            var name = mTarget == null ? method.Name : $"{mTarget.GetType()}.{method.Name}";
            EngineLog.Error($"Error calling {name}: {rejection.Message}\n  Expected: {string.Join(", ", wanted)}"
                + $"\n  Received: {string.Join(", ", given.Select(parameter => parameter.type))}\n");
        }

        // Values of parameters marked in or out go back into the stored parameters, where the
        // caller can read them.
        for (var i = 0; i < given.Length; i++)
        {
            if (expected[i].IsIn || expected[i].IsOut)
                given[i].value = arguments[i];
        }
        // Lets go of the arguments while keeping the array for the next call.
        Array.Clear(arguments);
    }
}
