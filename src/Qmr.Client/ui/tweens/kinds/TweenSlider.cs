namespace Qmr.Client;

/// <summary>Tweens the value of the slider that its object had when the tween was created.</summary>
public sealed class TweenSlider() : ValueTween<float>(1)
{
    private bool _hasLooked;
    private Slider? _slider;

    public override float value
    {
        get => Slider?.Value ?? 0;
        set => Slider?.Value = value;
    }

    // On an inactive object the tween can be used before it is created.
    private Slider? Slider => Required(_hasLooked ? _slider : SceneObject.Get<Slider>(), "a Slider");

    public static TweenSlider? Begin(SceneObject target, float duration, float value) => Aim(Begin<TweenSlider>(target, duration), value);

    protected override void OnCreate() => (_hasLooked, _slider) = (true, SceneObject.Get<Slider>());

    protected override float ValueAt(float factor) => float.Lerp(from, to, factor);
}
