namespace Qmr.Client;

/// <summary>
/// Calls its handler with (component, pressed, pointer event, fastest): at the press and the release, or after a long press,
/// or again and again while it is held.
/// </summary>
public sealed class WndPressMethod()
    : WndButtonMethod(nameof(WndForm_Lua.BtnPress_CallBack), typeof(bool), typeof(PointerEvent), typeof(bool)), IPressHandler, IReleaseHandler
{
    private const float ShortestInterval = 0.1f;

    public bool _useLongPress;

    /// <summary>The seconds until a long press counts, and until the repeating begins.</summary>
    public float _longPressPeriod = 1.5f;

    public bool _useContinuePress;

    /// <summary>The repeating speeds up after one call more than this.</summary>
    public int _continueFasterPeriod = 5;

    public float _continueBetween = 0.5f;
    public float _continueBetweenLess;
    public bool _continueNoWait;
    public bool _autoClickFx = true;

    /// <summary>The wait for a long press, or the repeating.</summary>
    private FrameTask? _holding;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!TakesInput)
            return;
        PlayClickSound();
        if (_autoClickFx)
            _TweenScale.OrNull()?.PlayForward();
        if (HasBothModes(nameof(OnPointerDown)))
            return;

        _holding?.Stop();
        if (_useLongPress || _useContinuePress)
            _holding = StartTask(_useLongPress ? LongPress(pointer) : Repeat(pointer));
        else
            Handler?.Call(true, pointer, false);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Also when the form takes no input just now: the repeating would otherwise go on by itself once it does again.
        var wasHolding = _holding is { IsDone: false };
        _holding?.Stop();
        if (!TakesInput)
            return;
        if (_autoClickFx)
            _TweenScale.OrNull()?.PlayReverse();
        if (!HasBothModes(nameof(OnPointerUp)) && !wasHolding)
            Handler?.Call(false, pointer, false);
    }

    private bool HasBothModes(string place)
    {
        if (_useLongPress && _useContinuePress)
            ZXDebug.LogError($"{place}::不能同時使用長壓和持續壓住的功能。");
        return _useLongPress && _useContinuePress;
    }

    private IEnumerator<Wait> LongPress(PointerEvent pointer)
    {
        yield return Wait.Seconds(_longPressPeriod);
        Handler?.Call(true, pointer, false);
    }

    private IEnumerator<Wait> Repeat(PointerEvent pointer)
    {
        if (!_continueNoWait)
            yield return Wait.Seconds(_longPressPeriod);
        var interval = _continueBetween;
        for (var calls = 1; ; calls++)
        {
            if (TakesInput)
                PlayClickSound();
            Handler?.Call(true, pointer, interval <= ShortestInterval);
            if (interval > ShortestInterval && calls > _continueFasterPeriod)
                (calls, interval) = (0, MathF.Max(interval - _continueBetweenLess, ShortestInterval));
            yield return Wait.Seconds(interval);
        }
    }
}
