using Qmr.Lua;

namespace Qmr.Client;

/// <summary>Holds the design data that lives in script tables.</summary>
public sealed class LuaData
{
    public DataPacket? obsTable, stageTable, magicTable, playersTable, levelupTable;
    public DataPacket? itemTable, matrixTable, AITable, officerTable, npcTalkTable;
    public List<DataPacket> gameResourceTable = [];

    public static LuaData? Instance { get; private set; }

    public static void CreateInstance() => Instance ??= new();

    public void LoadLuaData()
    {
        LoadSingleData(ref obsTable, ScriptNames.DesignTables[0]);
        LoadSingleData(ref npcTalkTable, ScriptNames.DesignTables[1]);
        LoadSingleData(ref playersTable, ScriptNames.DesignTables[2]);
    }

    /// <summary>A table that cannot be fetched is logged, and the slot keeps what it had.</summary>
    public void LoadSingleData(ref DataPacket? slot, string sTable)
    {
        using var answer = Util.CallMethod<object>(sTable, ScriptNames.GetDataForCSharp) as LuaTable;
        if (answer is null)
            ZXDebug.LogErrorFormat("LuaData:LoadSingleData Table: {0} Load Failed", false, ZXLogType.None, sTable);
        else
            slot = new(answer);
    }
}
