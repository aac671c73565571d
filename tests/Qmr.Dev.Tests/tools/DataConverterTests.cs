/*
 * Writes small schema and export files into a temporary project, converts them to Lua scripts, and
 * checks the scripts both as text and by loading them in a real Lua state. The schema's attributes
 * name the columns, and the export holds the rows. Most checks go through the convert-data command
 * for its exit code and messages, while the random test calls the converter directly. The project,
 * Lua state and error text are shared within one test, so a later conversion writes over the same
 * script.
 */
using System.Security;
using CsCheck;
using Qmr.Client;

namespace Qmr.Dev.Tests;

public sealed class DataConverterTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestRun _run = new TestRun().WithScripts();
    private readonly StringWriter _errors = new();

    public void Dispose()
    {
        _run.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// A bar in the expected lines stands for a line break. In the first case "+12" becomes 12,
    /// "1.5" stays text, the attribute outside the schema is dropped, and the rows with id "x" or
    /// with nothing but an id are left out. With only negative ids the highest id is given as 0.
    /// Numbered columns such as type1 and type2 gather into one table, while typeA stays single.
    /// VersionValue keeps an empty text and fills unset columns with 0, where the other tables omit
    /// them.
    /// </summary>
    [Theory]
    [InlineData(
        "task", "id name exp rate unset", """<task id="7" rate="1.5" exp="+12" name="abc" extra="1"/><task id="x" exp="1"/><task id="3"/>""",
        """[7]={["id"]=7, ["name"]="abc", ["exp"]=12, ["rate"]="1.5"},""", "7", 7)]
    [InlineData(
        "task", "name id exp", """<task id="-2" name="" exp="1"/><task id=" -1" exp="2"/>""",
        """[-2]={["id"]=-2|, ["exp"]=1},|[-1]={["id"]=-1, ["exp"]=2},""", "-2, -1", 0)]
    [InlineData(
        "drop", "id droptype note type1 item1 type2 typeA maxcount1 prob1",
        """<drop id="1" droptype="3" note="n" type1="4" item1="os.exit()" type2="0.5" typeA="6" maxcount1="9" prob1=""/>""",
        """[1]={["id"]=1, ["droptype"]=3, ["typeA"]=6|, ["type"]={[1]=4, [2]=0.5}|, ["item"]={[1]="os.exit()"}|, ["maxcount"]={[1]=9}|},""", "1", 1)]
    [InlineData(
        "VersionValue", "id AutoEraseItemPOI level gatenpc1", """<VersionValue id="1" AutoEraseItemPOI=""/>""",
        """[1]={["id"]=1, ["AutoEraseItemPOI"]="", ["level"]=0|, ["gatenpc"]={[1]=0}|},""", "1", 1)]
    public void Rows_follow_the_schema_and_the_rules_of_their_table(string table, string columns, string rows, string lines, string ids, int maxId)
    {
        WriteTable(table, columns, rows);

        Assert.Equal(0, Convert());

        var count = ids.Split(',').Length;
        Assert.Equal(
            [
                $"local {table}_lua={{", .. lines.Split('|'), "}", $"local _AllIDs={{{ids}}}", $"local _maxID={maxId}",
                $"local DataCount={count}", $"return {{{table}_lua, _AllIDs, _maxID, DataCount}}",
            ],
            File.ReadAllLines(OutputOf(table)));
        // The script returns four values, and the fourth is its row count.
        Assert.Equal(count, _run.Lua<int>($"return {Loaded(table)}[4]"));
    }

    [Theory]
    [InlineData("說：\"走\"\r\n吧", "說：\"走\"\r\n吧")]
    [InlineData("""a\nb\65\x41\u{9752}\\\" """, "a\nbAA青\\\" ")]
    [InlineData("""C:\dir\256\xZ\u{D800}\""", """C:\dir\256\xZ\u{D800}\""")]
    [InlineData("""\\"} Hacked = true --""", """\"} Hacked = true --""")]
    public void A_text_reads_back_with_only_its_valid_escapes_resolved(string typed, string read)
    {
        WriteTable("activitynpc", "id text npc1", Row(1, typed));
        Convert();
        // The same text is read from a plain column and from a numbered one, which are written in
        // different ways.
        Assert.Equal([read, read], _run.Lua<string[]>($"local row = {Loaded("activitynpc")}[1][1] return {{ row.text, row.npc[1] }}"));
    }

    /// <summary>
    /// The alphabet is backslashes, quotes, line breaks, digits and escape letters, so that short
    /// strings often form whole or broken escapes. Values have at least one character because an
    /// empty one would be omitted and not counted. One thread is used, as the samples share the
    /// files and the Lua state.
    /// </summary>
    [Fact]
    public void No_value_can_break_the_script() =>
        Gen.String[Gen.Char["\\\\\"'\r\n -+.01259exuzdD{}]"], 1, 10].Array[3000].Sample(
            values =>
            {
                WriteTable("activitynpc", "id text npc1", string.Concat(values.Select((value, id) => Row(id, value))));
                GameData.SwitchDesignDataFromXMLToLuaFile(_game.Project.Root);
                Assert.Equal(values.Length, _run.Lua<int>($$"""
                    local whole = 0
                    for _, row in pairs({{Loaded("activitynpc")}}[1]) do whole = whole + (row.text and row.npc[1] and 1 or 0) end
                    return whole
                    """));
            },
            iter: 3, threads: 1);

    [Fact]
    public void A_malformed_export_is_named_with_its_line_and_leaves_the_earlier_script()
    {
        // With no table exported yet, the conversion itself fails. A table without rows succeeds
        // and gives an empty script.
        Assert.Equal(1, Convert());
        WriteTable("task", "id exp", "");
        Assert.Equal(0, Convert());
        var before = File.ReadAllText(OutputOf("task"));
        Assert.Contains("local _AllIDs={}", before);

        WriteTable("task", "id exp", "<task id='1' exp='1'/>\n<task id='2' exp=2/>");

        Assert.Equal(1, Convert());
        Assert.Contains("excel/Export/task.xml:2: ", _errors.ToString());
        Assert.Equal(before, File.ReadAllText(OutputOf("task")));
    }

    private static string Row(int id, string value)
    {
        // An XML reader turns raw line breaks in an attribute into spaces, so they are written as
        // character references to survive.
        var attribute = SecurityElement.Escape(value).Replace("\r", "&#13;").Replace("\n", "&#10;");
        return $"""<activitynpc id="{id}" text="{attribute}" npc1="{attribute}"/>""";
    }

    /// <summary>
    /// For the columns "id exp" the schema's element becomes &lt;task id='' exp=''/&gt;.
    /// </summary>
    private void WriteTable(string table, string columns, string rows)
    {
        _game.Folder.Write($"excel/xmlsrc/{table}_src.xml", $"<all><{table} {columns.Replace(" ", "='' ")}=''/></all>");
        _game.Folder.Write($"excel/Export/{table}.xml", $"<all>{rows}</all>");
    }

    private int Convert() => CommandLine.Run(["convert-data", "--project", _game.Project.Root], TextWriter.Null, _errors);

    private string OutputOf(string table) => $"{_game.Project.ScriptFolder}/GameDataLua/{table}.lua";

    /// <summary>
    /// The long brackets keep Lua from reading escapes in the path, and the assert turns a script
    /// that does not compile into an error. Callers index the result for one of the returned
    /// values.
    /// </summary>
    private string Loaded(string table) => $"assert(loadstring(io.open([[{OutputOf(table)}]]):read('*a')))()";
}
