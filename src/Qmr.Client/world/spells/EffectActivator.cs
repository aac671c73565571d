namespace Qmr.Client;

/// <summary>Restarts an effect object, for an animation's event or another component to call.</summary>
public sealed class EffectActivator : Component
{
    public SceneObject? effect;

    public void ActiveEffect()
    {
        if (effect == null)
            return;
        effect.Active = false;
        effect.Active = true;
    }
}
