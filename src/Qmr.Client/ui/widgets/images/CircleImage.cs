namespace Qmr.Client;

/// <summary>Cuts a disc or a ring out of its sprite, around the pivot, and takes the pointer only there.</summary>
[Export]
public sealed class CircleImage : BaseImage
{
    private const int MostSegments = 4096;

    private readonly List<Vector2> innerVertices = [], outterVertices = [];

    /// <summary>The part of a whole turn that is drawn, anticlockwise from the right.</summary>
    [Stored] public float fillPercent { get; set => SetShape(ref field, value); } = 1;

    /// <summary>False draws a ring.</summary>
    [Stored] public bool fill { get; set => SetShape(ref field, value); } = true;

    /// <summary>The width of the ring.</summary>
    [Stored] public float thickness { get; set => SetShape(ref field, value); } = 5;

    /// <summary>The segments of a whole turn.</summary>
    [Stored] public int segements { get; set => SetShape(ref field, value); } = 20;

    /// <summary>Without a sprite the whole rectangle takes the pointer.</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        overrideSprite == null || (Rectangle.TryScreenToLocal(screenPoint, out var point) && Contains(point));

    protected override void OnFrame() => thickness = thickness > 0 ? Math.Min(thickness, Math.Max(0, Rectangle.Size.X / 2)) : 0;

    protected override void FillMesh(VertexBuilder mesh)
    {
        innerVertices.Clear();
        outterVertices.Clear();
        var segments = Math.Min(segements, MostSegments);
        var count = (int)(segments * Scalar.Clamp01(fillPercent));
        if (count < 2 || Rectangle.Size is not { X: > 0, Y: > 0 })
            return;

        var radius = Rectangle.Size.X * Rectangle.Pivot.X;
        var uv = overrideSprite?.Uv ?? default;
        if (fill)
            Add(Vector2.Zero);
        for (var k = 0; k < count; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.Tau / segments);
            if (!fill)
                innerVertices.Add(Add(new Vector2(cos, sin) * (radius - (float.IsFinite(thickness) ? thickness : 0))));
            outterVertices.Add(Add(new Vector2(cos, sin) * radius));
        }

        for (var k = 0; k < (fillPercent >= 1 ? count : count - 1); k++)
        {
            var next = (k + 1) % count;
            if (fill)
            {
                mesh.AddTriangle(k + 1, 0, next + 1);
            }
            else
            {
                mesh.AddTriangle(2 * k + 1, 2 * k, 2 * next + 1);
                mesh.AddTriangle(2 * k, 2 * next, 2 * next + 1);
            }
        }

        Vector2 Add(Vector2 point)
        {
            mesh.AddVertex(new(point, 0), Color, uv.Center + point * uv.Size / Rectangle.Size);
            return point;
        }
    }

    /// <summary>How often a ray from the point to the right crosses a polygon.</summary>
    private static int RayCrossing(Vector2 point, List<Vector2> corners)
    {
        var crossings = 0;
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            if ((a.Y <= point.Y) != (b.Y <= point.Y) && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                crossings++;
        }
        return crossings;
    }

    private bool Contains(Vector2 point) => int.IsOddInteger(RayCrossing(point, innerVertices) + RayCrossing(point, outterVertices));
}
