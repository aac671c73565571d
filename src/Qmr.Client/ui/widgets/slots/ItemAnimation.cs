namespace Qmr.Client;

/// <summary>The fly-in of a gained item, which ends itself with a sound.</summary>
public sealed class ItemAnimation : Component
{
    /// <summary>For an event at the end of the animation to call.</summary>
    public void OnAnimationEnd()
    {
        SceneObject.Destroy();
        SoundProxy.main?.PlaySoundByName("pg_item");
    }
}
