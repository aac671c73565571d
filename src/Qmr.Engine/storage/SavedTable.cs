using System.Globalization;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>Integers, floats and texts by key, kept in a JSON file of the player's folder as <c>"key": { "int": 1 }</c>.</summary>
internal sealed class SavedTable
{
    private readonly string _path;
    private readonly Dictionary<string, object> _values = [];
    private readonly bool _mayWrite = true;
    private bool _hasChanged;

    public SavedTable(string fileName)
    {
        _path = Path.Combine(Application.PersistentFolder, fileName);
        try
        {
            if (File.Exists(_path))
                _values = Parse(File.ReadAllBytes(_path));
        }
        catch (Exception error) when (IsFileError(error) || error is JsonException or InvalidOperationException or FormatException)
        {
            _mayWrite = SetAside(error);
        }
    }

    /// <summary>Null stands for no value.</summary>
    public object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            _hasChanged |= !Equals(this[key], value);
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    /// <summary>A failure is logged, and the changes wait for the next save.</summary>
    public void Save()
    {
        if (!_hasChanged || !_mayWrite)
            return;
        try
        {
            AtomicFile.Write(_path, Format());
            _hasChanged = false;
        }
        catch (Exception error) when (IsFileError(error))
        {
            EngineLog.Error($"{_path} could not be saved: {error.Message}");
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static Dictionary<string, object> Parse(byte[] content)
    {
        using var json = JsonDocument.Parse(content);
        var values = new Dictionary<string, object>();
        foreach (var entry in json.RootElement.EnumerateObject())
        {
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

    private byte[] Format()
    {
        var content = new MemoryStream();
        using (var json = new Utf8JsonWriter(content, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values)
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
        return content.ToArray();
    }

    private bool SetAside(Exception cause)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{_path}.unreadable-{number}").First(path => !Path.Exists(path));
        try
        {
            File.Move(_path, aside);
            EngineLog.Error($"{_path} is unreadable and was set aside as {Path.GetFileName(aside)}: {cause.Message}");
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            EngineLog.Error($"{_path} is unreadable and cannot be set aside, so this run's changes are not saved: {cause.Message}");
            return false;
        }
    }
}
