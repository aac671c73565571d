/*
 * Shows, hides and fades a form. SetShow switches the root object and reports the change, while
 * SetFadeIn and SetFadeOut record a fade that StepFade, run from Update once the form is done,
 * carries through curAlpha to the canvas group. Triggers that the animator cannot take yet wait in
 * two flags until TriggerAwaitedAnimation sends them.
 */
namespace Qmr.Client;

public partial class WndForm
{
    /// <summary>The usual length of a fade-out, in seconds.</summary>
    public const float CFadeOut = 0.5f;

    /// <summary>
    /// Caps what one frame adds to the fade, so a long stall does not skip it: 0.5 seconds take at
    /// least five steps.
    /// </summary>
    private const float LongestFadeStep = 0.1f;

    private FadeMode _eFadeMode;
    private float _fadeDuration;
    private float _fadeDetalTime;
    private bool _waitForEnter;
    private bool _waitForExit;

    public enum FadeMode
    {
        E_None,
        E_FadeIn,
        E_FadeOut,
        E_FadeOutWithDestroy,
    }

    public bool isFadeOut => _eFadeMode is FadeMode.E_FadeOut or FadeMode.E_FadeOutWithDestroy;

    /// <summary>Takes effect once the form is done.</summary>
    public float curAlpha
    {
        get;
        set
        {
            field = value;
            ApplyAlpha();
        }
    } = 1;

    public bool IsShow() => NodeOrWarning() is { Root.Active: true };

    public void SetShow(bool b)
    {
        // A form already in the wanted state sends no second trigger or report.
        if (NodeOrWarning() is not { } node || node.Root.Active == b)
            return;
        if (node.ReadyAnimator is { } animator)
            animator.SetTrigger(b ? "Enter" : "Exit");
        else if (node._hasAnimatorParams)
            (_waitForEnter, _waitForExit) = (b, !b);

        node.Root.Active = b;
        ForEachChild(child => WndRoot.Report(child.wID, b, WndFormDisplayStatus.Show));
        WndRoot.Report(wID, b, WndFormDisplayStatus.Show);
    }

    public void SetFadeIn(float fDuration)
    {
        if (BeginFade(FadeMode.E_FadeIn, fDuration))
            SetShow(true);
    }

    public void SetFadeOut(float fDuration, bool wantDestroy) => BeginFade(wantDestroy ? FadeMode.E_FadeOutWithDestroy : FadeMode.E_FadeOut, fDuration);

    private WndFormNode? NodeOrWarning()
    {
        if (_node is null)
            ZXDebug.LogWarning($"{wID} not ready");
        return _node;
    }

    private void ApplyAlpha()
    {
        if (isDone && _node?._canvasGroup is { IsDestroyed: false } group)
            group.Alpha = curAlpha;
    }

    private void TriggerAwaitedAnimation()
    {
        if (!(_waitForEnter || _waitForExit) || _node!.ReadyAnimator is not { } animator)
            return;
        animator.SetTrigger(_waitForEnter ? "Enter" : "Exit");
        curAlpha = _waitForEnter ? 1 : 0;
        _waitForEnter = _waitForExit = false;
    }

    private bool BeginFade(FadeMode mode, float duration)
    {
        // A duration of zero or less starts nothing and leaves a running fade alone; SetFadeIn
        // then does not show the form either.
        if (duration > 0)
            (_eFadeMode, _fadeDuration, _fadeDetalTime, curAlpha) = (mode, duration, 0, mode == FadeMode.E_FadeIn ? 0 : 1);
        return duration > 0;
    }

    private void StepFade(float dTime)
    {
        // With 0.25 of 0.5 seconds gone, progress is 0.5. The alpha is set before the time
        // advances, so the last step, past the duration, lands on exactly 0 or 1.
        var progress = Scalar.Clamp01(_fadeDetalTime / _fadeDuration);
        curAlpha = isFadeOut ? 1 - progress : progress;
        if (_fadeDetalTime <= _fadeDuration)
        {
            _fadeDetalTime += MathF.Min(dTime, LongestFadeStep);
            return;
        }

        (var ended, _eFadeMode) = (_eFadeMode, FadeMode.E_None);
        // The mode is already cleared here, so isFadeOut is false while the form is hidden or
        // marked.
        if (ended == FadeMode.E_FadeOut)
            SetShow(false);
        else if (ended == FadeMode.E_FadeOutWithDestroy)
            PostDestroy();
    }
}
