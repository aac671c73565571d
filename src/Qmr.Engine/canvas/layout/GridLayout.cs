namespace Qmr.Engine;

/// <summary>Gives its children equal cells, filled row by row; with a fixed number of rows, column by column.</summary>
[Export]
public sealed class GridLayout : LayoutGroup
{
    [Stored] public Vector2 CellSize { get; set => Set(ref field, value); } = new(100);

    [Stored] public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>With neither this nor <see cref="Rows"/> above 0, a row takes as many cells as fit the width.</summary>
    [Stored] public int Columns { get; set => Set(ref field, value); }

    /// <summary>For a grid that grows sideways; read only while <see cref="Columns"/> is 0.</summary>
    [Stored] public int Rows { get; set => Set(ref field, value); }

    private bool GrowsSideways => Columns <= 0 && Rows > 0;

    /// <summary>The cells of a row, or of a column when the grid grows sideways.</summary>
    private int CellsPerLine =>
        Columns > 0 ? Columns
        : Rows > 0 ? Rows
        : Math.Max(1, (int)((Rectangle.Size.X - Padding.Total(Axis.Horizontal) + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)));

    private protected override LayoutSize MeasureMembers(Axis axis)
    {
        var length = Length(axis);
        var wraps = axis == Axis.Horizontal && Columns <= 0 && Rows <= 0;
        return new(wraps ? CellSize.X : length, length);
    }

    private protected override void ArrangeMembers(Axis axis, float room)
    {
        var start = Align(axis, room, Length(axis));
        var perLine = CellsPerLine;
        for (var i = 0; i < Members.Count; i++)
        {
            var cell = IsAlongLines(axis) ? i % perLine : i / perLine;
            Place(Members[i], axis, start + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    private bool IsAlongLines(Axis axis) => GrowsSideways == (axis == Axis.Vertical);

    private float Length(Axis axis)
    {
        var cells = IsAlongLines(axis) ? Math.Min(Members.Count, CellsPerLine) : (int)Math.Ceiling(Members.Count / (double)CellsPerLine);
        return cells == 0 ? 0 : cells * (CellSize + Spacing).On(axis) - Spacing.On(axis);
    }
}
