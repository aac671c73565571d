namespace Qmr.Engine;

/// <summary>A choice of one text among several. It builds its list by itself, in the style of its caption.</summary>
[Export]
public partial class DropDown : Widget, IClickHandler
{
    /// <summary>Shows the chosen option; when none is set, the first text at or below the drop-down's object.</summary>
    public Text? Caption;

    public Signal<int> ValueChanged = new();

    private int _value;
    private string[] _options = [];

    /// <summary>A copy: to change the options, set them as a whole. The value is kept within them without raising the event.</summary>
    [Stored]
    public string[] Options
    {
        get => [.. _options];
        set
        {
            _options = [.. value];
            Close();
            if (IsCreated)
                SetSilently(_value);
        }
    }

    /// <summary>The chosen option, counted from 0.</summary>
    [Stored]
    public int Value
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

    private Text? ShownCaption => Caption.OrNull() ?? SceneObject.GetInChildren<Text>();

    /// <summary>Sets the value without raising the event, and tells whether it changed.</summary>
    public bool SetSilently(int wanted)
    {
        var hasChanged = Change(ref _value, Math.Max(0, Math.Min(wanted, _options.Length - 1)));
        ShownCaption?.Value = _options.ElementAtOrDefault(_value) ?? "";
        return hasChanged;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Open();
    }

    protected override void OnCreate() => SetSilently(_value);

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }
}
