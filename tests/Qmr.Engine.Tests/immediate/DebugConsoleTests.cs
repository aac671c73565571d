/*
 * Checks the command line behind the debug console, the console window itself and the frame rate
 * overlay. The constructor registers one command that records its calls, and the tests reach it
 * either through Execute or by typing and clicking in the console's window.
 */
namespace Qmr.Engine.Tests;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly List<string> _calls = [];

    /// <summary>
    /// The division gives the tests a command that fails by itself: a count of 0 throws inside the
    /// call, after the arguments have been accepted.
    /// </summary>
    public DebugConsoleTests() => ConsoleCommands.Add("give", "給予物品", (string item, int count) => _calls.Add($"{item}×{10 / count}"));

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("  GIVE \"長 劍\"   5", "長 劍×2", null)]
    [InlineData("give \"\" -1", "×-10", null)]
    [InlineData("give 劍", null, "give [文字 item] [整數 count]")]
    [InlineData("give 劍 99999999999", null, "「99999999999」不是有效的整數")]
    [InlineData("give 劍 0", null, "DivideByZeroException")]
    [InlineData("take", null, "沒有「take」")]
    [InlineData(" ", null, null)]
    public void A_line_calls_its_command_with_typed_arguments_or_is_refused_with_the_reason(string line, string? call, string? complaint)
    {
        // Execute returns true only when the command ran to its end, so one that throws counts as
        // refused. A blank line returns false as well but leaves no complaint.
        Assert.Equal(call is not null, ConsoleCommands.Execute(line));
        Assert.Equal(call, _calls.SingleOrDefault());
        Assert.Equal(complaint is null ? 0 : 1, _run.Log.Count(entry => entry.Text.Contains(complaint ?? "")));
    }

    [Fact]
    public void The_console_shows_the_earlier_log_runs_and_recalls_lines_and_closes()
    {
        for (var i = 0; i < 1000; i++)
            EngineLog.Info($"第{i}行");
        EngineLog.Warning("小心");
        EngineLog.Warning("小心");
        DebugConsole.IsVisible = true;
        _run.Step();
        Assert.Contains("第999行", _run.GuiTexts);
        Assert.DoesNotContain("第0行", _run.GuiTexts);
        _run.Type("give 劍 1");
        _run.Step();
        Assert.Contains(_run.GuiTexts, text => text.EndsWith("給予物品"));
        _run.Tap(Key.Enter);
        // Up brings back "give 劍 1", and the typed 0 makes it "give 劍 10", which is why the second
        // call records 10 / 10 = 1.
        _run.Tap(Key.Up);
        _run.Type("0");
        _run.ClickGui("執行");
        Assert.Equal(["劍×10", "劍×1"], _calls);

        // Pressing this button hides the plain messages; the two equal warnings stay, merged into
        // one line with a count.
        _run.ClickGui("訊息");
        Assert.Contains("小心　×2", _run.GuiTexts);
        Assert.DoesNotContain("第999行", _run.GuiTexts);
        _run.ClickGui("關閉主控台");
        Assert.False(DebugConsole.IsVisible || ImmediateGui.HasKeyboard);
    }

    [Fact]
    public void The_overlay_shows_the_rate_ends_with_the_extra_line_and_takes_no_input()
    {
        (FpsOverlay.IsVisible, FpsOverlay.ExtraMemoryLine) = (true, () => "LUA 3 MB");
        _run.Step(20, frameSeconds: 0.05);
        var shown = Assert.Single(ImmediateGui.Controls());
        // Frames of 0.05 seconds make 20 a second. The "<" keeps a rate such as 200 from matching.
        Assert.Contains("FPS: 20<", shown.Text);
        Assert.EndsWith("\nLUA 3 MB", shown.Text);
        Assert.False(ImmediateGui.Covers(GuiInput.Flipped(shown.Rect.Center)));
    }
}
