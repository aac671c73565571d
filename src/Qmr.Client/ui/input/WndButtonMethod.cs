/*
 * Adds press feedback to a handler component: a click sound and a scale tween that derived classes
 * play forwards and backwards. InitComponent prepares both when the form binds the component, and
 * OnEnable puts the tween back to its start.
 */
namespace Qmr.Client;

/// <summary>A handler component that answers a press with a sound and by shrinking a little.</summary>
public abstract class WndButtonMethod(string forward, params Type[] eventValues) : WndEventMethod(forward, eventValues)
{
    private const float PressSeconds = 0.1f;
    private static readonly Vector3 PressedScale = new(0.95f, 0.95f, 1);

    /// <summary>A tween that the template sets keeps its own values.</summary>
    [Export]
    public TweenScale? _TweenScale;

    /// <summary>
    /// The tween is prepared once, so a later binding does not take a new resting scale.
    /// </summary>
    private bool isInitTweenScale;
    private WndAudioClip? wndClip;

    /// <summary>
    /// False without a handler, so an unbound component gives no feedback.
    /// </summary>
    private protected bool TakesInput => Handler is { TakesInput: true };

    public override void InitComponent(WndForm? wnd)
    {
        base.InitComponent(wnd);
        wndClip = SceneObject.Get<WndAudioClip>();
        if (isInitTweenScale)
            return;

        isInitTweenScale = true;
        var scale = Transform.LocalScale;
        _TweenScale = _TweenScale.OrNull() ?? SceneObject.Add<TweenScale>(
            tween => (tween.style, tween.duration, tween.from, tween.to) = (UITweener.Style.Once, PressSeconds, scale, scale * PressedScale));
        // Kept off until a press plays it, also when the template supplied the tween.
        _TweenScale.Enabled = false;
    }

    protected override void OnEnable()
    {
        // The object can be enabled before InitComponent has prepared a tween.
        if (_TweenScale == null)
            return;
        _TweenScale.Toggle();
        _TweenScale.Enabled = false;
        _TweenScale.ResetToBeginning();
    }

    /// <summary>
    /// A clip on the same object plays with its own volume and pitch; the shared click sound is the
    /// fallback.
    /// </summary>
    private protected void PlayClickSound()
    {
        if (wndClip != null)
            wndClip.PlaySound();
        else
            SoundProxy.main?.PlaySoundByName("ClickUp", 1, 1, false);
    }
}
