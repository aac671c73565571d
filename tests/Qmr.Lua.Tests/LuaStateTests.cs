/*
 * Runs scripts through a LuaState together with Probe, a host class that scripts can call, and
 * checks what crosses the border between them: errors, values, handles and callbacks. The
 * inherited helpers run a chunk named test.lua and give its results as text (Show) or its error
 * message (ErrorOf). Several tests provoke a fault and then use the state again, because a failed
 * call must leave it in working order.
 */
namespace Qmr.Lua.Tests;

public class LuaStateTests : ScriptTest
{
    [Fact]
    public void A_script_error_carries_its_file_line_and_traceback()
    {
        // The byte order mark must be skipped without shifting the line count, and the dotted
        // module name must lead to the path ui/Bag that the message shows.
        Write("ui/Bag", "\uFEFFreturn function()\n  error('滿了')\nend");

        var message = ErrorOf("local open = require 'ui.Bag'\nopen()");

        Assert.StartsWith("ui/Bag:2: 滿了\nstack traceback:", message);
        Assert.Contains("test.lua:2:", message);
    }

    [Fact]
    public void A_host_exception_is_an_error_that_pcall_catches_and_is_the_cause_when_nothing_does()
    {
        Assert.Equal(
            "false test.lua:1: Probe.Throw: 壞了 (InvalidOperationException)", Show("return pcall(function() Probe.Throw() end)"));

        // The exception passes from the host through Lua, through Probe.Invoke and out again. It
        // must remain the inner exception, and the traceback must be added once, not at each
        // crossing.
        var error = Assert.Throws<LuaException>(() => Run("Probe.Invoke(function() Probe.Throw() end)"));
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.Single(error.Message.Split('\n'), "stack traceback:");
    }

    /// <summary>
    /// Rounds use depths 0 to 4, and every level adds a host call and a coroutine before the
    /// innermost one throws. The second assertion yields from within a host call, which has to fail
    /// as an ordinary error. Collecting between rounds would bring out values that the unwinding
    /// had left in a bad state.
    /// </summary>
    [Fact]
    public void Nested_errors_inside_coroutines_leave_the_state_sound() => Run("""
        local function dive(depth)
            if depth == 0 then Probe.Throw() end
            Probe.Invoke(function() coroutine.wrap(dive)(depth - 1) end)
        end
        for round = 1, 200 do
            local succeeded, message = pcall(dive, round % 5)
            assert(not succeeded and message:find("壞了"))
            assert(not coroutine.resume(coroutine.create(Probe.Invoke), coroutine.yield))
            collectgarbage("step")
        end
        """);

    /// <summary>
    /// Covers runaway recursion through the host, through plain Lua and through coroutines, besides
    /// error objects with __tostring and missing files.
    /// </summary>
    [Theory]
    [InlineData("local function f() Probe.Invoke(f) end f()", "Probe.Invoke: Action: calls between the scripts and the host nest")]
    [InlineData("local function f() Probe.Add(1, 2) f() end f()", "stack overflow")]
    [InlineData("local function f() Probe.Aim(Beam(Vector3.One, Probe())) Probe.Invoke(os.time) f() end f()", "stack overflow")]
    [InlineData("error(setmetatable({}, {__tostring = function() return 'odd' end}))", "odd")]
    [InlineData("local function f() coroutine.wrap(f)() end f()", "coroutines nest more than")]
    [InlineData("local function f() assert(coroutine.resume(coroutine.create(f))) end f()", "coroutines nest more than")]
    [InlineData("require 'no.such'", "no file 'no/such'")]
    [InlineData("\ndofile('/no/such.lua')", "test.lua:2: cannot open /no/such.lua")]
    public void Faults_of_a_script_are_errors(string code, string expected)
    {
        Assert.Contains(expected, ErrorOf(code));
        // The same state must still answer a host call after the fault.
        Assert.Equal("3", Show("return Probe.Add(1, 2)"));
    }

    [Fact]
    public void Precompiled_chunks_and_raw_memory_are_out_of_reach()
    {
        // The dumped function is put behind a byte order mark, so the check for compiled code has
        // to look past the mark.
        Files["compiled"] = [0xEF, 0xBB, 0xBF, .. Lua.Evaluate<byte[]>("return string.dump(function() end)")];

        Assert.Contains("precompiled", Assert.Throws<LuaException>(() => Lua.DoFile("compiled")).Message);
        Assert.Contains("precompiled", ErrorOf("require 'compiled'"));
        // The 1LL literal makes a cdata value without naming ffi, and the library must still be
        // out of reach afterwards. Both calls in the list yield only their first result, so six
        // values are shown.
        Assert.Equal("nil false nil nil nil nil", Show("""
            loadstring("return 1LL")()
            return loadstring(string.dump(function() end)), pcall(require, "ffi"), ffi, package.loadlib, debug.getregistry, newproxy
            """));
    }

    /// <summary>
    /// With room for one trace, each of the 1000 chunks brings a new hot loop that wants another,
    /// so compilation keeps failing until the host turns it off. The parentheses keep only the
    /// first result of jit.status.
    /// </summary>
    [Fact]
    public void A_compiler_that_keeps_running_out_of_room_is_switched_off() => Assert.Equal("true false", Show("""
        local wasOn = jit.status()
        jit.opt.start("maxtrace=1")
        for round = 1, 1000 do loadstring("for i = 1, 200 do end")() end
        return wasOn, (jit.status())
        """));

    [Fact]
    public void A_table_handle_reads_and_writes_through_the_metatable()
    {
        // The __index function returns true for "a" and raises an error for any other missing key,
        // so reading "b" shows that errors from a metamethod reach the host.
        var table = Lua.Evaluate<LuaTable>("t = setmetatable({4, 5}, {__index = function(_, key) return assert(key == 'a') end}) return t");
        table["name"] = "名";

        Assert.Equal([5, true, "名", 2], new[] { table[2], table["a"], table["name"], table.Length });
        // The conversion takes the sequence 4, 5 and leaves out the "name" entry.
        Assert.Equal([4, 5], table.To<int[]>());
        Assert.Equal(table, Lua.FindTable("t"));
        Assert.Throws<LuaException>(() => table["b"]);
        Assert.Contains("name", Assert.Throws<LuaException>(() => table.Get<int>("name")).Message);
    }

    [Fact]
    public void A_disposed_handle_lets_Lua_collect_its_value()
    {
        // The weak table does not keep its value alive, so once the chunk has returned, the handle
        // is all that holds it.
        Lua.Evaluate<LuaTable>("local t = {} weak = setmetatable({t}, {__mode = 'v'}) return t").Dispose();

        Lua.CollectGarbage();

        Assert.Equal("nil", Show("return weak[1]"));
    }

    [Fact]
    public void Handles_of_a_closed_state_are_errors_and_its_callbacks_do_nothing()
    {
        var probe = Lua.Evaluate<Probe>("function Work() end local p = Probe() p.Callback = function(n) return n + 1 end return p");
        var (function, table) = (Lua.FindFunction("Work")!, Lua.FindTable("math")!);
        Assert.Equal(2, probe.Callback!(1));

        // The script closes its own state while it is running; the next host call in the same
        // chunk must end in an error.
        Assert.Contains("Probe.Add: the Lua state is closed", ErrorOf("Probe.Add(1, 2) Probe.Close() Probe.Add(1, 2)"));

        Assert.Equal("Work: the Lua state is closed", Assert.Throws<LuaException>(() => function.Call()).Message);
        Assert.Throws<LuaException>(() => table["pi"]);
        // The callback gave 2 while the state was open. Now it returns the default 0 instead of
        // throwing, since the host may still call it later.
        Assert.Equal(0, probe.Callback(1));
        using var next = new LuaState(this, Catalog, Printed.Add);
        // A handle belongs to the state that made it, so passing it to another state is refused as
        // well.
        Assert.Contains("closed", Assert.Throws<LuaException>(() => next.FindFunction("print")!.Call(table)).Message);
    }

    [Theory]
    [InlineData("x = 1", null)]
    [InlineData("x = 1\n\nif x then else else end", 3)]
    [InlineData("\u001BLJ", 0)]
    public void The_syntax_check_names_the_line(string text, int? line) =>
        Assert.Equal(line, LuaSyntax.Check($"{new string('a', 90)}/b.lua", System.Text.Encoding.UTF8.GetBytes(text))?.Line);

    [Fact]
    public void A_missing_library_names_its_package() =>
        Assert.Contains("lua-none", Assert.Throws<DllNotFoundException>(() => LuaLibraries.Open("libnone.so.1", "lua-none")).Message);
}
