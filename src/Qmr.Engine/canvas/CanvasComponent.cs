namespace Qmr.Engine;

/// <summary>A component of a user interface. Its object always has a rectangle.</summary>
public abstract class CanvasComponent : Component, INeedsRectangle
{
    [Export] public RectangleTransform Rectangle => (RectangleTransform)Transform;

    /// <summary>Stores a value and tells whether it differs from the one before.</summary>
    protected static bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        return true;
    }
}

/// <summary>A component that changes how everything below its object is drawn.</summary>
public abstract class CanvasScope : CanvasComponent
{
    protected override void OnEnable() => SceneObject.MarkTreeChanged();

    protected override void OnDisable() => SceneObject.MarkTreeChanged();
}
