namespace Qmr.Client;

/// <summary>Spring motion that is the same at any frame rate, because it counts a frame in steps of one millisecond.</summary>
public static class WndFormMath
{
    /// <summary>The share of the remaining way that a spring covers in this time.</summary>
    public static float SpringLerp(float strength, float deltaTime) => SpringLerp(0f, 1f, strength, deltaTime);

    public static float SpringLerp(float from, float to, float strength, float deltaTime)
    {
        var share = Math.Clamp(0.001f * strength, 0, 1);
        for (var steps = (int)MathF.Round(Math.Min(deltaTime, 1) * 1000); steps > 0; steps--)
            from += (to - from) * share;
        return from;
    }

    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float deltaTime) =>
        Vector2.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, SpringLerp(strength, deltaTime));
}
