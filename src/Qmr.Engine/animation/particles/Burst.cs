using System.Text.Json;

namespace Qmr.Engine;

/// <summary>Particles that are born together, some seconds into each round of their system. In JSON: [time, count].</summary>
public readonly record struct Burst(float Time, int Count) : IJsonValue<Burst>
{
    public static Burst FromJson(JsonElement json) => IJsonValue.Numbers(json, 2) is [>= 0 and var time, >= 0 and var count]
        ? new(time, (int)count)
        : throw new FormatException("expected a time and a count that are not negative");
}
