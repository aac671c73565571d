/*
 * Averages the rates of the single frames in each window, and expects Update once per frame.
 */
namespace Qmr.Client;

/// <summary>The frame rate, smoothed over quarters of a second.</summary>
public static class FpsCalculator
{
    private const float WindowSeconds = 0.25f;

    private static float s_accum;
    private static int s_frames;
    private static float s_duedate = -1;
    private static float s_realTime;

    public static float fps { get; private set; }

    public static void Update()
    {
        var now = Clock.RealTime;
        var elapsed = now - s_realTime;
        s_realTime = now;
        if (elapsed <= 0)
            return;

        s_accum += 1 / elapsed;
        s_frames++;
        if (s_duedate >= now)
            return;

        // Half of the old value stays: from 0, windows averaging 60 give 30, 45, then 52.5.
        fps = (fps + s_accum / s_frames) / 2;
        (s_duedate, s_accum, s_frames) = (now + WindowSeconds, 0, 0);
    }
}
