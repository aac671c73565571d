namespace Qmr.Engine;

/// <summary>How a text is set, in the units of the box that holds it.</summary>
internal readonly record struct TextFormat(Typeface Face, float Size)
{
    public bool Bold { get; init; }

    public bool RichText { get; init; }

    public Alignment Alignment { get; init; }

    public bool Wrap { get; init; }

    /// <summary>Leaves out the lines, other than the first, that pass the bottom of the box.</summary>
    public bool Truncate { get; init; }

    public float LineSpacing { get; init; } = 1;
}

/// <summary>One shown character: how it looks, and where on its line it stands.</summary>
/// <param name="Index">Its place in the source text, tags counted.</param>
/// <param name="Color">The colour of the tag around it, if any.</param>
internal record struct TextCharacter(int Index, int CodePoint, float Size, bool Bold, Color? Color)
{
    public const int NoGlyph = -1;

    public int Glyph { get; set; }

    public float X { get; set; }

    public float Advance { get; set; }
}

/// <summary>One line of a text that has been laid out, measured from the top left of its box with y down.</summary>
/// <param name="FirstCharacter">Where it starts in the source text, tags counted.</param>
/// <param name="FirstQuad">Each shown character has a quad in the mesh, an empty one for a space or line break. Tags have none.</param>
/// <param name="QuadCount">Without the line break or the spaces at which the line was wrapped.</param>
[Export]
public readonly record struct TextLine(
    int FirstCharacter, int FirstQuad, int QuadCount, float Left, float Top, float Width, float Height, float Baseline);
