namespace Qmr.Client;

/// <summary>Shows the frame rate in a text, coloured by how good it is. The text starts hidden.</summary>
public sealed class FPSText : Component
{
    private const float SlowRate = 10, FairRate = 25;

    public float updateInterval = 0.5f;

    /// <summary>None for the text on this object.</summary>
    public Text? fpsText;

    private float accum, timeleft;
    private int frames;

    protected override void OnStart()
    {
        fpsText = fpsText.OrNull() ?? SceneObject.Get<Text>();
        if (fpsText == null)
        {
            EngineLog.Error($"{SceneObject.Path}: FPSText needs a Text to work with");
            Enabled = false;
            return;
        }
        fpsText.SceneObject.Active = false;
        timeleft = updateInterval;
        SceneObject.Parent?.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        // While time stands still the rate would be 0 / 0.
        if (Clock.FrameTime <= 0 || fpsText == null)
            return;
        timeleft -= Clock.FrameTime;
        accum += Clock.TimeScale / Clock.FrameTime;
        frames++;
        if (timeleft > 0)
            return;

        var rate = accum / frames;
        fpsText.Value = $"{rate:F2} FPS";
        fpsText.Color = rate < SlowRate ? Color.Red : rate < FairRate ? Color.Yellow : Color.Green;
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
