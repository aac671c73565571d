/*
 * Stores a listener as a target and method name, or as a plain callback, and defines when two are
 * equal. Both Set methods clear the previous binding first; the method itself is looked up later,
 * when Resolved is first read. Equality rests on what is stored and not on the lookup's result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Qmr.Client;

/// <summary>A listener that a template can store (a component and the name of its method), or a plain callback.</summary>
public sealed partial class EventDelegate
{
    public delegate void Callback();

    /// <summary>
    /// One hash for all listeners: target and name can change, and equal listeners must have equal
    /// hashes.
    /// </summary>
    private static readonly int SharedHash = nameof(EventDelegate).GetHashCode();

    [Stored] private Component? mTarget;
    [Stored] private string? mMethodName;
    [Stored] private Parameter[]? mParameters;
    public bool oneShot;

    private Callback? _callback;
    /// <summary>
    /// Marks a plain callback. _callback alone cannot tell, since resolving a named method without
    /// parameters fills it too.
    /// </summary>
    private bool _isRaw;
    private bool _isResolved;
    private MethodInfo? _method;
    private ParameterInfo[] _expected = [];
    private object?[]? _arguments;

    public EventDelegate()
    {
    }

    public EventDelegate(Callback? callback) => Set(callback);

    public EventDelegate(Component? target, string? methodName) => Set(target, methodName);

    public Component? target
    {
        get => mTarget;
        // Goes through Set, which also drops the stored parameters, so they are filled in after
        // target and name.
        set => Set(value, mMethodName);
    }

    public string? methodName
    {
        get => mMethodName;
        set => Set(mTarget, value);
    }

    /// <summary>
    /// Resolving first gives the array the method's length; it is null for a method that takes
    /// nothing.
    /// </summary>
    public Parameter[]? parameters => Resolved.mParameters;

    /// <summary>
    /// For a named listener this tells that a target and a name are there, not that the method
    /// exists.
    /// </summary>
    public bool isValid => Resolved._isRaw || NamesMethod;

    public bool isEnabled => Resolved._isRaw || (mTarget != null && mTarget.Enabled);

    [MemberNotNullWhen(true, nameof(mTarget), nameof(mMethodName))]
    private bool NamesMethod => mTarget != null && !string.IsNullOrEmpty(mMethodName);

    public static string GetMethodName(Callback callback) => callback.Method.Name;

    public static bool IsValid([NotNullWhen(true)] Callback? callback) => callback is not null;

    public void Set(Callback? callback)
    {
        Clear();
        // A method of a component is kept by target and name, which a template can store. A static
        // method has no target object, so it stays a plain callback.
        if (callback?.Target is Component owner)
            (mTarget, mMethodName) = (owner, GetMethodName(callback));
        else
            (_callback, _isRaw) = (callback, IsValid(callback));
    }

    public void Set(Component? target, string? methodName)
    {
        Clear();
        (mTarget, mMethodName) = (target, methodName);
    }

    /// <summary>
    /// Forgets the target and all that was resolved from it, so the next use looks again; oneShot
    /// stays.
    /// </summary>
    public void Clear()
    {
        (mTarget, mMethodName, mParameters) = (null, null, null);
        (_callback, _method, _expected, _arguments) = (null, null, [], null);
        _isRaw = _isResolved = false;
    }

    /// <summary>
    /// An empty listener equals null. A callback matches a named listener when it has the same
    /// target object and method name, so parameters and oneShot play no part.
    /// </summary>
    public override bool Equals(object? obj) => obj switch
    {
        null => !isValid,
        Callback callback when _isRaw => callback.Equals(_callback),
        Callback callback => ReferenceEquals(callback.Target, mTarget) && GetMethodName(callback) == mMethodName,
        // Plain callbacks have neither target nor name: by those alone, removing one would remove whichever stands first.
        EventDelegate other when _isRaw || other._isRaw => _isRaw == other._isRaw && Equals(_callback, other._callback),
        EventDelegate other => ReferenceEquals(mTarget, other.mTarget) && mMethodName == other.mMethodName,
        _ => false,
    };

    public override int GetHashCode() => SharedHash;

    public override string? ToString()
    {
        // A plain callback has no target; an empty listener gives null.
        if (mTarget == null)
            return _isRaw ? "[delegate]" : null;
        return $"{mTarget.GetType().Name}/{(NamesMethod ? mMethodName : "[delegate]")}";
    }
}
