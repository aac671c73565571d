namespace Qmr.Engine;

/// <summary>A position from 0 to 1, shown by a handle that covers a share of its track.</summary>
[Export]
public class ScrollBar : TrackWidget
{
    private float _value;
    private float _grabOffset;

    [Stored]
    public float Value
    {
        get => _value;
        set
        {
            if (SetSilently(value) && IsCreated)
                ValueChanged.Raise(_value);
        }
    }

    /// <summary>The share of the track that the handle covers.</summary>
    [Stored]
    public float HandleSize
    {
        get;
        set
        {
            if (Change(ref field, Math.Clamp(value, 0, 1)) && IsCreated)
                ShowValue();
        }
    } = 0.2f;

    private float HandleStart => _value * (1 - HandleSize);

    /// <summary>Sets the value without raising the event, and tells whether it changed.</summary>
    public bool SetSilently(float wanted)
    {
        if (float.IsNaN(wanted) || !Change(ref _value, Math.Clamp(wanted, 0, 1)))
            return false;
        if (IsCreated)
            ShowValue();
        return true;
    }

    private protected override void Grab(float place, bool isOnHandle) => _grabOffset = isOnHandle ? place - HandleStart : HandleSize / 2;

    private protected override void DragTo(float place)
    {
        if (HandleSize < 1)
            Value = (place - _grabOffset) / (1 - HandleSize);
    }

    private protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + HandleSize);
}
