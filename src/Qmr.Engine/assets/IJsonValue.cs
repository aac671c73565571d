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
    /// <remarks>Loops, not queries: a query over JSON elements is compiled as a scene is first read, which a start feels.</remarks>
    static float[] Numbers(JsonElement json, params ReadOnlySpan<int> lengths)
    {
        var length = json.ValueKind == JsonValueKind.Array ? json.GetArrayLength() : -1;
        var isRead = false;
        foreach (var allowed in lengths)
            isRead |= allowed == length;
        var numbers = new float[Math.Max(length, 0)];
        if (isRead)
        {
            var count = 0;
            foreach (var item in json.EnumerateArray())
                isRead &= item.ValueKind == JsonValueKind.Number && float.IsFinite(numbers[count++] = item.GetSingle());
        }
        return isRead ? numbers : throw new FormatException($"expected an array of {string.Join(" or ", lengths.ToArray())} numbers");
    }
}
