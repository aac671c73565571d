namespace Qmr.Engine;

/// <summary>The ears that positional sounds are heard with. The one enabled last counts; without one they are at the origin.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> Live = [];

    /// <summary>Where a point of the world lies as seen from the listener: x is to its right.</summary>
    internal static Vector3 Locate(Vector3 point) => Live is [.., { Transform: var ears }]
        ? Vector3.Transform(point - ears.Position, Quaternion.Inverse(ears.Rotation))
        : point;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
