/*
 * Passes reset and play calls on to a kept list of tweens. Collect fills that list and picks
 * lastTween in the same pass; it runs on creation, on Reset, or on first use before either. Tweens
 * that are added or retimed later count only after another Reset.
 */
namespace Qmr.Client;

/// <summary>Plays the tweens on its object and on the active objects below it together.</summary>
[Export]
public sealed class UITweenerGroup : Component
{
    private List<UITweener>? _tweens;

    /// <summary>The tween that ends last.</summary>
    public UITweener? lastTween { get; private set; }

    public int tweenCount => Tweens.Count;

    private List<UITweener> Tweens => _tweens ?? Collect();

    /// <summary>Looks for the tweens anew.</summary>
    public void Reset() => Collect();

    public void ResetToBeginning() => ForEach(tween => tween.ResetToBeginning());

    public void PlayForward() => ForEach(tween => tween.PlayForward());

    public void PlayReverse() => ForEach(tween => tween.PlayReverse());

    public void SetOnFinished(EventDelegate.Callback? callback)
    {
        // Only Collect sets lastTween, so it has to run before the check below.
        if (_tweens is null)
            Reset();
        if (lastTween == null)
            ZXDebug.LogWarning("SetOnFinished failed. Can't find any UITweener.");
        else
            lastTween.SetOnFinished(callback);
    }

    protected override void OnCreate() => Reset();

    private void ForEach(Action<UITweener> action)
    {
        foreach (var tween in Tweens)
        {
            if (tween != null)
                action(tween);
        }
    }

    private List<UITweener> Collect()
    {
        _tweens = SceneObject.GetAllInChildren<UITweener>();
        var longest = 0f;
        foreach (var tween in _tweens)
        {
            // On a tie the later tween in the list wins: after 1 + 0 seconds, one with 0.5 + 0.5
            // takes over.
            if (tween.duration + tween.delay >= longest)
                (longest, lastTween) = (tween.duration + tween.delay, tween);
        }
        return _tweens;
    }
}
