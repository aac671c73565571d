/*
 * Stores a corner and a size, from which the far edges are computed on each call. Intersect and
 * Scale work on corners and rebuild the size through Between, which does not reorder them.
 */
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A rectangle along the axes. In JSON: [x, y, width, height].</summary>
[Export]
public record struct Rect(float X, float Y, float Width, float Height) : IJsonValue<Rect>
{
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromJson(JsonElement json)
    {
        var n = IJsonValue.Numbers(json, 4);
        return new(n[0], n[1], n[2], n[3]);
    }

    /// <summary>
    /// The far edges are outside, so a point on the border of two adjoining rectangles belongs to
    /// one only.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.X < XMax && X < other.XMax && other.Y < YMax && Y < other.YMax;

    /// <summary>The part that both cover; empty when they do not overlap.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max stops the size going negative: spans 0 to 2 and 5 to 6 give 5 to 5, width
        // 0.
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>
    /// Scales the position too, about the origin.
    /// </summary>
    public readonly Rect Scale(Vector2 factor) => Between(Min * factor, Max * factor);
}
