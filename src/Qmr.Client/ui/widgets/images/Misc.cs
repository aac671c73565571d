namespace Qmr.Client;

/// <summary>Destroys what may be absent, at the end of the frame.</summary>
public static class Misc
{
    /// <summary>A scene object leaves its parent at once, so that no layout counts it any more.</summary>
    public static void Destroy(EngineObject? target)
    {
        (target as SceneObject)?.SetParent(null);
        target.OrNull()?.Destroy();
    }

    public static void DestroyImmediate(EngineObject? target) => target.OrNull()?.Destroy();
}
