namespace Qmr.Engine;

/// <summary>A class or an object on the platform's native side. Members are reached by name.</summary>
public interface INativeObject
{
    object? Call(string method, params object?[] arguments);

    object? GetField(string name);
}

/// <summary>The platform's native side: Java on Android, a half of our own on the desktop.</summary>
public interface INativeBridge
{
    bool IsAndroid { get; }

    string DeviceModel { get; }

    /// <summary>The class of that full name, whose members are its static ones; none when there is no such class.</summary>
    INativeObject? FindClass(string name);
}

/// <summary>The way to the native side, and back from it.</summary>
public static class NativeBridge
{
    /// <summary>The engine's own class on the native side, whose static field "currentActivity" is the Android activity.</summary>
    public const string PlayerClass = "qmr.engine.Player";

    /// <summary>The method of a class that makes an object of it, given as an <see cref="INativeObject"/>.</summary>
    public const string Constructor = "<init>";

    public static INativeBridge? Current => Machine.Current.NativeBridge;

    /// <summary>Hands a text to a method of the named object's components at the start of a later frame. Any thread may call this.</summary>
    public static void SendMessage(this MainThread mainThread, string objectName, string method, string text) => mainThread.Post(() =>
    {
        if (Scenes.Find(objectName)?.CallByName(method, text) != true)
            EngineLog.Warning($"A native message found no receiver {objectName}.{method}.");
    });
}
