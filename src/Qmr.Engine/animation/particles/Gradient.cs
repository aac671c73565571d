using System.Text.Json;

namespace Qmr.Engine;

/// <summary>Colours at even distances from 0 to 1, blended in between. In JSON: an array of colours.</summary>
public sealed class Gradient(params Color[] colors) : IJsonValue<Gradient>
{
    public static Gradient FromJson(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() == 0)
            throw new FormatException("expected an array of colours");
        // A loop, not a query: a query over JSON elements is compiled as a scene is first read, which a start feels.
        var (colors, count) = (new Color[json.GetArrayLength()], 0);
        foreach (var item in json.EnumerateArray())
            colors[count++] = Color.FromJson(item);
        return new(colors);
    }

    public Color Evaluate(float fraction)
    {
        var place = Scalar.Clamp01(fraction) * (colors.Length - 1);
        var index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }
}
