/*
 * Tests processes whose behaviour lives in Lua classes while GameProcMgr switches between them. A
 * switch is either queued and taken up by later steps or, with imm, carried out inside the call.
 * Entering, updating, leaving and destroying each call the matching V_ function, and the notes
 * record that order. The tests concentrate on what stays current when a script refuses, switches
 * again while being entered, fails while being destroyed, or has been restarted.
 */
namespace Qmr.Client.Tests;

public sealed class ScriptProcessTests : IDisposable
{
    /// <summary>
    /// Process defines a script class whose default functions note their own names, so the tests
    /// override just what they need.
    /// </summary>
    private readonly TestRun _run = new TestRun().WithScripts("Process 'ProcessLoginGame' Process 'ProcessInMap'");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_script_driven_process_enters_steps_and_leaves()
    {
        // The switches are queued. ProcessLoginGame hands over to ProcessDelay, whose arguments
        // name the process that follows it, so ProcessInMap arrives without a script asking for it
        // directly.
        _run.Lua("""
            function ProcessLoginGame:V_Enter(args) Note("enter", args.Count, args[0], self.process.eProcID) return 1 end
            function ProcessLoginGame:V_Update(time)
                Note("update", Util.Int(time * 1000))
                GameProcMgr.Instance:SwitchProc(EProcID.ProcessDelay, { 1, EProcID.ProcessInMap }, false)
            end
            function ProcessInMap:V_LateUpdate() Note("late") end
            GameProcMgr.Instance:SwitchProc(EProcID.ProcessLoginGame, { "hello" }, false)
            """);

        _run.Step(3, 0.01);

        Assert.Equal(
            [
                "enter 1 hello ProcessLoginGame", "update 10", "ProcessLoginGame V_Leave", "ProcessLoginGame V_Destroy",
                "ProcessInMap V_Enter", "late",
            ],
            _run.Notes());
        Assert.Empty(_run.Errors);
    }

    [Theory]
    [InlineData("function ProcessInMap:V_Enter() return 2 end", "Enter Proc error: ProcessInMap")]
    [InlineData("function ProcessInMap.Instance() return 'text' end", "Proc Not registed: ProcessInMap")]
    [InlineData("ProcessInMap = nil", "Proc Not registed: ProcessInMap")]
    public void A_script_class_that_refuses_leaves_no_process(string script, string error)
    {
        // The rows cover an entry answered with 2, an Instance that returns no table, and a
        // missing class. Each ends with no current process and one error.
        _run.Lua(script);

        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessInMap, imm: true);

        Assert.Null(GameProcMgr.Instance.curProc);
        Assert.Contains(error, Assert.Single(_run.Errors));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_process_that_switches_on_at_once_while_it_is_entered_leaves_the_next_one_current(int answer)
    {
        // The inner switch completes while the outer one is still inside V_Enter. The outer one
        // must then not make its own process current again, whichever value V_Enter returns.
        _run.Lua($"""
            GameProcMgr.Instance.cbSwitchEventFunc = function(id) Note("now", id) end
            function ProcessInMap:V_Enter() GameProcMgr.Instance:SwitchProc(EProcID.ProcessLoginGame, true) return {answer} end
            """);

        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessInMap, imm: true);

        Assert.Equal(EProcID.ProcessLoginGame, GameProcMgr.Instance.eCurProcID);
        // The switch callback is heard once, for the process that stayed.
        Assert.Equal(["ProcessInMap V_Leave", "ProcessInMap V_Destroy", "ProcessLoginGame V_Enter", "now ProcessLoginGame"], _run.Notes());
    }

    [Fact]
    public void A_process_whose_destruction_fails_is_gone_all_the_same()
    {
        _run.Lua("function ProcessInMap:V_Destroy() error('half gone') end function ProcessInMap:V_Update() Note('update') end");
        var manager = GameProcMgr.Instance!;
        manager.SwitchProc(EProcID.ProcessInMap, imm: true);

        // The script error reaches the caller, but the old process has to be let go first.
        // Otherwise the step would note "update" and the next switch would call V_Leave a second
        // time.
        Assert.Throws<Qmr.Lua.LuaException>(() => manager.SwitchProc(EProcID.ProcessLoginGame, imm: true));
        _run.Step();
        manager.SwitchProc(EProcID.ProcessLoginGame, imm: true);

        Assert.Equal(["ProcessInMap V_Enter", "ProcessInMap V_Leave", "ProcessLoginGame V_Enter"], _run.Notes());
    }

    [Fact]
    public void A_process_from_before_the_scripts_were_restarted_passes_nil_for_its_script_object()
    {
        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessInMap, imm: true);
        // GameProcMgr keeps its current process across the restart, but that process's script
        // object belonged to the old state. The new class is still called, with nil as self.
        _run.WithScripts("Process 'ProcessInMap' function ProcessBase:OnApplicationFocus(hasFocus) Note(self, hasFocus) end");

        _run.Send(new(WindowEventKind.FocusLost));
        _run.Step();

        Assert.Empty(_run.Errors);
        Assert.Equal(["nil false"], _run.Notes());
    }

    [Fact]
    public void Focus_goes_to_the_last_made_process_and_quit_to_the_current_one()
    {
        // Quitting closes the Lua state, so the notes are printed to the log, which can still be
        // read afterwards.
        _run.Lua("""
            function ProcessBase:OnApplicationFocus(hasFocus) Note(self.name, "focus", hasFocus) end
            function ProcessBase:OnApplicationQuit() Note(self.name, "quit") print(table.concat(TakeNotes(), ", ")) end
            """);
        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessLoginGame, imm: true);
        // ProcessInMap is made last and then popped. It still gets the focus message, while quit
        // goes to ProcessLoginGame, which is current again.
        GameProcMgr.Instance.PushProc(EProcID.ProcessInMap);
        _run.Step();
        GameProcMgr.Instance.PopProc();
        _run.Step();
        // Discards the notes of entering and leaving.
        _run.Notes();

        _run.Send(new(WindowEventKind.FocusLost));
        _run.Step();
        _run.Quit();

        Assert.Equal("ProcessInMap focus false, ProcessLoginGame quit", _run.Log[^1].Text);
    }
}
