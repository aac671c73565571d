namespace Qmr.Client;

/// <summary>The frame clock without the time scale.</summary>
public sealed class RealTime : Component
{
    public static float time => Clock.UnscaledTime;

    public static float deltaTime => Clock.UnscaledFrameTime;
}
