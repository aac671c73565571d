namespace Qmr.Client;

/// <summary>An animation that a template puts on a widget. One that has nothing to show removes itself.</summary>
public abstract class WndAnimation : Component
{
    /// <summary>Ends the catching up when an absurd speed or head start would make it endless.</summary>
    private protected const int MostStepsAtOnce = 10_000;

    [Stored] private bool _auto;
    [Stored] private bool _loop = true;
    [Stored] private float _onceDuration;
    [Stored] protected float _duration;

    /// <summary>Makes a <see cref="WndProgressAnimation"/> run on the unscaled clock.</summary>
    [Stored] protected bool _usedFrameTask;

    /// <summary>Negative until the animation is initialised.</summary>
    protected int _curFrame = -1;

    /// <summary>Plays as soon as it is initialised.</summary>
    public bool auto { get => _auto; set => _auto = value; }

    public bool loop { get => _loop; set => _loop = value; }

    /// <summary>A head start in seconds, which the next <see cref="PlayAnimation"/> uses up.</summary>
    public float onceDuration { get => _onceDuration; set => _onceDuration = Math.Max(value, 0); }

    /// <summary>The seconds spent in the current frame or node.</summary>
    public float duration { get => _duration; set => _duration = Math.Max(value, 0); }

    public virtual bool isPlaying { get; protected set; }

    /// <summary>Whether there is a target, and enough to show on it.</summary>
    protected abstract bool CanPlay { get; }

    protected virtual float FrameTime => Clock.FrameTime;

    /// <summary>Starts from the first frame, unless it is playing already.</summary>
    public virtual void PlayAnimation()
    {
        if (_curFrame < 0)
            Initialise();
        if (isPlaying || !CanPlay)
            return;
        Rewind();
        isPlaying = true;
    }

    public virtual void StopAnimation() => isPlaying = false;

    /// <summary>Finds the target and the frames, and sets the frame to begin with.</summary>
    protected abstract void Prepare();

    /// <summary>Moves on by the time that has gathered in <see cref="duration"/>, and shows the result.</summary>
    protected abstract void Advance();

    protected virtual void Rewind() => (_curFrame, _duration, _onceDuration) = (0, _onceDuration, 0);

    protected override void OnStart()
    {
        if (_curFrame < 0)
            Initialise();
    }

    protected sealed override void OnFrame()
    {
        if (!isPlaying || !CanPlay)
            return;
        _duration += FrameTime;
        Advance();
    }

    protected void Initialise()
    {
        Prepare();
        if (!CanPlay)
        {
            Destroy();
            return;
        }
        isPlaying = _auto;
        OnFrame();
    }

    /// <summary>The target that the template gave, or else the one on this object or on its parent.</summary>
    protected T? TargetOr<T>(T? given)
        where T : Component => given.OrNull() ?? SceneObject.Get<T>() ?? SceneObject.Parent?.Get<T>();
}
