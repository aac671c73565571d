using static Qmr.Client.WRD_CONST;

namespace Qmr.Client;

// A save keeps whatever the editor does not show. Each answers whether it happened.
public sealed partial class MapToolMgr
{
    /// <summary>The positions that the stage-object script lists, by object id.</summary>
    private readonly OrderedDictionary<int, List<(int X, int Y)>> objMap = [];

    /// <summary>The records with a negative code or in a cell that was taken, with their places in the file.</summary>
    private readonly List<(int Place, tageventDATA Record)> _unshown = [];

    public bool saveDataToWRD()
    {
        var grid = WrdFileMgr.Instance;
        if (!isInit || grid.getMapCode() is not { } cells)
            return Refuse($"Level{curWrdID}.wrd");
        grid.setMapCode([.. cells.Select((cell, i) => mapCodeObjectAry[i] is not null ? MAP_CODE_WALL : cell.IsWall ? MAP_CODE_EMPTY : cell.mapCode)]);
        grid.writeToFile();
        return true;
    }

    public bool saveDataToBIN()
    {
        var events = BinFileMgr.Instance;
        if (!isInit || events.binData?.headerClass is not { } loaded)
            return Refuse($"Level{curBinID}.bin");

        var records = mapNpcObjectDic.Values.Select(placed => placed.Record).ToList();
        ListPositions(records);
        SaveLuaFile();

        foreach (var (place, record) in _unshown)
            records.Insert(Math.Min(place, records.Count), record);
        events.setEveData(records);
        var header = events.binData.headerClass;
        (header.eveMark, header.eveCombineTotal, header.eveCombineOffset) = (loaded.eveMark, loaded.eveCombineTotal, loaded.eveCombineOffset);
        events.writeToFile();
        return true;
    }

    public void SaveLuaFile()
    {
        StageObjectScripts.Write(curBinID, objMap);
        StageObjectScripts.WriteIndex();
    }

    private static bool Refuse(string file)
    {
        MapToolView_main.errorMsg = $"{file} 沒有載入，無法存檔";
        return false;
    }

    private void ListPositions(List<tageventDATA> records)
    {
        objMap.Clear();
        foreach (var record in records)
        {
            if (RowOf(record.eveCode) is { } row && (objMap.TryAdd(record.eveCode, []) || row.ListsEveryPosition))
                objMap[record.eveCode].Add((record.eveX, record.eveY));
        }
    }
}
