namespace Qmr.Client;

/// <summary>A stop on the path of a <see cref="KeyframeAnimation{TNode}"/>.</summary>
public abstract class AnimationNode
{
    private const float Shortest = 0.01f;

    [Stored] private float _duration = 0.1f;

    /// <summary>The seconds from this node to the next. Never none, or a loop of such nodes would never leave its frame.</summary>
    public float duration { get => Math.Max(_duration, Shortest); set => _duration = value; }
}
