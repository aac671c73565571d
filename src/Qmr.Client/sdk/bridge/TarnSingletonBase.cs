namespace Qmr.Client;

/// <summary>A base for the SDK's components with one instance, which is made on first use and outlives scene loads.</summary>
public abstract class TarnSingletonBase<T> : Component where T : TarnSingletonBase<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = Scenes.FindComponent<T>() ?? new SceneObject(typeof(T).Name).Add<T>();
                _instance.SceneObject.KeepAcrossScenes();
            }
            return _instance;
        }
    }

    public static void Touch() => _ = Instance;

    public static bool IsTouched() => _instance != null;

    public static void Untouch()
    {
        if (_instance.OrNull() is not { } live)
            return;
        _instance = null;
        live.SceneObject.Destroy();
    }
}
