namespace Qmr.Client;

/// <summary>A sprite animation that looks its sprites up at every play, so that its prefix and atlas can be changed.</summary>
public sealed class WndSpriteSwitchAnimation : WndSpriteAnimation
{
    public override void PlayAnimation()
    {
        Initialise();
        base.PlayAnimation();
    }

    protected override void OnStart()
    {
        if (_curFrame <= 0)
            Initialise();
    }
}
