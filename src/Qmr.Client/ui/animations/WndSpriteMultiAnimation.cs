namespace Qmr.Client;

/// <summary>Plays the sprites of its prefixes one list after another, and tells of the end of each and of all.</summary>
public sealed class WndSpriteMultiAnimation : MultiAtlasAnimation
{
    public delegate void NotifyAnimationChange(object? parameter);

    private NotifyAnimationChange? _callback;
    private object? _callbackParam;
    private NotifyAnimationChange? _callbackEnd;

    /// <summary>The three are forgotten when the animation ends or is stopped.</summary>
    public void SetCallBack(NotifyAnimationChange? callback, object? callbackParam, NotifyAnimationChange? callbackEnd) =>
        (_callback, _callbackParam, _callbackEnd) = (callback, callbackParam, callbackEnd);

    public override void StopAnimation()
    {
        base.StopAnimation();
        SetCallBack(null, null, null);
    }

    protected override void Rewind() => (SelectedList, _curFrame, _duration) = (0, 0, 0);

    protected override void ShowCurrentFrame()
    {
        if (SelectedList >= Lists.Length)
        {
            EndRound();
        }
        else if (_curFrame < FrameCount)
        {
            Show(_curFrame);
        }
        else
        {
            (SelectedList, _curFrame) = (SelectedList + 1, 0);
            _callback?.Invoke(_callbackParam);
        }
    }

    private void EndRound()
    {
        if (loop)
        {
            (SelectedList, _curFrame) = (0, 0);
            return;
        }

        SelectedList = Lists.Length - 1;
        _curFrame = Math.Max(FrameCount - 1, 0);
        // Stopped first, so that the callback can play again with new callbacks.
        var (callbackEnd, parameter) = (_callbackEnd, _callbackParam);
        StopAnimation();
        callbackEnd?.Invoke(parameter);
    }
}
