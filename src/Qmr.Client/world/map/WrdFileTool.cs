using System.Buffers.Binary;
using System.Diagnostics;

namespace Qmr.Client;

/// <summary>Names, reads, writes and prints grid files (".wrd").</summary>
public static class WrdFileTool
{
    public const string MapInfoMgr_DATA_PATH = LevelFiles.DataPath;

    private const uint SixteenBitWall = 0x0000FFFF;

    /// <summary>The asset's name in the map-data bundle, or its full path among the bundle's sources.</summary>
    public static string getPath(int levelID, bool fullPath)
    {
        var name = LevelFiles.Stem(levelID) + ".wrd";
        return fullPath ? LevelFiles.FullPath(name) : name;
    }

    public static TextAsset? LoadMapDataFromBundle(string filename) => LevelFiles.Load(filename);

    /// <summary>Fills the header and returns the cells, or none when the file is missing or damaged.</summary>
    public static tagmapCODEDATA[]? readWRDFile(int levelID, tagmapHEADER headerStruct) =>
        ReadCodes(levelID, headerStruct) is { } codes ? WrdData.ViewsOf(codes) : null;

    /// <summary>Fills the header and returns the cells' codes, or none when the file is missing or damaged.</summary>
    internal static uint[]? ReadCodes(int levelID, tagmapHEADER headerStruct)
    {
        var name = getPath(levelID, false);
        if (LoadMapDataFromBundle(name)?.Bytes is not { } data)
        {
            LevelFiles.ReportMissing(name);
            return null;
        }
        if (ReadHeader(data, headerStruct) is { } damage)
            return LevelFiles.Reject<uint>(name, damage);
        EngineLog.Info($"{name} width:{headerStruct.mapWidth} height:{headerStruct.mapHeight}");

        var watch = Stopwatch.StartNew();
        var codes = new uint[headerStruct.mapWidth * headerStruct.mapHeight];
        var isRepaired = false;
        // A record's code is its first word.
        for (var i = 0; i < codes.Length; i++)
        {
            var code = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(WRD_CONST.HEADER_SIZE + i * headerStruct.mapStructSize));
            if (code == SixteenBitWall)
                (code, isRepaired) = (WRD_CONST.MAP_CODE_WALL, true);
            codes[i] = code;
        }
        ZXDebug.Log($"cost:{watch.ElapsedMilliseconds}ms");
        if (isRepaired)
            ZXDebug.LogError("==== Wall bug fix，Please save wrd file Again ====");
        return codes;
    }

    public static void writeToFile(WrdData wrdData)
    {
        var codes = wrdData.HeldCodes.AsSpan(0, wrdData.mapWidth * wrdData.mapHeight);
        var path = LevelFiles.OnDisk(getPath(wrdData.levelID, true));
        EngineLog.Info("write wrd path:" + path);

        // Only the codes of wider records were kept, so the header must say what is written now.
        wrdData.mapHeader.mapStructSize = WRD_CONST.CODE_SIZE;
        var writer = new SToBA();
        writer.writeBytes(wrdData.mapHeader.StructureToByteArray());
        foreach (var code in codes)
            writer.writeUInt32(code);
        AtomicFile.Write(path, writer.getBytes());
    }

    public static void backToFile(int levelID) => LevelFiles.BackUp(getPath(levelID, true));

    public static bool checkWrdFileExist(int levelID) => File.Exists(LevelFiles.OnDisk(getPath(levelID, true)));

    /// <summary>The level's height in world units, from its file's header.</summary>
    public static uint getServerMapHeight(int levelID)
    {
        var name = getPath(levelID, false);
        var data = LoadMapDataFromBundle(name)?.Bytes ?? throw new FileNotFoundException("wrd file not exist:" + name);
        if (data.Length < WRD_CONST.HEADER_SIZE)
            throw new InvalidDataException($"The map file {name} is shorter than its header.");
        var header = new tagmapHEADER();
        header.ByteArrayToStructure(data, 0);
        return (uint)(header.mapHeight * WRD_CONST.SERVER_GRID_SIZE);
    }

    public static void printToFile(TextWriter writer, tagmapHEADER header, tagmapCODEDATA[] dataAry) => LevelFiles.Print(
        writer,
        [
            $"mapMark:{LevelFiles.MarkText(header.mapMark)}", $"mapType:{header.mapType}", $"mapVersion:{header.mapVersion}",
            $"mapWidth:{header.mapWidth}", $"mapHeight:{header.mapHeight}", $"mapStructSize:{header.mapStructSize}",
        ],
        dataAry.Index()
            .Where(cell => cell.Item.mapCode != WRD_CONST.MAP_CODE_EMPTY)
            .Select(cell => $"x:{cell.Index % header.mapWidth},y:{cell.Index / header.mapWidth},mapCode:{cell.Item.mapCode}"));

    public static void _printHeader(tagmapHEADER header) => LevelFiles.Log(
    [
        $"Height:{header.mapHeight}", $"Width:{header.mapWidth}", $"Mark:{LevelFiles.MarkText(header.mapMark)}",
        $"StructSize:{header.mapStructSize}", $"Type:{header.mapType}", $"Version:{header.mapVersion}",
    ]);

    public static void _printCode(tagmapCODEDATA[] codeAry) =>
        LevelFiles.Log(codeAry.Select(cell => $"Code:{cell.mapCode}").Prepend($"Code Length:{codeAry.Length}"));

    /// <summary>Returns what is wrong with the file, or none when it holds all that its header claims.</summary>
    private static string? ReadHeader(byte[] data, tagmapHEADER header)
    {
        if (data.Length < WRD_CONST.HEADER_SIZE)
            return "it is shorter than its header";
        header.ByteArrayToStructure(data, 0);
        if (!WrdData.CanHold(header.mapWidth, header.mapHeight))
            return $"it claims {header.mapWidth} x {header.mapHeight} cells";
        if (header.mapStructSize < WRD_CONST.CODE_SIZE)
            return $"it claims cells of {header.mapStructSize} bytes";
        var needed = WRD_CONST.HEADER_SIZE + (long)header.mapWidth * header.mapHeight * header.mapStructSize;
        return data.Length < needed ? $"it has {data.Length} bytes of {needed}" : null;
    }
}
