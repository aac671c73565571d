namespace Qmr.Client;

/// <summary>Tweens the height of the graphic on its object.</summary>
public sealed class TweenHeight : SizeTween
{
    /// <summary>Has no effect.</summary>
    public bool updateTable;

    public override int value
    {
        get => (int)(Rectangle?.GetHeight() ?? 0);
        set => Rectangle?.SetHeight(value);
    }

    public static TweenHeight? Begin(Graphic widget, float duration, int height) =>
        Aim(Begin<TweenHeight>(widget.SceneObject, duration), height);
}
