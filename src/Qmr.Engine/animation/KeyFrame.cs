using System.Text.Json;

namespace Qmr.Engine;

/// <summary>How a track's value moves on its way to a key.</summary>
public enum Easing
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Stays where it was, and jumps when the key's time has come.</summary>
    Step,
}

/// <summary>
/// A value at a time. In JSON: [seconds, value] or [seconds, value, easing], where the value is a number, true or false,
/// an array of numbers or a colour's text.
/// </summary>
/// <param name="Size">How many of the value's four numbers were given.</param>
public readonly record struct KeyFrame(float Time, Vector4 Value, int Size, Easing Easing) : IJsonValue<KeyFrame>
{
    public static KeyFrame FromJson(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() is not (2 or 3) || json[0].ValueKind != JsonValueKind.Number)
            throw new FormatException("expected [seconds, value] or [seconds, value, easing]");

        var value = json[1];
        var isSwitch = value.ValueKind is JsonValueKind.True or JsonValueKind.False;
        float[] numbers = value.ValueKind switch
        {
            _ when isSwitch => [value.GetBoolean() ? 1 : 0],
            JsonValueKind.Number => [value.GetSingle()],
            JsonValueKind.String when Color.FromJson(value) is var (r, g, b, a) => [r, g, b, a],
            _ => IJsonValue.Numbers(value, 2, 3, 4),
        };
        var easing = isSwitch ? Easing.Step : Easing.Linear;
        if (json.GetArrayLength() == 3 && !Enum.TryParse(JsonFile.TextOf(json[2]), out easing))
            throw new FormatException($"expected one of the easings {string.Join(", ", Enum.GetNames<Easing>())}");
        return new(json[0].GetSingle(), new([.. numbers, 0, 0, 0]), numbers.Length, easing);
    }

    /// <summary>The value at a time between an earlier key and this one.</summary>
    internal Vector4 ComingFrom(KeyFrame earlier, float time)
    {
        var t = Scalar.InverseLerp(earlier.Time, Time, time);
        return Vector4.Lerp(earlier.Value, Value, Easing switch
        {
            Easing.In => t * t,
            Easing.Out => t * (2 - t),
            Easing.InOut => t * t * (3 - 2 * t),
            Easing.Step => 0,
            _ => t,
        });
    }
}
