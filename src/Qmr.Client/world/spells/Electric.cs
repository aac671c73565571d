namespace Qmr.Client;

/// <summary>A jittering line of lightning from this object to another.</summary>
[Export]
public sealed class Electric : Component
{
    public Material? mat;
    public SceneObject? target;

    /// <summary>The number of points, at least 2.</summary>
    public int count = 15;

    /// <summary>The jitter along the line, for each point of distance from the nearer end.</summary>
    public float amplifyMin = 0.06f;

    /// <summary>The jitter across the line, likewise.</summary>
    public float amplifyMax = 0.12f;
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    private LineRenderer? lineRender;

    protected override void OnStart() => Dress(lineRender = SceneObject.GetOrAdd<LineRenderer>());

    protected override void OnFrame()
    {
        lineRender = lineRender.OrNull() ?? SceneObject.Get<LineRenderer>();
        if (target == null || lineRender == null)
            return;

        Dress(lineRender);
        var points = lineRender.Points;
        var last = points.Length - 1;
        var step = (target.Transform.Position - Transform.Position) / last;
        var (sin, cos) = MathF.SinCos(MathF.Atan2(step.Y, step.X));
        for (var i = 0; i <= last; i++)
        {
            var (along, across) = (new Spread(-amplifyMin, amplifyMin).Pick(), new Spread(-amplifyMax, amplifyMax).Pick());
            var jitter = new Vector3(along * cos + across * sin, along * sin - across * cos, 0);
            points[i] = Transform.Position + step * i + jitter * Math.Min(i, last - i);
        }
    }

    private void Dress(LineRenderer line)
    {
        if (mat != null)
            line.Material = mat;
        (line.InWorldSpace, line.PointCount) = (true, Math.Max(count, 2));
        (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) = (startWidth, endWidth, startColor, endColor);
    }
}
