using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qmr.Engine;

/// <summary>What a build fixes. A package has them in "settings.json" in its data folder.</summary>
public sealed record BuildSettings
{
    public const string FileName = "settings.json";

    public static BuildSettings Current
    {
        get => field ??= new();
        set;
    }

    /// <summary>The window's title, and the name of the player's persistent folder.</summary>
    public string Name { get; set; } = "QMR";

    /// <summary>The built-in scene that a run begins with; empty for none.</summary>
    public string FirstScene { get; set; } = "";

    public bool IsDevelopmentBuild { get; set; }

    /// <summary>The names of the object layers, by number.</summary>
    public string[] Layers { get; set; } = ["Default", "UI", "entity", "background", "floor"];

    /// <summary>The sorting layers, from the back to the front.</summary>
    public string[] SortingLayers { get; set; } = ["Default"];

    /// <summary>The game's own settings, such as hosts and public keys, by name.</summary>
    public Dictionary<string, string> Values { get; set; } = [];

    /// <summary>The named value, or the empty text.</summary>
    public string this[string name] => Values.GetValueOrDefault(name, "");

    /// <exception cref="AssetException">The file is missing or malformed.</exception>
    public static BuildSettings Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), BuildSettingsJson.Default.BuildSettings) ?? new();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new AssetException($"{path}: {exception.Message}", exception);
        }
    }

    public void Write(string dataFolder) => AtomicFile.Write(Path.Combine(dataFolder, FileName), ToJson());

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, BuildSettingsJson.Default.BuildSettings);
}

[OutlivesRun]
[JsonSerializable(typeof(BuildSettings))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    WriteIndented = true)]
internal sealed partial class BuildSettingsJson : JsonSerializerContext;
