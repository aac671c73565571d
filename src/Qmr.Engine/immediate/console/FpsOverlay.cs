/*
 * Counts frames and their unscaled time while the overlay is visible, and rebuilds the text from
 * them once half a second has gathered. Each refresh starts a new interval, while the label is
 * described from the stored text in every pass.
 */
namespace Qmr.Engine;

/// <summary>The frame rate and the memory in use, in the screen's upper right corner. It takes no input.</summary>
public static class FpsOverlay
{
    private const float RefreshSeconds = 0.5f, Width = 236, Margin = 8;
    private const int Megabyte = 1 << 20, SlowRate = 10, FairRate = 25;

    private static string s_text = "";
    private static float s_seconds, s_longestFrame;
    private static int s_frames;

    [Export]
    public static bool IsVisible
    {
        get;
        // Empty text makes the next Describe refresh at once instead of waiting for the interval
        // to fill.
        set => (field, s_text) = (value, "");
    }

    /// <summary>Gives the last line of the memory figures, or none; asked at each refresh.</summary>
    public static Func<string?>? ExtraMemoryLine { get; set; }

    private static GuiStyle Style =>
        field ??= GuiSkin.Default.Box with { RichText = true, FontSize = 13, Background = new(0, 0, 0, 0.72f) };

    internal static void Describe()
    {
        if (!IsVisible)
            return;
        s_frames++;
        s_seconds += Clock.UnscaledFrameTime;
        s_longestFrame = Math.Max(s_longestFrame, Clock.UnscaledFrameTime);
        if (s_seconds >= RefreshSeconds || s_text == "")
            EngineLog.Guard(Refresh);
        using (ImmediateGui.Area(new(Screen.Width - Width - Margin, Margin, Width, 0)))
            ImmediateGui.Label(s_text, style: Style);
    }

    private static void Refresh()
    {
        // For example, 30 frames in 0.5 s give 60 FPS and 16.7 ms, in green; the floor under the
        // seconds avoids a division by zero.
        var rate = s_frames / Math.Max(s_seconds, 1e-6f);
        var color = rate < SlowRate ? "#FF8080" : rate < FairRate ? "#FFD166" : "#8CE99A";
        s_text = $"""
            <color={color}><size=18><b>FPS: {rate:F0}</b></size></color>  {1000 / rate:F1} MS (MAX {s_longestFrame * 1000:F1})
            DRAW CALLS: {Drawing.CallCount}
            MEM PROCESS: {Environment.WorkingSet / Megabyte} MB
            MEM MANAGED: {GC.GetTotalMemory(forceFullCollection: false) / Megabyte} MB
            GC RUNS: {GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)}
            """;
        (s_frames, s_seconds, s_longestFrame) = (0, 0, 0);
        // Called after the text and the counters are set, so if the delegate throws, the main
        // figures stay and a new interval has begun.
        if (ExtraMemoryLine?.Invoke() is { } extra)
            s_text += $"\n{extra}";
    }
}
