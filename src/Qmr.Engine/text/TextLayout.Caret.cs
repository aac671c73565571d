namespace Qmr.Engine;

internal sealed partial class TextLayout
{
    /// <summary>The line that holds a place in the source text.</summary>
    public int LineOf(int index)
    {
        var line = _lines.Count - 1;
        while (line > 0 && _lines[line].FirstCharacter > index)
            line--;
        return line;
    }

    /// <summary>Where a line stops showing, in the source text.</summary>
    public int EndOf(int line) => SourceIndex(_lines[line].FirstQuad + _lines[line].QuadCount);

    /// <summary>Where a place in the source text lies along a line; at its nearer end for a place on another line.</summary>
    public float XOf(int index, int line)
    {
        var row = _lines[line];
        foreach (ref var character in Characters.Slice(row.FirstQuad, row.QuadCount))
        {
            if (character.Index >= index)
                return row.Left + character.X;
        }
        return row.Left + row.Width;
    }

    /// <summary>The place in the source text that is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = _lines.Count - 1;
        while (line > 0 && _lines[line].Top > point.Y)
            line--;
        return IndexAt(point.X, line);
    }

    public int IndexAt(float x, int line)
    {
        var row = _lines[line];
        foreach (ref var character in Characters.Slice(row.FirstQuad, row.QuadCount))
        {
            if (character.Advance > 0 && x < row.Left + character.X + character.Advance / 2)
                return character.Index;
        }
        return EndOf(line);
    }
}
