/*
 * Sizes a root canvas in its own units and scales it to cover its view. FitToView divides the
 * view's pixels by the scaler's factor, then places an overlay itself and leaves a camera's canvas
 * to Face. Nested canvases read the resulting factor through their root.
 */
namespace Qmr.Engine;

public sealed partial class Canvas
{
    private float _scaleFactor = 1;

    /// <summary>Makes a root canvas cover the screen or its camera's view.</summary>
    internal void FitToView()
    {
        if (Mode == CanvasMode.World || Outer is not null)
            return;

        var camera = ViewCamera;
        // At least one pixel each way, since Face divides by the height that follows from this.
        var view = Vector2.Max(camera?.PixelRect.Size ?? Screen.Size, Vector2.One);
        var factor = SceneObject.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.FactorFor(view) : 1;
        Rectangle.Size = view / factor;
        if (camera is null)
        {
            // With a 1920 x 1080 view, factor 2 and a central pivot: size 960 x 540, scale 2,
            // position (960, 540), so the lower corner lies at the origin.
            Transform.WorldScale = new(factor);
            Transform.Position = new(view * Rectangle.Pivot, 0);
        }
        else
        {
            Face(camera);
        }

        if (factor == _scaleFactor)
            return;
        // Stored before the graphics are told, so that one reading ScaleFactor then gets the new
        // value.
        _scaleFactor = factor;
        using var graphics = ScratchList<Graphic>.Rent();
        foreach (var graphic in SceneObject.GetAllInChildren(into: graphics.Items))
            graphic.NoteScaleFactorChanged();
    }

    private void Face(Camera camera)
    {
        // World units to a canvas unit: a half height of 5 and a canvas 540 high give 10 / 540,
        // about 0.0185.
        var scale = 2 * camera.HalfHeightAt(CameraDistance) / Rectangle.Size.Y;
        Transform.WorldScale = new(scale);
        var toCamera = new Vector3(Rectangle.Rect.Center * scale, -CameraDistance);

        // A camera that the canvas carries would run away from a canvas that followed it.
        if (camera.SceneObject.IsWithin(SceneObject))
        {
            camera.Transform.Rotation = Transform.Rotation;
            camera.Transform.Position = Transform.Position + Vector3.Transform(toCamera, Transform.Rotation);
        }
        else
        {
            Transform.Rotation = camera.Transform.Rotation;
            Transform.Position = camera.Transform.Position - Vector3.Transform(toCamera, Transform.Rotation);
        }
    }
}
