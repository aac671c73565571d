/*
 * Tests how C# calls Lua functions by table path and name, and how values cross in both
 * directions. CallMethod and CallMethod2 look the function up differently, which decides what
 * happens when it is inherited, absent or not a function. A fresh TestRun per test hosts the
 * scripts, with Note recording what arrived and Log what was reported. The last tests cover the
 * Util converters and LuaData, which reads design tables from script.
 */
using Qmr.Lua;

namespace Qmr.Client.Tests;

public sealed class CallBridgeTests : IDisposable
{
    /// <summary>
    /// Inherited is reachable just through the metatable's __index, while Count and Echo sit in
    /// their tables directly.
    /// </summary>
    private readonly TestRun _run = new TestRun().WithScripts("""
        Game = setmetatable({ Ui = {}, Number = 5 }, { __index = { Inherited = function() return 7 end } })
        function Game.Count(...) return select("#", ...) end
        function Game.Ui.Echo(value) return value end
        Game.Note = Note
        """);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Only_the_table_form_finds_an_inherited_function()
    {
        Assert.Equal(7, Util.CallMethod2<int>("Game", "Inherited"));
        // A function missing from an existing table gives default(int) and logs nothing.
        Assert.Equal(0, Util.CallMethod2<int>("Game", "Absent"));
        Assert.Empty(_run.Log);

        Assert.Equal(0, Util.CallMethod<int>("Game", "Inherited"));
        Assert.Null(Util.CallMethod2<object>("No.Table", "Inherited"));
        // The two calls above return defaults as well, but they leave two log entries between
        // them.
        Assert.Equal(2, _run.Log.Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 9)]
    [InlineData(10, 0)]
    public void Up_to_nine_values_are_passed(int count, int answer)
    {
        // The array is passed as the argument list itself, and select("#") counts its nulls. Nine
        // gives 9, while ten gives the default 0.
        Assert.Equal(answer, Util.CallMethod<int>("Game", "Count", new object?[count]));
        Assert.Equal(answer, Main.LuaMgr!.CallFunction<int>("Game", "Count", new object?[count]));
    }

    [Fact]
    public void Values_arrive_as_the_scripts_own_kinds_by_either_overload()
    {
        Util.CallMethod("Game", "Note", null, 1, 0.5f, true, "字", uint.MaxValue, long.MaxValue);
        Util.CallMethod2("Game", "Note", null, (byte)1, EProcID.ProcessInMap, new Vector2(1, 2));
        // A bare null becomes the whole argument array, so Note gets no values and records an
        // empty text rather than "nil".
        Util.CallMethod("Game", "Note", null);

        Assert.Equal(
            ["nil 1 0.5 true 字 4294967295 9223372036854775807LL", "nil 1 ProcessInMap Vector2(x = 1, y = 2)", ""], _run.Notes());
    }

    [Fact]
    public void A_name_or_a_result_of_the_wrong_kind_is_an_error()
    {
        Assert.Null(Util.CallMethod<object>("Game.Ui", "Echo"));
        // With no argument Echo returns nothing: that is null for object but an error for int. A
        // number is converted, 2.5 to 2, yet 1 is not accepted as a bool.
        Assert.Equal(2, Util.CallMethod<int>("Game.Ui", "Echo", 2.5));
        Assert.Contains("Game.Ui.Echo", Assert.Throws<LuaException>(() => Util.CallMethod<int>("Game.Ui", "Echo")).Message);
        Assert.Throws<LuaException>(() => Util.CallMethod<bool>("Game.Ui", "Echo", 1));
        Assert.Contains("Game.Number", Assert.Throws<LuaException>(() => Util.CallMethod("Game", "Number")).Message);
        Assert.Throws<LuaException>(() => Util.CallMethod2("Game", "Number"));
        Assert.Throws<LuaException>(() => Util.CallMethod2("Game.Number", "Any"));
    }

    [Theory]
    [InlineData("Util.Boolean('tRUE') and Util.Boolean(2) and not Util.Boolean(nil) and not pcall(Util.Boolean, 'yes')")]
    [InlineData("Util.Int(2.5) == 2 and Util.Int('7') == 7 and Util.Long(3.5) == 4 and not pcall(Util.Byte, 256)")]
    [InlineData("Util.Float(1.005) == 1 and math.abs(Util.Float(2.675) - 2.67) < 1e-6")]
    public void Scripts_convert_values(string claim) => Assert.True(_run.Lua<bool>($"return {claim}"));

    [Fact]
    public void Design_data_is_fetched_from_script_tables()
    {
        // The four results are the data, the key list, the highest key and the count. The count of
        // 2 limits the keys read, so 9 is dropped and 2.5 becomes 2.
        _run.Lua("""
            obsDesignData = { GetDataForCSharp = function() return { { [7] = { name = "樹" } }, { 7, 2.5, 9 }, 7, 2 } end }
            playersDesignData = { GetDataForCSharp = function() return { nil, "unread" } end }
            Broken = { GetDataForCSharp = function() return { {}, nil, 1, 1 } end }
            """);
        var data = LuaData.Instance!;

        data.LoadLuaData();

        Assert.Equal([7, 2], data.obsTable!.keyList);
        Assert.Equal("樹", data.obsTable.luaTable!.Get<LuaTable>(data.obsTable.maxID)["name"]);
        Assert.Empty(data.playersTable!.keyList);
        Assert.Contains("LuaData:LoadSingleData Table: npcTalkDesignData Load Failed", Assert.Single(_run.Errors));
        // A failed load throws before it replaces the table passed by ref, so the earlier count of
        // 2 remains.
        Assert.Throws<LuaException>(() => data.LoadSingleData(ref data.obsTable, "Broken"));
        Assert.Equal(2, data.obsTable!.dataCount);
    }
}
