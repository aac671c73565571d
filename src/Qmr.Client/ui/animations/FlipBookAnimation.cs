namespace Qmr.Client;

/// <summary>An animation that shows one picture after another at a fixed rate.</summary>
public abstract class FlipBookAnimation : WndAnimation
{
    [Stored] private float _fps = 10;

    public float fps { get => _fps; set => _fps = Math.Max(value, 1); }

    protected abstract int FrameCount { get; }

    protected abstract void Show(int frame);

    protected sealed override void Prepare()
    {
        // An animation that plays by itself begins with its second picture: the template shows the first.
        _curFrame = 1;
        CollectFrames();
    }

    protected abstract void CollectFrames();

    protected sealed override void Advance()
    {
        var step = 1 / _fps;
        for (var taken = 0; step > 0 && _duration >= step && taken < MostStepsAtOnce; taken++)
            (_curFrame, _duration) = (_curFrame + 1, _duration - step);
        ShowCurrentFrame();
    }

    protected virtual void ShowCurrentFrame()
    {
        if (FrameCount == 0)
            return;
        if (loop)
            _curFrame %= FrameCount;
        else if (_curFrame >= FrameCount)
            (_curFrame, isPlaying) = (FrameCount - 1, false);
        Show(_curFrame);
    }
}
