namespace Qmr.Client;

/// <summary>A base for plain classes with one instance, made and dropped on request.</summary>
public class TSingleton<T> where T : class, new()
{
    static TSingleton() => RunStatics.Cover(typeof(TSingleton<T>));

    public static T? Instance { get; private set; }

    public static void CreateInstance() => Instance ??= new T();

    public static void ReleaseInstance() => Instance = null;
}
