namespace Qmr.Client;

/// <summary>A base for components with one instance, which is found in the scene or else made on first use.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    private static T? m_Instance;

    static MonoSingleton() => RunStatics.Cover(typeof(MonoSingleton<T>));

    public static T instance => m_Instance.OrNull() ?? (Scenes.FindComponent<T>() ?? CreateTemporary()).Register();

    /// <summary>Runs once, when this component becomes the instance.</summary>
    public virtual void Init() { }

    protected override void OnCreate() => Register();

    protected override void OnQuit() => m_Instance = null;

    private static T CreateTemporary()
    {
        EngineLog.Warning($"No instance of {typeof(T).FullName}, a temporary one is created.");
        var created = new SceneObject($"Temp Instance of {typeof(T).FullName}").Add<T>();
        if (created.IsDestroyed)
            EngineLog.Error($"Problem during the creation of {typeof(T).FullName}");
        return created;
    }

    private T Register()
    {
        if (m_Instance == null && !IsDestroyed)
        {
            m_Instance = (T)this;
            Init();
        }
        return m_Instance ?? (T)this;
    }
}
