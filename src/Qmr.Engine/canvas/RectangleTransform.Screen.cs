namespace Qmr.Engine;

// Between a rectangle and the screen, through the camera of the rectangle's canvas.
public sealed partial class RectangleTransform
{
    private Camera? ViewCamera => SceneObject.GetInParents<Canvas>()?.ViewCamera;

    /// <summary>The point of the rectangle's plane, within the rectangle or not, that is seen at a screen position.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 localPoint) =>
        TryHit(RayThrough(screenPoint, ViewCamera), out localPoint);

    public Vector2 LocalToScreen(Vector2 localPoint) => Project(localPoint, ViewCamera);

    public bool ContainsScreenPoint(Vector2 screenPoint) => IsHitBy(RayThrough(screenPoint, ViewCamera));

    /// <summary>The smallest upright rectangle of the screen that holds this one.</summary>
    public Rect ScreenBounds() => BoundsSeenBy(ViewCamera);

    internal static Ray RayThrough(Vector2 screenPoint, Camera? camera) =>
        camera?.ScreenRay(screenPoint) ?? new(new(screenPoint, 0), Vector3.UnitZ);

    internal bool IsHitBy(in Ray ray) => TryHit(ray, out var point) && Rect.Contains(point);

    internal Rect BoundsSeenBy(Camera? camera) => Around(
        Project(Rect.Min, camera), Project(Rect.Max, camera),
        Project(new(Rect.X, Rect.YMax), camera), Project(new(Rect.XMax, Rect.Y), camera));

    /// <summary>The bounds in another rectangle's space. Within it they are found even under a scale of 0 further up.</summary>
    internal Rect BoundsIn(RectangleTransform other)
    {
        var matrix = Matrix4x4.Identity;
        var current = SceneObject;
        for (; current is not null && current != other.SceneObject; current = current.Parent)
        {
            var step = current.Transform;
            matrix *= Matrix4x4.CreateScale(step.LocalScale) * Matrix4x4.CreateFromQuaternion(step.LocalRotation);
            matrix.Translation += step.LocalPosition;
        }
        if (current is null && Matrix4x4.Invert(other.LocalToWorld, out var toOther))
            matrix *= toOther;
        return Around(
            Vector2.Transform(Rect.Min, matrix), Vector2.Transform(Rect.Max, matrix),
            Vector2.Transform(new(Rect.X, Rect.YMax), matrix), Vector2.Transform(new(Rect.XMax, Rect.Y), matrix));
    }

    private static Rect Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    private Vector2 Project(Vector2 localPoint, Camera? camera)
    {
        var point = ToWorld(new(localPoint, 0));
        return (camera?.WorldToScreen(point) ?? point).AsVector2();
    }

    // Solved from the plane's two edges alone, since flat things are often given a z scale of 0, which no matrix inversion survives.
    private bool TryHit(in Ray ray, out Vector2 localPoint)
    {
        ref readonly var matrix = ref LocalToWorld;
        Vector3 right = new(matrix.M11, matrix.M12, matrix.M13), up = new(matrix.M21, matrix.M22, matrix.M23);
        var fromOrigin = ray.Origin - matrix.Translation;
        var across = Vector3.Cross(ray.Direction, up);
        localPoint = new Vector2(Vector3.Dot(fromOrigin, across), Vector3.Dot(ray.Direction, Vector3.Cross(fromOrigin, right)))
            / Vector3.Dot(right, across);
        if (float.IsFinite(localPoint.X + localPoint.Y))
            return true;
        localPoint = default;
        return false;
    }
}
