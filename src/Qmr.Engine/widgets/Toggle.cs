namespace Qmr.Engine;

/// <summary>A check box, or in a group a radio button.</summary>
[Export]
public class Toggle : Widget, IClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Mark;

    public Signal<bool> ValueChanged = new();

    private ToggleGroup? _joined;
    private bool _isSilent;

    [Stored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Join(value);
        }
    }

    [Stored]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value || (!value && _joined != null && _joined.MustKeepOn))
                return;
            field = value;
            ShowMark();
            if (value)
                _joined.OrNull()?.SwitchOffAllBut(this);
            if (IsCreated && !_isSilent)
                ValueChanged.Raise(value);
        }
    }

    /// <summary>Sets the state without raising this toggle's event.</summary>
    public void SetSilently(bool isOn)
    {
        _isSilent = true;
        IsOn = isOn;
        _isSilent = false;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    // A hidden toggle stays a member, so that a form may be prepared before it is shown again.
    protected override void OnCreate() => Join(Group);

    protected override void OnDestroy() => Join(null);

    private void ShowMark()
    {
        if (Mark != null)
            Mark.Renderer.Alpha = IsOn ? 1 : 0;
    }

    private void Join(ToggleGroup? group)
    {
        _joined?.Members.Remove(this);
        _joined = group.OrNull();
        _joined?.Members.Add(this);
        if (IsOn)
            _joined?.SwitchOffAllBut(this);
    }
}
