namespace Qmr.Engine;

/// <summary>A white disc that fades towards its edge: the look of lights, and of particles without a picture.</summary>
internal static class SoftDot
{
    private const int Size = 64;

    public static Texture Texture => field = field.OrNull() ?? Paint();

    private static Texture Paint()
    {
        var dot = new Texture(Size, Size) { Name = nameof(SoftDot) };
        for (var i = 0; i < dot.Pixels.Length; i++)
        {
            var fromCentre = new Vector2(i % Size, i / Size) * 2 / (Size - 1) - Vector2.One;
            var strength = Scalar.Clamp01(1 - fromCentre.LengthSquared());
            dot.Pixels[i] = Color.White with { A = strength * strength };
        }
        dot.MarkChanged();
        return dot;
    }
}
