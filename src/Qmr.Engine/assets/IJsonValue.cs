using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A value with a short JSON form of its own. Copies of an object share it, so a class must be immutable.</summary>
public interface IJsonValue<TSelf> : IJsonValue
{
    /// <exception cref="FormatException">The message says what was expected.</exception>
    static abstract TSelf FromJson(JsonElement json);
}

/// <summary>Lets code that does not know the type recognise an <see cref="IJsonValue{TSelf}"/>.</summary>
public interface IJsonValue
{
    /// <summary>Reads an array of finite numbers that has one of the given lengths.</summary>
    static float[] Numbers(JsonElement json, params ReadOnlySpan<int> lengths)
    {
        if (json.ValueKind == JsonValueKind.Array && lengths.Contains(json.GetArrayLength())
            && json.EnumerateArray().All(item => item.ValueKind == JsonValueKind.Number && float.IsFinite(item.GetSingle())))
        {
            return [.. json.EnumerateArray().Select(item => item.GetSingle())];
        }
        throw new FormatException($"expected an array of {string.Join(" or ", lengths.ToArray())} numbers");
    }
}
