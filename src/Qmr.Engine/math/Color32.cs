/*
 * Converts implicitly to and from Color, whose JSON reader it shares.
 */
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A colour of four bytes, as vertices and textures hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255) : IJsonValue<Color32>
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Color32 FromJson(JsonElement json) => Color.FromJson(json);

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 gives 128. Clamping first keeps the
    /// result within a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
