namespace Qmr.Engine;

/// <summary>The look of one kind of control of the immediate GUI. Make a variant with <c>style with { FontSize = 16 }</c>.</summary>
public sealed record GuiStyle
{
    public int FontSize = 14;
    public bool Bold, RichText;
    public bool Wrap = true;
    public Alignment Alignment = Alignment.MiddleLeft;
    public Color TextColor = new(0.9f, 0.92f, 0.95f);

    /// <summary>Between the control's edges and its content.</summary>
    public Padding Padding;

    /// <summary>For a control that is given no size of its own; 0 leaves it to the layout.</summary>
    public float Width, Height;

    /// <summary>Lightened under the pointer and darkened while pressed.</summary>
    public Color Background;

    public Color Border;

    /// <summary>The background of what is switched on, and the border of the field that has the keyboard.</summary>
    public Color Accent = new(0.2f, 0.47f, 0.86f);

    public float CornerRadius = 4;
}

/// <summary>The size of a control in screen units; 0 leaves a side to its style or to the layout.</summary>
public readonly record struct GuiSize(float Width = 0, float Height = 0);
