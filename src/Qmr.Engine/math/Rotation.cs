namespace Qmr.Engine;

/// <summary>Rotations as angles in degrees, applied about z, then x, then y.</summary>
[Export]
public static class Rotation
{
    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle is from 0 to 360.</summary>
    public static Vector3 ToAngles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var sinPitch = -m.M32;
        // Looking straight up or down, the turns about y and z are one and the same.
        var radians = MathF.Abs(sinPitch) > 0.999999f
            ? new Vector3(MathF.CopySign(MathF.PI / 2, sinPitch), MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(MathF.Asin(sinPitch), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        var degrees = Vector3.RadiansToDegrees(radians);
        return new(Positive(degrees.X), Positive(degrees.Y), Positive(degrees.Z));

        static float Positive(float angle) => angle < -0.001f ? angle + 360 : MathF.Max(angle, 0);
    }

    /// <summary>The upright rotation whose +z points along a direction.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);
}
