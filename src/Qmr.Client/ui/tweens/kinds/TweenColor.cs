/*
 * Applies the tweened colour to a single target, which Resolve picks on first access and Target
 * keeps from then on. The accessors of value switch on the kind of that target. Without one,
 * reading gives black and writing does nothing, and a component added later is not noticed.
 */
namespace Qmr.Client;

/// <summary>Tweens the colour of the graphic, sprite, material or light on its object, or else of a graphic below it.</summary>
public sealed class TweenColor() : ValueTween<Color>(Color.White)
{
    private bool _isResolved;
    private EngineObject? _target;

    public Color color
    {
        get => value;
        set => this.value = value;
    }

    public override Color value
    {
        get => Target switch
        {
            Graphic graphic => graphic.Color,
            SpriteRenderer sprite => sprite.Color,
            Material material => material.Color,
            Light light => light.Color,
            _ => Color.Black,
        };
        set
        {
            switch (Target)
            {
                case Graphic graphic: graphic.Color = value; break;
                case SpriteRenderer sprite: sprite.Color = value; break;
                case Material material: material.Color = value; break;
                // A light goes off when its channels add up to 0.01 or less, as 0.003 in each does
                // with 0.009, and comes on again above that.
                case Light light: (light.Color, light.Enabled) = (value, value.R + value.G + value.B > 0.01f); break;
            }
        }
    }

    private EngineObject? Target
    {
        get
        {
            if (!_isResolved)
                (_isResolved, _target) = (true, Resolve());
            return _target.OrNull();
        }
    }

    public static TweenColor? Begin(SceneObject target, float duration, Color color) => Aim(Begin<TweenColor>(target, duration), color);

    protected override Color ValueAt(float factor) => Color.Lerp(from, to, factor);

    /// <summary>
    /// The order decides when an object has several candidates. The cast on the last operand gives
    /// the whole chain a common type.
    /// </summary>
    private EngineObject? Resolve() =>
        SceneObject.Get<Graphic>() ?? SceneObject.Get<SpriteRenderer>() ?? SceneObject.Get<MaterialRenderer>()?.Material
        ?? SceneObject.Get<Light>() ?? (EngineObject?)SceneObject.GetInChildren<Graphic>();
}
