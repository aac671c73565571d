using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A choice of object layers, one bit each. In JSON: an array of their names.</summary>
[Export]
public readonly record struct LayerSet(int Bits) : IJsonValue<LayerSet>
{
    public static LayerSet All => new(-1);

    public static LayerSet Of(params string[] names) => new(names.Aggregate(0, (bits, name) => bits | 1 << Layers.Require(name)));

    public static LayerSet FromJson(JsonElement json) => Of([.. json.EnumerateArray().Select(name => name.GetString() ?? "")]);

    public bool Has(int layer) => (Bits & 1 << layer) != 0;
}
