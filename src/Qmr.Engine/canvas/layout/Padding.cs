using System.Text.Json;

namespace Qmr.Engine;

/// <summary>The room kept free inside each edge of a rectangle. In JSON: one number for all, or [left, bottom, right, top].</summary>
[Export]
public record struct Padding(float Left, float Bottom, float Right, float Top) : IJsonValue<Padding>
{
    public static Padding FromJson(JsonElement json)
    {
        var n = json.ValueKind == JsonValueKind.Number ? new Vector4(json.GetSingle()) : new Vector4(IJsonValue.Numbers(json, 4));
        return new(n.X, n.Y, n.Z, n.W);
    }

    /// <summary>Layouts count from the left and from the top.</summary>
    internal readonly float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal readonly float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
