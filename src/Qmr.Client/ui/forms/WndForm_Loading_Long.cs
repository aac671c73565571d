namespace Qmr.Client;

/// <summary>A loading bar that creeps up to its target, and hides half a second after it is full.</summary>
public sealed class WndForm_Loading_Long() : WndForm(ticked: true)
{
    private const float SecondsShownFull = 0.5f;

    /// <summary>Bound by the template.</summary>
    public Slider _slider = null!;

    private float nowPercent;
    private bool _isFull;
    private float _delay;

    public static WndForm_Loading_Long? Instance { get; private set; }

    public bool isLoading { get; private set; }

    /// <summary>The target, from 0 to 1.</summary>
    public float Percent
    {
        set => nowPercent = value;
    }

    public void StartLoading()
    {
        SetShow(true);
        (isLoading, _slider.Value, nowPercent, _isFull, _delay) = (true, 0, 0, false, 0);
    }

    public float GetNowPercent() => _slider.Value;

    protected override bool V_Create(List<object?>? args)
    {
        (Instance, nowPercent, _isFull) = (this, 0, false);
        return true;
    }

    protected override void V_Update(float dTime)
    {
        if (_slider.Value <= nowPercent)
            _slider.Value += dTime;
        _isFull |= _slider.Value >= 1;
        if (_isFull && (_delay += dTime) >= SecondsShownFull)
            SetShow(false);
    }
}
