namespace Qmr.Engine;

/// <summary>Draws the renderers of some layers, looking along its object's +z.</summary>
[Export]
public sealed class Camera : Component
{
    internal static readonly List<Camera> Live = [];

    /// <summary>The live camera that is tagged "MainCamera".</summary>
    public static Camera? Main => Live.Find(camera => camera.SceneObject.Tag == "MainCamera");

    [Stored]
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    [Stored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>From bottom to top, in degrees.</summary>
    [Stored]
    public float FieldOfView { get; set; } = 60;

    [Stored]
    public float Near { get; set; } = 0.3f;

    [Stored]
    public float Far { get; set; } = 10000;

    /// <summary>The part of the screen or target that is drawn into, as fractions.</summary>
    [Stored]
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Stored]
    public float Depth { get; set; }

    [Stored]
    public LayerSet Layers { get; set; } = LayerSet.All;

    /// <summary>What the viewport is filled with first; none draws over the cameras before.</summary>
    [Stored]
    public Color? Background { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>The viewport in screen units, or in the target's pixels.</summary>
    public Rect PixelRect => Viewport.Scale(Target != null ? Target.Size : Screen.Size);

    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } rect ? rect.Width / rect.Height : 1;

    public Matrix4x4 WorldToClip
    {
        get
        {
            var view = Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);
            var near = IsOrthographic ? Near : MathF.Max(Near, 0.001f);
            var far = MathF.Max(Far, MathF.BitIncrement(near));
            return view * (IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, near, far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfViewInRadians, Aspect, near, far));
        }
    }

    private float FieldOfViewInRadians => float.DegreesToRadians(FieldOfView > 0.01f ? MathF.Min(FieldOfView, 179) : 0.01f);

    /// <summary>Half the height that the camera sees at a distance.</summary>
    public float HalfHeightAt(float distance) => IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfViewInRadians / 2);

    /// <summary>The screen position, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return new(PixelRect.Center + local.AsVector2() * (PixelRect.Height / 2 / HalfHeightAt(local.Z)), local.Z);
    }

    /// <summary>The world point at a screen position, z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var offset = (point.AsVector2() - PixelRect.Center) * (2 * HalfHeightAt(point.Z) / PixelRect.Height);
        return Transform.Position + Vector3.Transform(new Vector3(offset, point.Z), Transform.Rotation);
    }

    public Ray ScreenRay(Vector2 point)
    {
        var origin = ScreenToWorld(new(point, Near));
        return new(origin, IsOrthographic ? Transform.Forward : Vector3.Normalize(ScreenToWorld(new(point, Far)) - origin));
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
