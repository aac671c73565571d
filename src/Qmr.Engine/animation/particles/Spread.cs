using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A range from which each particle draws its own value. In JSON: a number, or [least, most].</summary>
[Export]
public readonly record struct Spread(float Least, float Most) : IJsonValue<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread FromJson(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Number)
            return json.GetSingle();
        var ends = IJsonValue.Numbers(json, 2);
        return new(ends[0], ends[1]);
    }

    public float Pick() => float.Lerp(Least, Most, Random.Shared.NextSingle());
}
