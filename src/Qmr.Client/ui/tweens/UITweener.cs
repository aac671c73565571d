namespace Qmr.Client;

/// <summary>Moves one value of its object from a start to an end over a span of scaled time, for as long as it is enabled.</summary>
public abstract partial class UITweener : Component
{
    [Export]
    public enum Style
    {
        Once,
        Loop,
        PingPong,
    }

    private const float InstantRate = 1000;

    [Export] public Method method;
    [Export] public Style style;

    /// <summary>Shapes the factor once more, after <see cref="method"/>.</summary>
    [Export] public Curve? animationCurve = Curve.Linear;

    /// <summary>Kept for templates and scripts; a tween runs on the scaled clock whatever it holds.</summary>
    [Export] public bool ignoreTimeScale = true;

    [Export] public float delay;
    [Export] public float duration = 1;
    [Export] public bool steeperCurves;

    /// <summary><see cref="Begin{T}"/> leaves tweens alone whose group is not 0.</summary>
    [Export] public int tweenGroup;

    private float? _startTime;
    private float _factor;
    private bool _runsBackward;

    /// <summary>The factor's change per second, negative in reverse.</summary>
    [Export]
    public float amountPerDelta => (duration > 0 ? 1 / duration : InstantRate) * (_runsBackward ? -1 : 1);

    [Export]
    public float tweenFactor
    {
        get => _factor;
        set => _factor = Scalar.Clamp01(value);
    }

    [Export]
    public AnimationOrTween.Direction direction => _runsBackward ? AnimationOrTween.Direction.Reverse : AnimationOrTween.Direction.Forward;

    /// <summary>Starts the object's ungrouped tween of a class anew, adding one when there is none.</summary>
    public static T? Begin<T>(SceneObject? target, float duration)
        where T : UITweener, new()
    {
        if (target == null)
        {
            EngineLog.Error($"Unable to add {typeof(T).Name} to {WndFormUtility.GetHierarchy(target)}");
            return null;
        }

        var tween = target.GetAll<T>().Find(candidate => candidate.tweenGroup == 0) ?? target.Add<T>();
        (tween._startTime, tween._factor, tween._runsBackward) = (null, 0, false);
        (tween.duration, tween.style, tween.animationCurve) = (duration, Style.Once, Curve.Linear);
        (tween.eventReceiver, tween.callWhenFinished) = (null, null);
        tween.Enabled = true;
        return tween;
    }

    [Export]
    public void Play() => Play(true);

    [Export]
    public void PlayForward() => Play(true);

    [Export]
    public void PlayReverse() => Play(false);

    /// <summary>Goes on from the present factor, with a first step at once.</summary>
    [Export]
    public void Play(bool forward)
    {
        _runsBackward = !forward;
        Enabled = true;
        Step();
    }

    [Export]
    public void ResetToBeginning()
    {
        (_startTime, _factor) = (null, _runsBackward ? 1 : 0);
        Sample(_factor, false);
    }

    [Export]
    public void Toggle()
    {
        _runsBackward = _factor > 0 && !_runsBackward;
        Enabled = true;
    }

    /// <summary>Shows the value for a factor, and leaves the tween's own factor alone.</summary>
    [Export]
    public void Sample(float factor, bool isFinished)
    {
        var eased = Ease(Scalar.Clamp01(factor));
        OnUpdate(animationCurve?.Evaluate(eased) ?? eased, isFinished);
    }

    [Export]
    public virtual void SetStartToCurrentValue() { }

    [Export]
    public virtual void SetEndToCurrentValue() { }

    protected static T ArriveIfInstant<T>(T tween)
        where T : UITweener
    {
        if (tween.duration <= 0)
        {
            tween.Sample(1, true);
            tween.Enabled = false;
        }
        return tween;
    }

    /// <summary>Writes the value for a factor, which a curve may have taken beyond 0 or 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnStart() => Step();

    protected override void OnFrame() => Step();

    protected override void OnDisable() => _startTime = null;

    private void Step()
    {
        if (Clock.Time < (_startTime ??= Clock.Time + delay))
            return;

        _factor += amountPerDelta * Clock.FrameTime;
        var isPastAnEnd = _factor is > 1 or < 0;
        if (style == Style.Once && (isPastAnEnd || duration == 0))
        {
            Finish();
            return;
        }

        if (style == Style.Loop && _factor > 1)
            _factor %= 1;
        else if (style == Style.PingPong && isPastAnEnd)
            (_factor, _runsBackward) = (_factor > 1 ? 1 - _factor % 1 : -_factor % 1, !_runsBackward);
        Sample(_factor, false);
    }
}
