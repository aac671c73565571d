using System.Text;

namespace Qmr.Lua.Tests;

/// <summary>A real state over the types in Probes.cs. Every test must leave its stack as it found it.</summary>
public abstract class ScriptTest : IScriptLoader, IDisposable
{
    protected static readonly ExportCatalog Catalog = new(typeof(VisibleAttribute), [typeof(Probe).Assembly])
    {
        IsDestroyed = target => target is Probe { IsDestroyed: true },
    };

    protected ScriptTest()
    {
        Lua = new(this, Catalog, Printed.Add);
        Lua.RegisterExports();
        Probe.State = Lua;
    }

    protected LuaState Lua { get; }
    protected Dictionary<string, byte[]> Files { get; } = [];
    protected List<string> Printed { get; } = [];

    public byte[]? ReadFile(string fileName) => Files.GetValueOrDefault(fileName);

    public string FindFileError(string fileName) => $"\n\tno file '{fileName}'";

    public void Dispose()
    {
        Assert.True(Lua.IsClosed || LuaApi.lua_gettop(Lua.Thread) == 0, "The Lua stack is not balanced.");
        Lua.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Write(string fileName, string text) => Files[fileName] = Encoding.UTF8.GetBytes(text);

    protected void Run(string code) => Lua.Evaluate<NoResult>(code, "test.lua");

    /// <summary>Every value that the code returns, as `print` would show it, with spaces between.</summary>
    protected string Show(string code)
    {
        Run($"print((function() {code} end)())");
        return Printed[^1].Replace('\t', ' ');
    }

    protected string ErrorOf(string code) => Assert.Throws<LuaException>(() => Run(code)).Message;
}
