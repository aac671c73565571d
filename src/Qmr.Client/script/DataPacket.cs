using Qmr.Lua;

namespace Qmr.Client;

/// <summary>A script's table of design data, in a form that the client can walk.</summary>
public sealed class DataPacket
{
    /// <summary>The rows, keyed by id.</summary>
    public LuaTable? luaTable;
    public int maxID;
    public int dataCount;
    public List<int> keyList = [];

    /// <param name="luaReturn">What `GetDataForCSharp` answers: the rows, the list of ids, the largest id and the row count.</param>
    public DataPacket(LuaTable luaReturn)
    {
        luaTable = luaReturn.Get<LuaTable?>(1);
        maxID = Convert.ToInt32(luaReturn[3]);
        dataCount = Convert.ToInt32(luaReturn[4]);
        if (dataCount <= 0)
            return;

        using var ids = luaReturn.Get<LuaTable?>(2) ?? throw new LuaException($"The data has {dataCount} rows and no list of ids.");
        for (var k = 1; k <= dataCount; k++)
            keyList.Add(Convert.ToInt32(ids[k]));
    }
}
