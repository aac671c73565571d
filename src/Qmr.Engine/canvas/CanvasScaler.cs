namespace Qmr.Engine;

/// <summary>Scales a root canvas with the screen, so that forms are designed for one resolution. Without it a unit is a pixel.</summary>
[Export]
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>0 keeps the canvas as wide as the reference, 1 as high; values between them blend the two.</summary>
    public float Match;

    internal float FactorFor(Vector2 pixels)
    {
        var ratio = pixels / Vector2.Max(ReferenceResolution, Vector2.One);
        var match = Math.Clamp(Match, 0, 1);
        return MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match);
    }
}
