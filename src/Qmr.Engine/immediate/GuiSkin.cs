namespace Qmr.Engine;

/// <summary>The styles of the immediate GUI. A data asset names only what differs from the default look.</summary>
public sealed class GuiSkin : Asset
{
    private static readonly Color Line = Color.Parse("#4A5262"), Well = Color.Parse("#14171D"), Raised = Color.Parse("#3A4250");

    /// <summary>None for the default font.</summary>
    public Font? Font;

    /// <summary>Between the controls of a row or a column.</summary>
    public float Spacing = 4;

    /// <summary>The width of a scroll bar and of its thumb.</summary>
    public float ScrollBarWidth = 10;

    public static GuiSkin Default => field = field.OrNull() ?? new() { Name = "Default" };

    [Stored]
    public GuiStyle Window { get; } =
        new() { Background = Color.Parse("#232832F8"), Border = Line, CornerRadius = 6, Padding = new(8, 8, 8, 8) };

    [Stored]
    public GuiStyle Title { get; } = new()
    {
        Background = Color.Parse("#313947"),
        CornerRadius = 5,
        Bold = true,
        Wrap = false,
        Alignment = Alignment.MiddleCenter,
        Padding = new(8, 3, 8, 3),
    };

    [Stored]
    public GuiStyle Label { get; } = new();

    /// <summary>A label or a group on a panel.</summary>
    [Stored]
    public GuiStyle Box { get; } = new() { Background = Color.Parse("#2B313D"), Padding = new(8, 4, 8, 4) };

    [Stored]
    public GuiStyle Button { get; } =
        new() { Background = Raised, Border = Line, Alignment = Alignment.MiddleCenter, Padding = new(10, 4, 10, 4) };

    /// <summary>Its background and border are those of the check box beside the caption.</summary>
    [Stored]
    public GuiStyle Toggle { get; } = new() { Background = Well, Border = Line, CornerRadius = 3, Padding = new(0, 4, 8, 4) };

    [Stored]
    public GuiStyle TextField { get; } = new() { Background = Well, Border = Line, Wrap = false, Padding = new(6, 4, 6, 4) };

    [Stored]
    public GuiStyle TextArea { get; } =
        new() { Background = Well, Border = Line, Alignment = Alignment.UpperLeft, Padding = new(6, 4, 6, 4) };

    [Stored]
    public GuiStyle ScrollBar { get; } = new() { Background = Well, CornerRadius = 5 };

    [Stored]
    public GuiStyle ScrollThumb { get; } = new() { Background = Color.Parse("#5C667A"), CornerRadius = 5 };

    internal Typeface Face => (Font.OrNull() ?? Font.Default).Face;

    internal TextFormat FormatOf(GuiStyle style) =>
        new(Face, style.FontSize) { Bold = style.Bold, RichText = style.RichText, Alignment = style.Alignment, Wrap = style.Wrap };
}
