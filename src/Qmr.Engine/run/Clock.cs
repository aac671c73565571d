namespace Qmr.Engine;

/// <summary>The run's time, in seconds.</summary>
[Export]
public static class Clock
{
    /// <summary>A longer frame, after a stall, counts as this much scaled time.</summary>
    private const float LongestFrame = 1 / 3f;

    private static double s_time;
    private static double s_unscaledTime;
    private static double s_fixedTime;

    /// <summary>1 in the first frame.</summary>
    public static int FrameCount { get; private set; }

    public static float TimeScale { get; set => field = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 100); } = 1;

    /// <summary>The scaled time since the last frame.</summary>
    public static float FrameTime { get; private set; }

    public static float UnscaledFrameTime { get; private set; }

    /// <summary>The scaled time between two fixed steps.</summary>
    public static float FixedStep => 0.02f;

    /// <summary>The scaled time at the start of this frame.</summary>
    public static float Time => (float)s_time;

    public static float UnscaledTime => (float)s_unscaledTime;

    public static float FixedTime => (float)s_fixedTime;

    /// <summary>The time since start-up at this very moment: it moves on within a frame.</summary>
    public static float RealTime => (float)Machine.Current.Clock.Elapsed;

    public static DateTime UtcNow => Machine.Current.Clock.UtcNow;

    internal static void BeginFrame()
    {
        var now = Machine.Current.Clock.Elapsed;
        FrameCount++;
        UnscaledFrameTime = (float)(now - s_unscaledTime);
        FrameTime = MathF.Min(UnscaledFrameTime, LongestFrame) * TimeScale;
        s_unscaledTime = now;
        s_time += FrameTime;
    }

    internal static bool TakeFixedStep()
    {
        var isDue = s_fixedTime + FixedStep <= s_time;
        if (isDue)
            s_fixedTime += FixedStep;
        return isDue;
    }
}
