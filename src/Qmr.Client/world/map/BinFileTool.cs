/*
 * Converts between event files and their header and records. Both readFile and
 * readMapConnectionPoints load an asset and pass its bytes to Read, which checks the size and the
 * record count before any record is read. Writing goes the other way, header first and then as
 * many records as the header counts. The printing methods share the Lines helpers, so log and dump
 * show the same fields.
 */
using System.Globalization;

namespace Qmr.Client;

/// <summary>Names, reads, writes and prints event files (".bin").</summary>
public static class BinFileTool
{
    public const string MapInfoMgr_DATA_PATH = LevelFiles.DataPath;

    private const string Extension = ".bin";

    /// <summary>The asset's name in the map-data bundle.</summary>
    public static string getFileName(int levelID) => LevelFiles.Stem(levelID) + Extension;

    public static string getPath(int levelID, bool fullPath) => fullPath ? LevelFiles.FullPath(getFileName(levelID)) : getFileName(levelID);

    public static TextAsset? LoadMapDataFromBundle(string filename) => LevelFiles.Load(filename);

    /// <summary>Fills the header and returns the records, or none when the file is missing or damaged.</summary>
    public static tageventDATA[]? readFile(int levelID, tageventHEADER headerClass)
    {
        var name = getFileName(levelID);
        // Null means missing or rejected, whereas a valid file without events gives an empty
        // array; BinData.loadFile relies on the difference.
        if (LoadMapDataFromBundle(name) is { } asset)
            return Read(name, asset.Bytes, headerClass);
        LevelFiles.ReportMissing(name);
        return null;
    }

    public static void writeToFile(BinData binData)
    {
        var writer = new SToBA();
        writer.writeBytes(binData.headerClass.StructureToByteArray());
        // The header's count decides how many records are written. A count above the array's
        // length throws here, before the file is touched.
        foreach (var record in binData.dataAry.AsSpan(0, binData.headerClass.eveTotalNumber))
            writer.writeBytes(record.StructureToByteArray());
        AtomicFile.Write(LevelFiles.OnDisk(getPath(binData.levelID, true)), writer.getBytes());
    }

    public static void backToFile(int levelID) => LevelFiles.BackUp(getPath(levelID, true));

    public static bool checkBinFileExist(int levelID) => File.Exists(LevelFiles.OnDisk(getPath(levelID, true)));

    public static void printHeader(tageventHEADER header) => LevelFiles.Log(Lines(header));

    public static void printData(tageventDATA[] dataAry) => LevelFiles.Log(dataAry.SelectMany(Lines));

    public static void printToFile(TextWriter writer, tageventHEADER header, tageventDATA[] dataAry) =>
        LevelFiles.Print(writer, Lines(header), dataAry.SelectMany(Lines));

    /// <summary>The level of an event file's name, or 0 for the name of any other file.</summary>
    public static ushort FileNameToLevelID(string sFileName)
    {
        // The longer prefix is tried first, since "Level" also matches "Level_12.bin" and would
        // leave "_12" to be parsed. Both "Level_12.bin" and "Level12.bin" give 12.
        var prefix = sFileName.StartsWith("Level_", StringComparison.Ordinal) ? "Level_" : "Level";
        // The part between prefix and extension must be a number from 0 to 65535, or Parse throws.
        return sFileName.StartsWith(prefix, StringComparison.Ordinal) && sFileName.EndsWith(Extension, StringComparison.Ordinal)
            ? ushort.Parse(sFileName[prefix.Length..^Extension.Length], CultureInfo.InvariantCulture)
            : default;
    }

    /// <summary>
    /// The warp points along the top edge of a level, by the level that they lead to. A warp point is a record whose code is
    /// <see cref="ObjectProcessCode.defProc.defProcWarpPoint"/>. Returns the file's own level, or 0 when it cannot be read.
    /// </summary>
    public static ushort readMapConnectionPoints(string fileName, out Dictionary<ushort, List<MapConnectionPoint>> dicMapConnection)
    {
        // Set before the early returns, so the caller gets an empty dictionary when the file
        // cannot be read.
        dicMapConnection = [];
        if (LoadMapDataFromBundle(LevelFiles.OnDisk(fileName)) is not { } asset)
        {
            ZXDebug.LogError("bin file not exist:" + fileName);
            return 0;
        }
        if (Read(fileName, asset.Bytes, new tageventHEADER()) is not { } records)
            return 0;

        // Taken from the name as passed in, so a name with a folder in front gives 0.
        var level = FileNameToLevelID(fileName);
        // Keeps warp records with eveY below 50, reading the target level from eveData[1] and the
        // target position from eveData[2] and eveData[3]. Warps to levels 12, 12 and 30 give two
        // keys, with lists of two points and one.
        dicMapConnection = records
            .Where(record => record is { eveCode: (int)ObjectProcessCode.defProc.defProcWarpPoint, eveY: < 50 })
            .Select(warp => new MapConnectionPoint(
                level, (ushort)warp.eveData[1], new(warp.eveX, warp.eveY), new(warp.eveData[2], warp.eveData[3])))
            .GroupBy(point => point.target_map_code)
            .ToDictionary(points => points.Key, points => points.ToList());
        return level;
    }

    private static tageventDATA[]? Read(string name, byte[] data, tageventHEADER header)
    {
        if (data.Length < BIN_CONST.BIN_HEADER_SIZE)
            return LevelFiles.Reject<tageventDATA>(name, "it is shorter than its header");
        // Fills the caller's header and returns where the records begin. The header stays filled
        // even if the count is rejected below.
        var start = header.ByteArrayToStructure(data, 0);
        // Whole records only: 640 bytes with a start of 16 leave 624, which is room for 3. Bytes
        // left over after the last whole record are ignored.
        var room = (data.Length - start) / BIN_CONST.BIN_DATA_SIZE;
        // Rejecting a negative or too large count here keeps readOthers from reading past the
        // data. A count below the room is accepted, and only that many records are read.
        if (header.eveTotalNumber < 0 || header.eveTotalNumber > room)
            return LevelFiles.Reject<tageventDATA>(name, $"it claims {header.eveTotalNumber} records and holds {room}");
        return new BAToS(data, start).readOthers<tageventDATA>(header.eveTotalNumber);
    }

    private static IEnumerable<string> Lines(tageventHEADER header) =>
    [
        $"eveMark:{LevelFiles.MarkText(header.eveMark)}", $"eveTotalNumber:{header.eveTotalNumber}",
        $"eveCombineTotal:{header.eveCombineTotal}", $"eveCombineOffset:{header.eveCombineOffset}",
    ];

    /// <summary>
    /// Items and data values are labelled by their index from 0, the same index that the code uses,
    /// so eveData1 of a warp is its target level.
    /// </summary>
    private static IEnumerable<string> Lines(tageventDATA record) =>
    [
        $"eveCode:{record.eveCode}", $"eveX:{record.eveX}", $"eveY:{record.eveY}",
        .. record.eveItem.Select((value, i) => $"eveItem{i}:{value}"),
        .. record.eveData.Select((value, i) => $"eveData{i}:{value}"),
    ];
}
