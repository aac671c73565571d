namespace Qmr.Client;

/// <summary>A tween of one property from <see cref="from"/> to <see cref="to"/>.</summary>
public abstract class ValueTween<T>(T initial) : UITweener
{
    [Export] public T from = initial;
    [Export] public T to = initial;

    private bool _hasReportedTarget;

    /// <summary>The property that the tween drives.</summary>
    [Export]
    public abstract T value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    /// <summary>Sets a tween that has just begun on its way from the present value; without a duration it arrives at once.</summary>
    protected static TTween? Aim<TTween>(TTween? tween, T to)
        where TTween : ValueTween<T>
    {
        if (tween is null)
            return null;
        (tween.from, tween.to) = (tween.value, to);
        return ArriveIfInstant(tween);
    }

    protected abstract T ValueAt(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => value = ValueAt(factor);

    /// <summary>Passes the tween's target through. Without one the tween disables itself, and says why the first time.</summary>
    protected TTarget? Required<TTarget>(TTarget? target, string what)
        where TTarget : Component
    {
        if (target != null)
            return target;
        if (!_hasReportedTarget)
            EngineLog.Error($"{GetType().Name} needs {what} to work with");
        (_hasReportedTarget, Enabled) = (true, false);
        return null;
    }

    /// <summary>Looks for the target on the tween's object while it is missing.</summary>
    protected TTarget? Find<TTarget>(ref TTarget? target, string what)
        where TTarget : Component => Required(target = target.OrNull() ?? SceneObject.Get<TTarget>(), what);
}
