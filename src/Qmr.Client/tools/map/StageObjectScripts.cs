/*
 * Generates Lua source from a level's object positions. Write makes one script per bin id, and
 * WriteIndex then scans the folder and makes the table that requires every script found there, so
 * a new level's script has to be written before the index can list it. Both go through Save.
 */
using System.Text;
using static Qmr.Client.LuaLiteral;

namespace Qmr.Client;

/// <summary>Writes the scripts that tell a game where each level's objects stand.</summary>
internal static class StageObjectScripts
{
    private const string Module = "GameDataLua/stageobj";

    private static string Folder => $"{LuaConst.luaDir}/{Module}";

    public static void Write(int binID, OrderedDictionary<int, List<(int X, int Y)>> positions)
    {
        // A minus sign cannot stand in a Lua name, so bin id -3 gives the table objs_3, while the
        // file is still named -3.lua.
        var table = $"objs{binID}".Replace('-', '_');
        // Object 5 at (3, 4) becomes [5]={{["posX"]=3,["posY"]=4}, }, and a second position would
        // follow inside the same outer braces.
        var lines = positions.Select(entry =>
            $"[{entry.Key}]={{{string.Concat(entry.Value.Select(at => $$"""{["posX"]={{at.X}},["posY"]={{at.Y}}},"""))} }},");
        Save($"{Folder}/{binID}.lua", [$"local {table}={{", .. lines, "}", $"return {table}"]);
    }

    /// <summary>Lists the folder's scripts: the numbers ascending, then the other names.</summary>
    public static void WriteIndex()
    {
        var lines = Directory.EnumerateFiles(Folder)
            .Where(path => Path.GetExtension(path) == ".lua")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .OrderBy(name => Integer(name) ?? long.MaxValue)
            .ThenBy(name => name, StringComparer.Ordinal)
            .Select(name => $"[{Number(name) ?? QuoteExactly(name)}]= require ({QuoteExactly($"{Module}/{name}")}),");
        // The index lies one folder above the scripts it lists, so the scan does not pick it up.
        Save($"{LuaConst.luaDir}/GameDataLua/StageObjMap.lua", ["local _StageObjMap = {", .. lines, "}", "return _StageObjMap"]);
    }

    private static void Save(string path, string[] lines) =>
        AtomicFile.Write(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(string.Join(Environment.NewLine, [.. lines, ""]))]);
}
