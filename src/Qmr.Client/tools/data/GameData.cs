/*
 * Runs the conversion for the registered tables, in the order of their registration. For each, the
 * schema supplies the column names, a DataScript takes the export's rows, and the finished text
 * goes to the output path. The list of tables is filled by OnInit when the shared instance is
 * first asked for.
 */
using System.Text;
using System.Xml;

namespace Qmr.Client;

/// <summary>Turns the designers' XML exports into the data scripts that a game loads.</summary>
public sealed partial class GameData
{
    private readonly List<LuaDesignDataDefine> _LuaDesignTables = [];

    private GameData() => OnInit();

    public static GameData Instance => field ??= new();

    /// <summary>Converts every table whose export and schema lie in "excel", beside the project's folder.</summary>
    /// <returns>The scripts that were written.</returns>
    /// <exception cref="InvalidDataException">A document is malformed. That table's script, and those after it, stay as they were.</exception>
    public static List<string> SwitchDesignDataFromXMLToLuaFile(string projectFolder = ".")
    {
        var written = new List<string>();
        foreach (var table in Instance._LuaDesignTables)
        {
            var (export, schema, output) = (Locate(table.ExportPath), Locate(table.SchemaPath), Locate(table.OutputPath));
            if (!File.Exists(export) || !File.Exists(schema))
                continue;

            // Only the schema's first row names the columns; the assignment skips AttributeNames
            // for later ones. Without a schema row there are no columns, and the entries hold just
            // their ids.
            string[]? columns = null;
            ReadRows(schema, table.nodeTag, row => columns ??= AttributeNames(row));
            var script = new DataScript(table, columns ?? []);
            ReadRows(export, table.nodeTag, script.AddRow);
            // The whole script exists before the write begins, so a malformed export leaves the
            // former file in place.
            AtomicFile.Write(output, Encoding.UTF8.GetBytes(script.Finish()));
            written.Add(output);
        }
        ZXDebug.LogWarning("==== 企畫資料轉檔完成！！ ====");
        return written;

        string Locate(string path) => Path.GetFullPath(Path.Combine(projectFolder, path));
    }

    /// <summary>
    /// Adds without looking for duplicates. A file name registered twice is converted twice, and
    /// the later result replaces the earlier.
    /// </summary>
    public void RegistLuaDesignData(
        string filename, string nodeTag, bool init = false, string[]? arrayTags = null, string srcName = "",
        Dictionary<string, string>? DefaultTagValue = null, string[]? onlyTags = null, string[]? ignoreTags = null) =>
        _LuaDesignTables.Add(new(filename, nodeTag, srcName, arrayTags, DefaultTagValue, onlyTags, ignoreTags, init));

    /// <summary>
    /// Hands over the one reader, placed on each matching element in turn at any depth. The
    /// callback must use it at once and must not keep it.
    /// </summary>
    private static void ReadRows(string path, string nodeTag, Action<XmlReader> take)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = XmlReader.Create(file);
            while (reader.ReadToFollowing(nodeTag))
                take(reader);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{path}:{Math.Max(error.LineNumber, 1)}: {error.Message}", error);
        }
    }

    private static string[] AttributeNames(XmlReader row)
    {
        var names = new List<string>();
        while (row.MoveToNextAttribute())
            names.Add(row.Name);
        return [.. names];
    }
}
