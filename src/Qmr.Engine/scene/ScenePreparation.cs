using System.Text.Json;

namespace Qmr.Engine;

/// <summary>Looks up the classes and stored members that reading a built-in scene will need, on the thread pool.</summary>
/// <remarks>A start does this while its window opens, and so finds the lookups done when it loads its first scene.</remarks>
public static class ScenePreparation
{
    /// <summary>Only a head start: whatever goes wrong here, loading the scene finds and reports.</summary>
    public static Task Begin(string builtInFolder, string sceneName) => Task.Run(() =>
    {
        try
        {
            var ending = $"/{sceneName}{SceneAsset.Extension}";
            var file = Directory.EnumerateFiles(builtInFolder, $"*{SceneAsset.Extension}", SearchOption.AllDirectories)
                .FirstOrDefault(path => path.Replace('\\', '/').EndsWith(ending, StringComparison.OrdinalIgnoreCase));
            if (file is null)
                return;
            using var json = JsonDocument.Parse(File.ReadAllBytes(file), JsonFile.Options);
            LookUp(json.RootElement);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
        }
    });

    private static void LookUp(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return;
        if (json.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Object)
        {
            foreach (var component in components.EnumerateObject())
            {
                if (TypeCatalog.Find(component.Name) is { } type)
                    StoredMember.Of(type);
            }
        }
        if (json.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in children.EnumerateArray())
                LookUp(child);
        }
    }
}
