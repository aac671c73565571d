using Qmr.Client;

namespace Qmr.Dev;

/// <summary>The map editor's scene. It belongs to the tools, so no game's package carries it.</summary>
public static class MapEditor
{
    private const string LevelFolder = "Data/MapData";

    public static BuildSettings SettingsFor(GameProject project) =>
        project.Description.Settings with { Name = $"{project.Description.Settings.Name} 地圖工具", FirstScene = "" };

    /// <summary>Shows the start dialog, in a run whose data folder is the project's Assets.</summary>
    public static void Open(GameProject project)
    {
        if (project.Description.Bundles.GetValueOrDefault("mapdata")?.Trim('/') != LevelFolder)
            throw new ToolException($"{project.FilePath}: the map editor needs \"mapdata\": \"{LevelFolder}\" among the bundles.");
        Directory.CreateDirectory(Path.Combine(project.BundleFolder, LevelFolder));

        UnpackedGame.Use(project);
        MapToolMgr.Loading += () => UnpackedGame.Use(project);
        new SceneObject("MapToolUI").Add<MapToolUIMgr>();
    }
}
