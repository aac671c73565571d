namespace Qmr.Engine;

/// <summary>Shows a text in its rectangle. The mesh has one quad for each shown character; see <see cref="TextLine"/>.</summary>
[Export]
public partial class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private (string Value, TextFormat Format, Vector2 Box) _arranged;
    private (string Value, TextFormat Format, float Width, Vector2 Size) _unwrapped, _wrapped;

    [Stored] public string Value { get; set => SetText(ref field, value ?? ""); } = "";

    /// <summary>None stands for the default font.</summary>
    [Stored] public Font? Font { get; set => SetText(ref field, value); }

    /// <summary>The height of a Chinese character's square, in canvas units.</summary>
    [Stored] public int FontSize { get; set => SetText(ref field, Math.Max(1, value)); } = 20;

    [Stored] public bool Bold { get; set => SetText(ref field, value); }

    [Stored] public Alignment Alignment { get; set => SetShape(ref field, value); }

    /// <summary>False lets long lines run out of the rectangle.</summary>
    [Stored] public bool Wrap { get; set => SetText(ref field, value); } = true;

    /// <summary>Leaves out the lines, other than the first, that pass the bottom of the rectangle.</summary>
    [Stored] public bool Truncate { get; set => SetShape(ref field, value); }

    /// <summary>Obeys the tags b, color and size. Switch it off for what players write.</summary>
    [Stored] public bool RichText { get; set => SetText(ref field, value); } = true;

    /// <summary>The distance between lines, in line heights.</summary>
    [Stored] public float LineSpacing { get; set => SetText(ref field, value); } = 1;

    /// <summary>The width at which no line wraps.</summary>
    public float PreferredWidth => Measured(ref _unwrapped, float.MaxValue).X;

    /// <summary>The height of all lines at the rectangle's width.</summary>
    public float PreferredHeight => Measured(ref _wrapped, Rectangle.Rect.Width).Y;

    /// <summary>The lines as they are shown; at least one.</summary>
    public IReadOnlyList<TextLine> Lines => Arranged().Lines;

    internal TextFormat Format => new((Font.OrNull() ?? Font.Default).Face, FontSize)
    {
        Bold = Bold,
        RichText = RichText,
        Alignment = Alignment,
        Wrap = Wrap,
        Truncate = Truncate,
        LineSpacing = LineSpacing,
    };

    public LayoutSize Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    private void SetText<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;
        MarkVerticesDirty();
        MarkLayoutDirty();
    }

    private Vector2 Measured(ref (string Value, TextFormat Format, float Width, Vector2 Size) known, float width)
    {
        var format = Field is null ? Format : Format with { RichText = false, Wrap = Field.Multiline };
        if ((known.Value, known.Format, known.Width) != (Value, format, width))
            known = (Value, format, width, TextLayout.Measure(Value, format, width));
        return known.Size;
    }

    private TextLayout Arranged()
    {
        var wanted = (Value, Format, Rectangle.Rect.Size);
        if (_arranged != wanted)
        {
            _layout.Arrange(Value, wanted.Format, wanted.Size);
            _arranged = wanted;
        }
        return _layout;
    }
}
