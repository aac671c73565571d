/*
 * Drives one opacity through the carrier that Resolve picks on first access and then keeps. Both
 * accessors of value read canvasGroup first, and that read triggers Resolve, so the sprite and
 * material fields must not be used before it. Without a carrier the value reads as 1 and writing
 * does nothing.
 */
namespace Qmr.Client;

/// <summary>Fades its object: through a canvas group in the interface, and else through a sprite's or a material's colour.</summary>
public sealed class TweenAlpha() : ValueTween<float>(1)
{
    private bool _isResolved;
    private CanvasGroup? _group;
    private SpriteRenderer? _sprite;
    private Material? _material;

    [Export]
    public CanvasGroup? canvasGroup
    {
        get
        {
            if (!_isResolved)
                Resolve();
            return _group;
        }
    }

    public override float value
    {
        get => canvasGroup?.Alpha ?? _sprite?.Color.A ?? _material?.Color.A ?? 1;
        set
        {
            if (canvasGroup is { } group)
                group.Alpha = value;
            else if (_sprite is not null)
                _sprite.Color = _sprite.Color with { A = value };
            else
                _material?.Color = _material.Color with { A = value };
        }
    }

    [Export]
    public static TweenAlpha? Begin(SceneObject target, float duration, float alpha) => Aim(Begin<TweenAlpha>(target, duration), alpha);

    protected override float ValueAt(float factor) => Scalar.Lerp(from, to, factor);

    private void Resolve()
    {
        _isResolved = true;
        _sprite = SceneObject.Get<SpriteRenderer>();
        var rectangle = SceneObject.Rectangle;
        // A rectangle on the object leads to a canvas group even beside a sprite. With neither, a
        // material comes next, and only without one does a rectangle found by the child search put
        // the group on this object.
        if (rectangle is null && _sprite is null)
        {
            _material = SceneObject.Get<MaterialRenderer>()?.Material;
            rectangle = _material is null ? SceneObject.GetInChildren<RectangleTransform>() : null;
        }
        _group = rectangle is null ? null : SceneObject.GetOrAdd<CanvasGroup>();
    }
}
