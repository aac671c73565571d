namespace Qmr.Client;

/// <summary>Tweens the width of the graphic on its object.</summary>
public sealed class TweenWidth : SizeTween
{
    public override int value
    {
        get => (int)(Rectangle?.GetWidth() ?? 0);
        set => Rectangle?.SetWidth(value);
    }

    public static TweenWidth? Begin(Graphic widget, float duration, int width) =>
        Aim(Begin<TweenWidth>(widget.SceneObject, duration), width);
}
