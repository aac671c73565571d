/*
 * Covers the life of the Lua host: starting the scripts, driving their beats and tasks from engine
 * steps, replacing the host and closing its state at quit. WithScripts starts a host from the
 * given main script and extra modules, Step advances frames, and Notes returns what scripts
 * recorded since it was last read. Failures during the start throw to the caller, while failures
 * inside a beat or task are logged. The remaining tests look at scene objects seen from Lua and at
 * how script files are located and named.
 */
using Qmr.Lua;

namespace Qmr.Client.Tests;

public sealed class ScriptHostTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_scripts_start_in_order_with_their_modules()
    {
        // The main file's body runs first, then Main, then Logic/QMRLuaMgr. The beats exist before
        // any of them, and the byte order mark in front of Bag.lua must be skipped for it to
        // compile.
        _run.WithScripts(
            "Note('file', UpdateBeat ~= nil) function Main() Note('Main', require 'ui.Bag') end",
            ("ui/Bag.lua", "\uFEFFreturn '背包'"),
            ("Logic/QMRLuaMgr.lua", """
                Note(require("lpeg").R("09"):match("7"), require("bit").bxor(5, 1), require("socket.core").gettime() > 0)
                Note(require("cjson").encode { 1 }, (require("cjson.safe").decode "{"), #require("pb").encode_varint(300))
                """));

        // lpeg's match returns the position after the match, 2, and 5 xor 1 is 4. cjson.safe
        // answers nil for broken text, and 300 needs two varint bytes.
        Assert.Equal(["file true", "Main 背包", "2 4 true", "[1] nil 2"], _run.Notes());
    }

    [Theory]
    [InlineData("Main = nil", "no global function Main")]
    [InlineData("function Main()\nerror('no') end", "Main.lua:2: no")]
    [InlineData("require 'a.b'", "/Android/Lua/a/b.lua'")]
    public void A_failed_start_reaches_the_caller(string main, string expected) =>
        Assert.Contains(expected, Assert.Throws<LuaException>(() => _run.WithScripts(main)).Message);

    [Fact]
    public void The_beats_follow_the_engines_steps_and_an_error_ends_only_its_own()
    {
        // once removes itself before failing; otherwise it would fail again in the next frame and
        // keep stopping the listener behind it.
        _run.WithScripts("""
            local function once(owner) Note(owner) UpdateBeat:Remove(once, owner) error("failed") end
            UpdateBeat:Add(once, "once")
            UpdateBeat:Add(function(time, unscaled) Note("update", Util.Int(time * 1000), Util.Int(unscaled * 1000)) end)
            LateUpdateBeat:Add(function() Note("late") end)
            FixedUpdateBeat:Add(function(step) Note("fixed", Util.Int(step * 1000)) end)
            Clock.TimeScale = 2
            """);

        _run.Step(2, 0.01);

        // The error ends the rest of UpdateBeat for that frame, so "update" is missing from the
        // first one, but LateUpdateBeat still runs. At double speed a 10 ms frame lasts 20 ms of
        // scaled time, enough for one fixed step.
        Assert.Equal(["fixed 20", "once", "late", "fixed 20", "update 20 10", "late"], _run.Notes());
        Assert.Contains("failed", Assert.Single(_run.Errors));
    }

    [Fact]
    public void Tasks_wait_for_frames_and_seconds_and_fail_alone()
    {
        _run.WithScripts("""
            local start = Clock.FrameCount
            Task.Start(function() Task.WaitFrames() error("failed") end)
            Task.Stop(Task.Start(function() Task.WaitFrames() Note("stopped") end))
            task = Task.Start(function(name)
                Note(name)
                Task.WaitFrames()
                Note(Clock.FrameCount - start)
                Task.Wait(0.25)
                Note(Clock.FrameCount - start)
            end, "begun")
            """);
        // A task runs up to its first wait inside Task.Start, so this note exists before any
        // frame.
        Assert.Equal(["begun"], _run.Notes());

        _run.Step(5, 0.1);

        // The wait of 0.25 s begins in frame 1. Frames of 0.1 s bring it to 0.1, 0.2 and 0.3, so
        // it ends in frame 4.
        Assert.Equal(["1", "4"], _run.Notes());
        Assert.True(_run.Lua<bool>("return task.isDone"));
        Assert.Contains("Main.lua:2: failed", Assert.Single(_run.Errors));
    }

    [Fact]
    public void Replacing_the_host_leaves_nothing_of_the_old_one_running()
    {
        const string Script = "Game = {} function Game.Name() return '{0}' end UpdateBeat:Add(function() print('{0}') end)";
        _run.WithScripts(Script.Replace("{0}", "old") + "Task.Start(function() Task.WaitFrames() print('task') end)");
        // Taken before the swap, because Main.LuaMgr points to the new host afterwards.
        var (oldHost, oldState) = (Main.LuaMgr, Main.LuaMgr!.State);
        Assert.Equal("old", Util.CallMethod<object>("Game", "Name"));

        _run.WithScripts(Script.Replace("{0}", "new")).Step();

        // oldHost was a live object above, so comparing equal to null means it has been destroyed.
        Assert.True(oldHost == null && oldState.IsClosed);
        Assert.Equal("new", Util.CallMethod<object>("Game", "Name"));
        // Neither the old beat nor the old waiting task printed during the step.
        Assert.Equal(["new"], _run.Log.Select(entry => entry.Text));
    }

    [Fact]
    public void The_state_ends_with_the_run()
    {
        _run.WithScripts();
        var state = Main.LuaMgr!.State;

        _run.Quit();

        Assert.True(state.IsClosed);
        // Late callers during shutdown must not throw, although the state is closed.
        Util.CallMethod("Late", "Caller");
        Util.CallMethod2("Late", "Caller");
    }

    [Fact]
    public void Scripts_work_with_scene_objects_and_see_destroyed_ones_as_none()
    {
        // The UID is beyond the range of a signed 32-bit integer and must come back unchanged. The
        // z value is 3 + 1.
        _run.WithScripts("""
            hero = SceneObject("hero")
            hero:Add(BaseEntityLua).UID = 4000000000
            hero.Transform.Position = Vector3(1, 2, 3) + Vector3.One
            Note(Scenes.Find("hero") == hero, hero:Get(BaseEntityLua).UID, hero.Transform.Position.z, Color(1, 0.5, 0, 1).g)
            hero:DestroyNow()
            Note(IsAlive(hero), Scenes.Find("hero"), (pcall(BaseEntityLua)))
            """);

        Assert.Equal(["true 4000000000 4 0.5", "false nil false"], _run.Notes());
        // The Lua variable outlives the object, so reading a member through it throws and names
        // that member.
        Assert.Contains("SceneObject.Name", Assert.Throws<LuaException>(() => _run.Lua("return hero.Name")).Message);
    }

    [Fact]
    public void The_loader_says_where_it_looked()
    {
        var loader = new ScriptFileLoader();
        loader.AddSearchPath("/p/?.lua");
        loader.AddSearchFolder("/q");
        // The same folder with a trailing slash is not added twice, so it appears once in the
        // message.
        loader.AddSearchFolder("/q/");

        Assert.Equal("\n\tno file '/p/a/b.lua'\n\tno file '/q/a/b.lua'", loader.FindFileError("a/b.lua"));
        // A rooted name just gains its extension, an empty name comes back empty, and a relative
        // name found nowhere gives null.
        Assert.Equal(["", "/data/x.lua", null], new[] { "", "/data/x", "a/b" }.Select(loader.FindFile));
    }

    /// <summary>
    /// Slashes become dots, and an existing extension is recognised in any case and written as
    /// ".lua". A name that is merely "lua" still gets one.
    /// </summary>
    [Theory]
    [InlineData("Logic/QMRLuaMgr", "Logic.QMRLuaMgr.lua")]
    [InlineData("UI/Bag.LUA", "UI.Bag.lua")]
    [InlineData("a.b", "a.b.lua")]
    [InlineData("lua", "lua.lua")]
    public void A_script_is_listed_under_its_dotted_name(string name, string listed) => Assert.Equal(listed, Util.LuaPathBundle(name));
}
