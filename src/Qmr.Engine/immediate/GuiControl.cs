namespace Qmr.Engine;

/// <summary>A window, label, button, toggle or field that the immediate GUI showed in the last frame.</summary>
public readonly struct GuiControl
{
    internal GuiControl(GuiNode node) => Node = node;

    /// <summary>Its title or caption, or what a field shows.</summary>
    public string Text => Node.Editor?.Shown ?? Node.Caption;

    public bool IsButton => Node.Kind is GuiKind.Button or GuiKind.Toggle;

    public bool IsField => Node.Kind == GuiKind.Field;

    public bool IsOn => Node.IsOn;

    /// <summary>With y down.</summary>
    public Rect Rect => Node.Rect;

    internal GuiNode Node { get; }

    public override string ToString() => $"{Node.Kind} \"{Text}\"";
}
