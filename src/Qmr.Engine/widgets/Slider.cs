namespace Qmr.Engine;

/// <summary>A number within a range, shown by a fill and a handle, either of which may be absent.</summary>
[Export]
public class Slider : TrackWidget
{
    /// <summary>Stretched from the start of its parent to the value; a filled image is given the amount instead.</summary>
    public RectangleTransform? Fill;

    public bool RoundsValue;

    private float _value;
    private float _grabOffset;

    [Stored] public float Min { get; set => SetLimit(ref field, value); }

    [Stored] public float Max { get; set => SetLimit(ref field, value); } = 1;

    [Stored]
    public float Value
    {
        get => _value;
        set
        {
            if (!IsCreated)
                _value = value;
            else if (SetSilently(value))
                ValueChanged.Raise(_value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Min ? Math.Clamp((_value - Min) / (Max - Min), 0, 1) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    private protected override RectangleTransform Track => (Handle.OrNull() ?? Fill.OrNull())?.SceneObject.Parent?.Rectangle ?? Rectangle;

    /// <summary>Sets the value without raising the event, and tells whether it changed.</summary>
    public bool SetSilently(float wanted)
    {
        var allowed = Math.Max(Min, Math.Min(Max, RoundsValue ? MathF.Round(wanted) : wanted));
        if (float.IsNaN(allowed) || !Change(ref _value, allowed))
            return false;
        ShowValue();
        return true;
    }

    protected override void OnCreate() => SetSilently(_value);

    private protected override void Grab(float place, bool isOnHandle) => _grabOffset = isOnHandle ? place - Fraction : 0;

    private protected override void DragTo(float place) => Fraction = place - _grabOffset;

    private protected override void ShowValue()
    {
        if (Fill != null && Fill.SceneObject.Get<Image>() is { Kind: ImageKind.Filled } image)
            image.FillAmount = Fraction;
        else
            Span(Fill, 0, Fraction);
        Span(Handle, Fraction, Fraction);
    }

    private void SetLimit(ref float limit, float wanted)
    {
        // A template sets the limits and the value in any order, so they are reconciled only from creation on.
        if (!Change(ref limit, wanted) || !IsCreated)
            return;
        Value = _value;
        ShowValue();
    }
}
