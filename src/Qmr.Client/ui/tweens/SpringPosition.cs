namespace Qmr.Client;

/// <summary>Draws its object towards a target, ever more slowly, and disables itself on arrival.</summary>
public sealed class SpringPosition : Component
{
    public delegate void OnFinished();

    /// <summary>The spring whose callback is running.</summary>
    public static SpringPosition? current;

    public Vector3 target;
    public float strength = 10;
    public bool worldSpace;
    public bool ignoreTimeScale;
    public OnFinished? onFinished;

    /// <summary>The squared distance that counts as arrival; 0 until it is taken from the first distance.</summary>
    private float _threshold;

    private Vector3 Position
    {
        get => worldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (worldSpace)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }

    public static SpringPosition Begin(SceneObject owner, Vector3 position, float strength)
    {
        var spring = owner.GetOrAdd<SpringPosition>();
        (spring.target, spring.strength, spring.onFinished) = (position, strength, null);
        if (!spring.Enabled)
            (spring._threshold, spring.Enabled) = (0, true);
        return spring;
    }

    protected override void OnFrame()
    {
        if (_threshold == 0)
            _threshold = Vector3.DistanceSquared(target, Position) * (worldSpace ? 0.001f : 0.00001f);
        Position = WndFormMath.SpringLerp(Position, target, strength, ignoreTimeScale ? RealTime.deltaTime : Clock.FrameTime);
        if (Vector3.DistanceSquared(target, Position) > _threshold)
            return;

        Position = target;
        current = this;
        try
        {
            onFinished?.Invoke();
        }
        finally
        {
            (current, Enabled) = (null, false);
        }
    }
}
