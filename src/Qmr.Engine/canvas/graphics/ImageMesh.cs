namespace Qmr.Engine;

/// <summary>The geometry of each kind of image.</summary>
/// <param name="area">The rectangle to cover.</param>
/// <param name="uv">The sprite's place in its texture.</param>
internal readonly struct ImageMesh(VertexBuilder mesh, Rect area, Rect uv, Color32 color)
{
    /// <summary>Tiles grow rather than pass this count, so a tiny sprite over a huge area cannot exhaust memory.</summary>
    private const int MostTilesPerAxis = 128;

    public void AddWhole() => mesh.AddQuad(area.Min, area.Max, uv.Min, uv.Max, color);

    /// <summary>Nine patches: corners that keep their size, and edges and a centre that stretch or repeat.</summary>
    /// <param name="spriteSize">The sprite's size in canvas units, like both borders.</param>
    public void AddPatches(Vector2 spriteSize, Vector2 lowBorder, Vector2 highBorder, bool repeats, bool withCenter)
    {
        var uvPerUnit = uv.Size / spriteSize;
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + lowBorder * uvPerUnit, uv.Max - highBorder * uvPerUnit, uv.Max];

        // Borders that do not fit shrink in proportion.
        var fit = Vector2.Clamp(area.Size / Vector2.Max(lowBorder + highBorder, new(1e-6f)), Vector2.Zero, Vector2.One);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + lowBorder * fit, area.Max - highBorder * fit, area.Max];

        var tile = repeats ? spriteSize - lowBorder - highBorder : Vector2.Zero;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !withCenter)
                    continue;
                AddTiles(
                    new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y),
                    new(uvCuts[column].X, uvCuts[row].Y), new(uvCuts[column + 1].X, uvCuts[row + 1].Y),
                    new(column == 1 ? tile.X : 0, row == 1 ? tile.Y : 0));
            }
        }
    }

    public void AddFill(FillShape shape, Side origin, bool clockwise, float amount)
    {
        if (amount >= 1)
        {
            AddWhole();
        }
        else if (amount > 0 && shape == FillShape.Straight)
        {
            Vector2 a = Turn(Vector2.Zero, origin), b = Turn(new(1, amount), origin);
            Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
            mesh.AddQuad(area.Min + min * area.Size, area.Min + max * area.Size, uv.Min + min * uv.Size, uv.Min + max * uv.Size, color);
        }
        else if (amount > 0)
        {
            AddFan(shape, origin, clockwise, amount);
        }
    }

    /// <summary>Covers a patch with tiles from its lower left; along an axis whose tile size is not positive it stretches.</summary>
    private void AddTiles(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Vector2 tile)
    {
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0)
            return;

        tile = Vector2.Max(new(tile.X > 0 ? tile.X : size.X, tile.Y > 0 ? tile.Y : size.Y), size / MostTilesPerAxis);
        var count = size / tile - new Vector2(1e-4f);
        for (var y = 0; y < count.Y; y++)
        {
            for (var x = 0; x < count.X; x++)
            {
                var from = min + new Vector2(x, y) * tile;
                var to = Vector2.Min(from + tile, max);
                mesh.AddQuad(from, to, uvMin, uvMin + (uvMax - uvMin) * (to - from) / tile, color);
            }
        }
    }

    /// <summary>A fan in steps of an eighth of a turn, so that every corner of the rectangle is one of its points.</summary>
    private void AddFan(FillShape shape, Side origin, bool clockwise, float amount)
    {
        // In a unit square whose origin side is the bottom. Angles are in eighths of a turn, anticlockwise from the right.
        var (hub, reach, clockwiseStart, span) = shape switch
        {
            FillShape.Quarter => (new Vector2(1, 0), new Vector2(1, 1), 4, 2),
            FillShape.Half => (new Vector2(0.5f, 0), new Vector2(0.5f, 1), 4, 4),
            _ => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), 6, 8),
        };

        var first = mesh.VertexCount;
        AddPoint(Turn(hub, origin));
        var sweep = amount * span;
        for (var step = 0; step < sweep + 1; step++)
        {
            var turned = Math.Min(step, sweep);
            var (sin, cos) = float.SinCosPi((clockwise ? clockwiseStart - turned : clockwiseStart - span + turned) / 4);
            AddPoint(Turn(hub + reach * new Vector2(cos, sin) / Math.Max(Math.Abs(cos), Math.Abs(sin)), origin));
            if (step > 0)
                mesh.AddTriangle(first, first + step, first + step + 1);
        }
    }

    private void AddPoint(Vector2 unit) => mesh.AddVertex(new(area.Min + unit * area.Size, 0), color, uv.Min + unit * uv.Size);

    /// <summary>Turns a point of the unit square with the square, so that its bottom comes to lie at the given side.</summary>
    private static Vector2 Turn(Vector2 point, Side side) => side switch
    {
        Side.Left => new(point.Y, 1 - point.X),
        Side.Top => Vector2.One - point,
        Side.Right => new(1 - point.Y, point.X),
        _ => point,
    };
}
