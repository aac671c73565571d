namespace Qmr.Client;

/// <summary>Switches a list of buttons on or off at once.</summary>
public sealed class WndGroup : Component
{
    public WndGroupItem[] _items = [];
    public bool _groupEnabled = true;

    public void SetGroupEnable(bool b)
    {
        if (_groupEnabled == b)
            return;
        _groupEnabled = b;
        foreach (var item in _items)
            item.OrNull()?.SetGroupItemEnabled(b);
    }
}

/// <summary>Something that a <see cref="WndGroup"/> switches.</summary>
public abstract class WndGroupItem : Component
{
    public abstract void SetGroupItemEnabled(bool b);
}

/// <summary>A button in a <see cref="WndGroup"/>.</summary>
public sealed class WndGroupItem_Button : WndGroupItem
{
    public ButtonController? _button;

    public override void SetGroupItemEnabled(bool b) => _button.OrNull()?.SetButtonEnabled(b);
}
