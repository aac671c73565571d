namespace Qmr.Client;

/// <summary>Starts an effect's instance from its beginning.</summary>
[Export]
public sealed class FxPlayer : Component
{
    public Animator? animator;
    public ParticleSystem? particle;
    public float defaultStartLifetimeMultiplier;
    public float defaultStartDelayMultiplier;

    /// <summary>The local position that the effect's template gave it.</summary>
    public Vector3 pos;

    /// <summary>Notes what the template set, and deactivates the object.</summary>
    public void Init()
    {
        animator = SceneObject.Get<Animator>();
        particle = SceneObject.GetInChildren<ParticleSystem>();
        if (particle != null)
        {
            defaultStartLifetimeMultiplier = particle.StartLifetimeMultiplier;
            defaultStartDelayMultiplier = particle.StartDelayMultiplier;
        }
        pos = Transform.LocalPosition;
        SceneObject.Active = false;
    }

    /// <param name="timeScale">Stretches the first particle system's lifetimes and delay; 0 or less leaves them as in the template.</param>
    public bool Play(bool active, float timeScale)
    {
        if (animator != null)
            animator.Time = 0;
        if (particle != null)
        {
            var stretch = timeScale > 0 ? timeScale : 1;
            particle.StartLifetimeMultiplier = defaultStartLifetimeMultiplier * stretch;
            particle.StartDelayMultiplier = defaultStartDelayMultiplier * stretch;
            particle.Restart();
        }
        return SceneObject.Active = active;
    }
}
