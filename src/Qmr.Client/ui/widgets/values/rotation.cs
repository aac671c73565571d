namespace Qmr.Client;

/// <summary>Spins its object about its own y axis.</summary>
public sealed class @rotation : Component
{
    /// <summary>In degrees a second, for all spinners.</summary>
    public static int rorate { get; private set; } = 15;

    public static void SetRorate(int r) => rorate = r;

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Rotation.FromAngles(new(0, rorate * Clock.FrameTime, 0)));
}
