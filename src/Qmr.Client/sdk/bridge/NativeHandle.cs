using System.Runtime.CompilerServices;

namespace Qmr.Client;

/// <summary>A class or an object of the SDK's native half. Without one behind it, calls do nothing and getters report nothing.</summary>
/// <remarks>Unless one is named, the method called has the caller's own name: renaming a caller changes the native call.</remarks>
public sealed class NativeHandle
{
    private const string Package = "com.brindle.tarn.";

    private readonly INativeObject? _target;

    private NativeHandle(object? target)
    {
        _target = target as INativeObject;
        if (_target is null && NativeBridge.Current is not null)
            EngineLog.Info("Initialize Failed!!");
    }

    /// <summary>The static side of a class, named below the SDK's package.</summary>
    public static NativeHandle OfClass(string name) => new(Find(name));

    /// <summary>The object that the class's static "Instance" gives.</summary>
    public static NativeHandle OfSingleton(string name) => new(Find(name)?.Call("Instance"));

    public static NativeHandle OfNew(string name, params object?[] arguments) => new(Find(name)?.Call(NativeBridge.Constructor, arguments));

    public object? Call(object?[]? arguments = null, [CallerMemberName] string method = "") => _target?.Call(method, arguments ?? []);

    public bool Flag(object?[]? arguments = null, [CallerMemberName] string method = "") => (bool?)Call(arguments, method) ?? false;

    public int Number(object?[]? arguments = null, [CallerMemberName] string method = "") => (int?)Call(arguments, method) ?? 0;

    public string Text(object?[]? arguments = null, [CallerMemberName] string method = "") => (string?)Call(arguments, method) ?? "";

    public string[] Texts(object?[]? arguments = null, [CallerMemberName] string method = "") => (string[]?)Call(arguments, method) ?? [];

    private static INativeObject? Find(string name) => NativeBridge.Current?.FindClass(Package + name);
}
