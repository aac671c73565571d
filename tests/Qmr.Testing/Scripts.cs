using Qmr.Client;

namespace Qmr.Testing;

/// <summary>Starts the real script host on inline scripts: <c>using var run = new TestRun().WithScripts("Bag = {}");</c></summary>
public static class Scripts
{
    /// <summary>
    /// Starts the host in file mode, after adding the entry object if there is none. Scripts may call `Note(...)`, which
    /// <see cref="Notes"/> reads, and `Process(name)`, which defines a process class that notes its enter, leave and destroy.
    /// </summary>
    /// <param name="main">Runs as "Main.lua". It need not define `Main`.</param>
    /// <param name="files">Further scripts, such as ("ui/Bag.lua", "return {}").</param>
    public static TestRun WithScripts(this TestRun run, string main = "", params (string Path, string Text)[] files)
    {
        if (Main.Instance is null)
            run.WithMain();
        Main.bLoadLuaBundle = false;

        (string, string)[] standard =
            [("Testing.lua", Prelude), ("Main.lua", $"require 'Testing' {main}"), ("Logic/QMRLuaMgr.lua", "")];
        foreach (var (path, text) in standard.Concat(files))
            AtomicFile.Write(Path.Combine(LuaConst.luaResDir, path), System.Text.Encoding.UTF8.GetBytes(text));
        Main.Instance!.StartLuaScriptMgr();
        return run;
    }

    /// <summary>Runs Lua, and gives the first value that it returns: <c>run.Lua&lt;int&gt;("return #Bag")</c>.</summary>
    public static T Lua<T>(this WindowlessHost run, string code) => Main.LuaMgr!.State.Evaluate<T>(code, "test");

    public static object? Lua(this WindowlessHost run, string code) => run.Lua<object?>(code);

    /// <summary>Takes what the scripts have noted since it was last asked: a text for each `Note`, its values joined by spaces.</summary>
    public static string[] Notes(this TestRun run) => run.Lua<string[]>("return TakeNotes()");

    private const string Prelude = """
        local notes = {}
        function Note(...)
            local parts = { ... }
            for i = 1, select("#", ...) do parts[i] = tostring(parts[i]) end
            notes[#notes + 1] = table.concat(parts, " ")
        end
        function TakeNotes()
            local taken = notes
            notes = {}
            return taken
        end

        ProcessBase = {}
        function ProcessBase:SetProcessC(process) self.process = process end
        for _, hook in ipairs { "V_Enter", "V_Leave", "V_Destroy" } do
            ProcessBase[hook] = function(self) Note(self.name, hook) return 1 end
        end
        function Process(name)
            local class = setmetatable({ name = name }, { __index = ProcessBase })
            function class.Instance() return class end
            _G[name] = class
            return class
        end

        function Main() end
        """;
}
