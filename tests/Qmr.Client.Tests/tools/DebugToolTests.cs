/*
 * Drives the debug tools as a user would, with console lines, clicks and typing, and reads the
 * outcome from the notes, the log and the GUI texts. The scripts given to the run define a
 * DebugCommand table that only notes what it is asked, so a test sees which command arrived with
 * which words. The tool-box tests begin with OpenToolBox, which fills the box through Lua and runs
 * two frames.
 */
namespace Qmr.Client.Tests;

public sealed class DebugToolTests : IDisposable
{
    private const string ConsoleForm = "Prefabs/Menus/WndForm_DebugConsole.template.json";

    /// <summary>
    /// Call joins its words with "|", so an empty word shows as nothing between two bars, and a
    /// missing list shows as "nil".
    /// </summary>
    private readonly TestRun _run = new TestRun().WithUiRoot().WithScripts("""
        DebugCommand = {}
        function DebugCommand.Show(command) Note("show", command) end
        function DebugCommand.Call(command, words) Note(command, words and table.concat(words:ToTable(), "|")) end
        function OpenToolBox()
            GMCommandHelper.Init()
            GMCommandHelper.GetGMCommands("Warp", "傳送")
            GMCommandHelper.GetGMCommands("heal", "補血")
            GMCommandHelper.GetGMCommands("home", "warp home")
            GMCommandHelper.InitDone()
        end
        """);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_mounted_arrow_opens_the_console_which_knows_the_commands()
    {
        // The form must be registered under its built-in path before it is mounted, because
        // mounting loads it from there.
        _run.AddBuiltIn(ConsoleForm, File.ReadAllText(Repository.PathOf($"sample/game/Assets/BuiltIn/{ConsoleForm}")));
        Assert.Null(WndForm_DebugConsole.Instance);
        Main.Instance!.MountDebugConsole(true);
        // Loading is not finished when the mount returns, so frames run until the form reports
        // that it is done.
        _run.StepUntil(() => WndForm_DebugConsole.Instance is { isDone: true });
        var form = WndForm_DebugConsole.Instance!;

        // While the form is hidden a click on its arrow must do nothing; once it is shown again
        // the same click opens the console.
        form.SetDebugConsoleVisible(false);
        _run.Click(form.arrowGO!);
        Assert.False(DebugConsole.IsVisible);
        form.SetDebugConsoleVisible(true);
        _run.Step();
        _run.Click(form.arrowGO!);
        Assert.True(DebugConsole.IsVisible);

        // The first word picks the console command and the second the DebugCommand entry. Quotes
        // keep "1 2" as one word, "clua b" passes no list at all, and fps leaves no note.
        foreach (var line in (string[])["slua a", "clua b", "clua1 c \"1 2\"", "clua10 d 1 2 3 4 5 6 7 8 9 10", "fps"])
            Assert.True(ConsoleCommands.Execute(line));
        _run.Step();
        Assert.Equal(["show a", "b nil", "c 1 2", "d 1|2|3|4|5|6|7|8|9|10"], _run.Notes());
        // The memory figure depends on the garbage collector, so both 0 and 1 MB are accepted.
        Assert.Contains(_run.GuiTexts, text => text.EndsWith("LUA MEM GC MEMORY:0 MB") || text.EndsWith("LUA MEM GC MEMORY:1 MB"));
        ConsoleCommands.Execute("fps");
        Assert.False(FpsOverlay.IsVisible);
    }

    /// <summary>
    /// Two blanks in a row make an empty word, hence "|3|4". A command with ten words is the
    /// longest line sent; one word more is refused with a log entry and no call.
    /// </summary>
    [Theory]
    [InlineData("heal", "heal nil")]
    [InlineData("warp  3 4", "warp |3|4")]
    [InlineData("a 1 2 3 4 5 6 7 8 9 10", "a 1|2|3|4|5|6|7|8|9|10")]
    [InlineData("a 1 2 3 4 5 6 7 8 9 10 11", null)]
    public void The_tool_box_sends_a_line_of_up_to_eleven_words(string line, string? call)
    {
        OpenToolBox();
        _run.FillGui("送出", line);
        _run.Tap(Key.Enter);
        _run.Step();

        Assert.Equal(call is null ? [] : [call], _run.Notes());
        Assert.Equal(call is null, _run.Log.Exists(entry => entry.Text == "指令格式錯誤。"));
        Assert.Contains("補血", _run.GuiTexts);
        Assert.Contains("傳送", _run.GuiTexts);
    }

    [Fact]
    public void The_tool_box_is_sorted_and_filtered_and_can_be_refilled_within_a_frame()
    {
        // The second call refills a box that is already open, and each command must still be
        // listed once. The order ignores case, since an ordinal sort would put "Warp" first.
        OpenToolBox();
        OpenToolBox();
        Assert.Equal(["heal", "home", "Warp"], Listed());

        // The filter uses only the first word and ignores case. It also looks at descriptions:
        // "home" stays because its own is "warp home".
        _run.FillGui("送出", "WARP 1");
        Assert.Equal(["home", "Warp"], Listed());
        // Picking a command replaces the typed line, so the "1" is gone and home is sent without
        // words.
        _run.ClickGui("home");
        _run.ClickGui("送出");
        Assert.Equal(["home nil"], _run.Notes());

        _run.ClickGui("縮小工具箱");
        Assert.Empty(Listed());
        _run.ClickGui("關閉工具箱");
        _run.Step();
        Assert.Empty(_run.GuiTexts);
        Assert.Null(Scenes.Find("GMCommandHelper"));

        IEnumerable<string> Listed() => _run.GuiTexts.Where(text => text is "heal" or "home" or "Warp");
    }

    [Fact]
    public void The_rate_text_starts_hidden_and_shows_real_frames_whatever_the_time_scale()
    {
        var text = _run.Create("""
            { "components": { "FPSText": { "fpsText": "Rate#Text" } }, "children": [{ "name": "Rate", "components": { "Text": {} } }] }
            """).GetInChildren<Text>()!;
        // A meter on scaled time would stand still at 0 and count four times the rate at 0.25, so
        // 60.00 shows that real time is used. The text is written although its object stays
        // inactive.
        Clock.TimeScale = 0;
        _run.Step(2);
        Clock.TimeScale = 0.25f;
        _run.StepUntil(() => text.Value != "");

        Assert.Equal(("60.00 FPS", Color.Green, false), (text.Value, text.Color, text.SceneObject.Active));
    }

    private void OpenToolBox()
    {
        _run.Lua("OpenToolBox()");
        _run.Step(2);
    }
}
