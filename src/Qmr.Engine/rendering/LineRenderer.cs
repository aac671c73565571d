/*
 * Builds a camera-facing band with one quad between each two neighbouring points. Draw widens
 * every point into a left and a right corner across the view, then joins them to the pair kept
 * from the point before, so a single point draws nothing. WorldPoint repeats the end points, which
 * gives both ends a direction.
 */
namespace Qmr.Engine;

/// <summary>Draws a band through some points that faces the camera, with the material's texture stretched along it.</summary>
[Export]
public sealed class LineRenderer : MaterialRenderer
{
    private const int MostPoints = 10_000;

    [Stored]
    public Vector3[] Points { get; set; } = [];

    /// <summary>Setting it keeps the points that fit.</summary>
    public int PointCount
    {
        get => Points.Length;
        set
        {
            // A changed length makes a new array, in which added points are zero.
            var points = Points;
            Array.Resize(ref points, Math.Clamp(value, 0, MostPoints));
            Points = points;
        }
    }

    /// <summary>The points are world positions instead of local ones.</summary>
    [Stored]
    public bool InWorldSpace { get; set; }

    /// <summary>In world units, as is <see cref="EndWidth"/>.</summary>
    [Stored]
    public float StartWidth { get; set; } = 1;

    [Stored]
    public float EndWidth { get; set; } = 1;

    [Stored]
    public Color StartColor { get; set; } = Color.White;

    [Stored]
    public Color EndColor { get; set; } = Color.White;

    protected internal override void Draw(DrawList list, Camera camera)
    {
        var state = new DrawState(Material, null);
        var view = camera.Transform.Forward;
        (Vertex Left, Vertex Right) before = default;
        for (var i = 0; i < Points.Length; i++)
        {
            // Of three points with widths 1 and 3, the middle one gets 0.5: width 2, so a side 1
            // long.
            var along = i / MathF.Max(Points.Length - 1, 1);
            var side = Vector3.Cross(view, WorldPoint(i + 1) - WorldPoint(i - 1));
            // Where neighbours coincide or the path runs along the view, side stays zero and the
            // band narrows to nothing.
            if (side.Length() is > 0 and var length)
                side *= float.Lerp(StartWidth, EndWidth, along) / 2 / length;
            var color = Color.Lerp(StartColor, EndColor, along);
            var left = new Vertex(WorldPoint(i) + side, new(along, 1), color);
            var right = new Vertex(WorldPoint(i) - side, new(along, 0), color);
            if (i > 0)
                list.Add(state, [before.Right, before.Left, left, right], [0, 1, 2, 2, 3, 0]);
            before = (left, right);
        }
    }

    private Vector3 WorldPoint(int index)
    {
        // Needs at least one point, as Clamp throws when its upper bound is -1.
        var point = Points[Math.Clamp(index, 0, Points.Length - 1)];
        return InWorldSpace ? point : Transform.ToWorld(point);
    }
}
