/*
 * Turns a table of ints, floats and texts into JSON bytes and back, for SavedTable to save and
 * load. Each entry names its type, so 1 and "1" come back as what they were. Both directions use
 * the invariant culture, so a file reads the same under any locale.
 */
using System.Globalization;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>The JSON of a <see cref="SavedTable"/>: <c>"key": { "int": 1 }</c>, <c>{ "float": "0.5" }</c> or <c>{ "text": "…" }</c>.</summary>
internal static class SavedTableFormat
{
    public static Dictionary<string, object> Read(byte[] content)
    {
        using var json = JsonDocument.Parse(content);
        var values = new Dictionary<string, object>();
        foreach (var entry in json.RootElement.EnumerateObject())
        {
            // Single throws InvalidOperationException when an entry has no member or several.
            // SavedTable catches it, like the JSON and format errors, and sets the whole file
            // aside, so one bad entry costs all of them.
            var typed = entry.Value.EnumerateObject().Single();
            values[entry.Name] = (typed.Name, typed.Value.ValueKind) switch
            {
                ("int", JsonValueKind.Number) => typed.Value.GetInt32(),
                ("float", JsonValueKind.String) => float.Parse(typed.Value.GetString()!, CultureInfo.InvariantCulture),
                ("text", JsonValueKind.String) => typed.Value.GetString()!,
                _ => throw new FormatException($"\"{entry.Name}\" holds no int, float or text."),
            };
        }
        return values;
    }

    public static byte[] Write(Dictionary<string, object> values)
    {
        var content = new MemoryStream();
        using (var json = new Utf8JsonWriter(content, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteStartObject(key);
                // A float is written as text, since JSON has no numbers for infinity and NaN.
                if (value is int number)
                    json.WriteNumber("int", number);
                else
                    json.WriteString(value is float ? "float" : "text", Convert.ToString(value, CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        // Only after the using block, whose end flushes what the writer still buffers.
        return content.ToArray();
    }
}
