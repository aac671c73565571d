namespace Qmr.Client;

/// <summary>The terms that animations and tweens share.</summary>
public static class AnimationOrTween
{
    [Export]
    public enum Direction
    {
        Reverse = -1,
        Toggle = 0,
        Forward = 1,
    }
}
