using System.Text.Json;

namespace Qmr.Engine;

/// <summary>Colours at even distances from 0 to 1, blended in between. In JSON: an array of colours.</summary>
public sealed class Gradient(params Color[] colors) : IJsonValue<Gradient>
{
    public static Gradient FromJson(JsonElement json) => json.ValueKind == JsonValueKind.Array && json.GetArrayLength() > 0
        ? new([.. json.EnumerateArray().Select(Color.FromJson)])
        : throw new FormatException("expected an array of colours");

    public Color Evaluate(float fraction)
    {
        var place = Scalar.Clamp01(fraction) * (colors.Length - 1);
        var index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
