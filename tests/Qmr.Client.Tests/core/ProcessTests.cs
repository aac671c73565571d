/*
 * Checks how GameProcMgr switches, pushes, pops and destroys processes. Two recording processes,
 * Login and Map, are registered in the factory's table and write each call they get into the
 * shared list Events, along with the manager's switch callback. Requests that are not immediate
 * wait for the next step, so most tests make requests, advance one step and compare the order of
 * events.
 */
using static Qmr.Client.EProcID;

namespace Qmr.Client.Tests;

public sealed class ProcessTests : IDisposable
{
    /// <summary>
    /// Static because the factory is given only the types, so a test cannot hand its own list to
    /// the instances. The constructor empties it for each test.
    /// </summary>
    private static readonly List<string> Events = [];

    /// <summary>
    /// The initialiser runs before the constructor's body, which already needs the manager.
    /// </summary>
    private readonly TestRun _run = new TestRun().WithMain();

    public ProcessTests()
    {
        Events.Clear();
        ProcFactory._mapCreator[ProcessLoginGame] = typeof(Login);
        ProcFactory._mapCreator[ProcessInMap] = typeof(Map);
        Manager.cbSwitchEventFunc = id => Events.Add($"now {id}");
    }

    private static GameProcMgr Manager => GameProcMgr.Instance!;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_last_request_wins_and_is_applied_before_the_step()
    {
        Manager.SwitchProc(ProcessInMap, imm: false);
        Manager.SwitchProc(ProcessLoginGame, ["a"], imm: false);
        // Neither a switch to NULL nor a pop with nothing suspended replaces the waiting request.
        Manager.SwitchProc(NULL, imm: true);
        Manager.PopProc();
        Assert.Empty(Events);

        Assert.Equal(["Login enter a", "now ProcessLoginGame", "Login update"], Step());
    }

    [Fact]
    public void A_push_suspends_the_current_process_and_a_pop_resumes_it_whatever_it_answers()
    {
        Manager.SwitchProc(ProcessLoginGame, imm: true);
        var login = Manager.curProc;

        Manager.PushProc(ProcessInMap);
        Assert.Equal(["Login leave", "Map enter ", "now ProcessInMap", "Map update"], Step());
        Manager.PopProc(["refuse"]);
        // Map is destroyed by the pop although it is declared cached. Login answers false to its
        // entry, which would fail a switch, but is resumed all the same.
        Assert.Equal(["Map leave", "Map destroy", "Login enter refuse", "now ProcessLoginGame", "Login update"], Step());
        Assert.Same(login, Manager.curProc);
    }

    [Fact]
    public void A_cached_process_is_entered_again_and_every_process_is_destroyed_once()
    {
        Manager.SwitchProc(ProcessInMap, imm: true);
        var map = Manager.curProc;
        Manager.SwitchProc(ProcessLoginGame, imm: true);
        Manager.SwitchProc(ProcessInMap, imm: true);
        Assert.Same(map, Manager.getCurProc<Map>());
        Manager.PushProc(ProcessLoginGame);
        Step();

        Events.Clear();
        Main.Instance!.SceneObject.DestroyNow();

        // Map is both cached and suspended under Login but is destroyed once. It gets no leave
        // here, since it already left when Login was pushed.
        Assert.Equal(["Login leave", "Login destroy", "Map destroy"], Events);
        Assert.Null(GameProcMgr.Instance);
        Assert.Null(Main.Instance);
    }

    [Theory]
    [InlineData(ProcessLoginGame, "Enter Proc error: ProcessLoginGame")]
    [InlineData((EProcID)9, "Proc Not registed: 9")]
    public void A_process_that_cannot_be_entered_leaves_none_and_no_event(EProcID id, string error)
    {
        Manager.SwitchProc(id, ["refuse"], imm: true);

        Assert.Null(Manager.curProc);
        Assert.Equal([error], _run.Errors);
        Assert.DoesNotContain($"now {id}", Events);
    }

    [Fact]
    public void A_push_whose_entry_throws_is_logged_and_not_repeated()
    {
        Manager.SwitchProc(ProcessInMap, imm: true);
        Manager.PushProc(ProcessLoginGame, ["throw"]);
        _run.Step(3);

        // The text must occur exactly once: three steps have passed and the failed entry was not
        // tried again.
        Assert.Single(Events, "Login enter throw");
        Assert.Contains(_run.Errors, error => error.Contains("no entry"));
        // Map was suspended before the entry threw, so it is still there to go back to.
        Manager.PopProc();
        Step();
        Assert.Equal(ProcessInMap, Manager.eCurProcID);
    }

    /// <summary>
    /// A whole number counts steps, a fraction counts seconds. With frames of 0.2 s, three steps
    /// make 0.6 s, past the 0.5, so both kinds move on in the fourth step.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0.5f)]
    [InlineData(0.5d)]
    public void A_delay_moves_on_in_its_fourth_step_with_the_remaining_arguments(object wait)
    {
        Manager.SwitchProc(EProcID.ProcessDelay, [wait, ProcessInMap, "a", 7], imm: true);

        _run.Step(3, frameSeconds: 0.2);
        Assert.Equal(EProcID.ProcessDelay, Manager.eCurProcID);
        // Map gets no update in this step, unlike after a request that is applied before the step.
        // The wait and the target are taken off, and the rest is passed on.
        Assert.Equal(["Map enter a,7", "now ProcessInMap"], Step());
    }

    /// <summary>
    /// Refused are a zero count, a negative time, a wait or a target given as text, and a missing
    /// target.
    /// </summary>
    [Theory]
    [InlineData(0, ProcessInMap)]
    [InlineData(-1.0, ProcessInMap)]
    [InlineData("1", ProcessInMap)]
    [InlineData(1, "ProcessInMap")]
    [InlineData(1)]
    public void A_delay_refuses_bad_arguments(params object[] args)
    {
        Manager.SwitchProc(EProcID.ProcessDelay, [.. args], imm: true);

        Assert.Equal(["Enter Proc error: ProcessDelay"], _run.Errors);
    }

    [Fact]
    public void A_method_is_called_by_name_and_a_failure_is_logged()
    {
        var login = new Login();

        login.CallMethod("Say", ["hi"]);
        login.CallMethod("Say", [1, 2]);
        login.CallMethod("Shout");

        Assert.Equal(["Login hi"], Events);
        // The message carries the process ID, not the name of the class.
        Assert.Equal(["ProcessLoginGame.Say args not match", "ProcessLoginGame no method Shout"], _run.Errors);
    }

    [Fact]
    public void Quitting_tells_the_process_and_destroys_nothing()
    {
        Manager.SwitchProc(ProcessLoginGame, imm: true);
        Events.Clear();

        _run.Quit();

        // There is no leave or destroy, only the notice of quitting.
        Assert.Equal(["Login quit"], Events);
        Assert.True(Main.IsApplicationQuit);
    }

    /// <summary>
    /// Returns the shared list itself, so the result must be compared before the next call empties
    /// it.
    /// </summary>
    private List<string> Step()
    {
        Events.Clear();
        _run.Step();
        return Events;
    }

    private sealed class Login() : Recording(ProcessLoginGame, cached: false);

    private sealed class Map() : Recording(ProcessInMap, cached: true);

    private abstract class Recording(EProcID id, bool cached) : CBaseProc(id, cached)
    {
        public void Say(string what) => Events.Add($"{GetType().Name} {what}");

        public override void OnApplicationQuit() => Say("quit");

        protected override bool V_Enter(List<object?>? args)
        {
            Say($"enter {string.Join(',', args ?? [])}");
            // The event is noted before the answer, so refused and throwing entries are recorded
            // too. Null or other arguments are accepted.
            return args is ["throw"] ? throw new InvalidOperationException("no entry") : args is not ["refuse"];
        }

        protected override bool V_Leave()
        {
            Say("leave");
            return true;
        }

        protected override void V_Update(float dTime) => Say("update");

        protected override void V_Destroy() => Say("destroy");
    }
}
