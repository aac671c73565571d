using System.Text;

namespace Qmr.Client;

/// <summary>What a level's grid file and event file have in common: their names, their folder and how they are stored.</summary>
internal static class LevelFiles
{
    public const string DataPath = "Data/MapData/";

    public static string Stem(int levelID) => levelID switch
    {
        < 10 => "Level00",
        < 100 => "Level0",
        < 1000 => "Level",
        _ => "Level_",
    } + levelID;

    public static string FullPath(string fileName) => Application.DataFolder + "/Resources_Bundle/" + DataPath + fileName;

    public static TextAsset? Load(string fileName) => ResMgr.Instance.MapDataBundleOP?.Load<TextAsset>(fileName);

    /// <summary>Where the file of a full path lies on disk: the suffix is what makes the packer take it as raw bytes.</summary>
    public static string OnDisk(string fullPath) => fullPath + ".bytes";

    public static void BackUp(string fullPath)
    {
        var path = OnDisk(fullPath);
        if (File.Exists(path))
            AtomicFile.Write(path + ".bak", File.ReadAllBytes(path));
    }

    public static void Dump(string fullPath, Action<TextWriter> print)
    {
        var text = new StringWriter();
        print(text);
        AtomicFile.Write(fullPath + ".txt", Encoding.UTF8.GetBytes(text.ToString()));
    }

    public static void Print(TextWriter writer, IEnumerable<string> header, IEnumerable<string> data)
    {
        writer.WriteLine("=================Header=================");
        foreach (var line in header)
            writer.WriteLine(line);
        writer.WriteLine("=================Data=================");
        foreach (var line in data)
            writer.WriteLine(line);
        writer.Flush();
    }

    public static void Log(IEnumerable<string> lines)
    {
        foreach (var line in lines)
            ZXDebug.Log(line);
    }

    public static string MarkText(byte[] mark) => Encoding.ASCII.GetString(mark);

    /// <summary>Names a level's file that the bundle "mapdata" lacks, and the script's line that asked for the level.</summary>
    public static void ReportMissing(string fileName)
    {
        var asker = LuaManager.ScriptPlace is { Length: > 0 } place ? $", asked for at {place}" : "";
        var bundle = ResMgr.Instance.MapDataBundleOP is null ? "the bundle \"mapdata\", which is not loaded" : "the bundle \"mapdata\"";
        ZXDebug.LogError($"The map file {fileName} is not in {bundle}{asker}. It is packed from {DataPath}{OnDisk(fileName)}.");
    }

    /// <summary>Reports a file that cannot be read. Returns none, for the reader to hand on.</summary>
    public static T[]? Reject<T>(string fileName, string reason)
    {
        ZXDebug.LogError($"The map file {fileName} is damaged: {reason}.");
        return null;
    }
}
