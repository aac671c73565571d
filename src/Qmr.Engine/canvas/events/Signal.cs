using System.Reflection;

namespace Qmr.Engine;

/// <summary>A listener that a template attaches: a public method that takes the signal's values, or nothing.</summary>
public sealed class StoredCall
{
    public Component? Target;
    public string Method = "";

    internal void Invoke(object?[] values, Type[] types)
    {
        if (Target == null)
            return;

        var type = Target.GetType();
        var method = type.GetMethod(Method, types) ?? type.GetMethod(Method, Type.EmptyTypes)
            ?? throw new MissingMethodException($"{type.Name} of \"{Target.SceneObject.Path}\" has no fitting method \"{Method}\".");
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? null : values, null);
    }
}

/// <summary>A widget's event, to which templates, code and scripts attach listeners. One that throws does not stop the rest.</summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    /// <summary>The template's listeners, which run first.</summary>
    public StoredCall[] Calls = [];

    // Replaced rather than changed, so that a listener may add and remove listeners.
    private TListener[] _listeners = [];

    [Export]
    public void Add(TListener listener) => _listeners = [.. _listeners, listener];

    [Export]
    public void Remove(TListener listener) => _listeners = Array.FindAll(_listeners, other => !other.Equals(listener));

    /// <summary>Removes what code and scripts have added; the template's listeners stay.</summary>
    [Export]
    public void RemoveAll() => _listeners = [];

    private protected void Raise<TValues>(TValues values, Action<TListener, TValues> tell, Action<StoredCall, TValues> call)
    {
        Each(Calls, values, call);
        Each(_listeners, values, tell);
    }

    private static void Each<T, TValues>(T[] receivers, TValues values, Action<T, TValues> tell)
    {
        foreach (var receiver in receivers)
        {
            try
            {
                tell(receiver, values);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}

/// <summary>An event without values.</summary>
[Export]
public class Signal : SignalBase<Action>
{
    public void Raise() => Raise(0, static (listener, _) => listener(), static (call, _) => call.Invoke([], []));
}

/// <summary>An event with one value.</summary>
[Export]
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(value, static (listener, v) => listener(v), static (call, v) => call.Invoke([v], [typeof(T)]));
}

/// <summary>An event with two values.</summary>
[Export]
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Raise(
        (first, second),
        static (listener, v) => listener(v.first, v.second),
        static (call, v) => call.Invoke([v.first, v.second], [typeof(T1), typeof(T2)]));
}
