/*
 * Holds a colour as floats that are not clamped, and reads one from text or JSON. Parse and string
 * JSON both go through TryParse, which unpacks bytes by way of Color32; JSON numbers skip that
 * step and keep their values.
 */
using System.Globalization;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A colour with channels from 0 to 1. In JSON: "#RRGGBB", "#RRGGBBAA" or three or four numbers.</summary>
[Export]
public record struct Color(float R, float G, float B, float A = 1) : IJsonValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scalar.Lerp clamps t, so a t of 1.5 gives the end colour and NaN the start.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        Scalar.Lerp(from.R, to.R, t), Scalar.Lerp(from.G, to.G, t), Scalar.Lerp(from.B, to.B, t), Scalar.Lerp(from.A, to.A, t));

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is no colour of the form #RRGGBB or #RRGGBBAA");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The hex style alone refuses signs and spaces, and eight digits just fill the uint.
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits move up a byte to make room for an opaque alpha: FF8000 becomes FF8000FF.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color FromJson(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
            return Parse(json.GetString()!);
        var n = IJsonValue.Numbers(json, 3, 4);
        return new(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1);
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
