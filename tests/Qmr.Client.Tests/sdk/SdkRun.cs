using System.Text;

namespace Qmr.Client.Tests;

/// <summary>A run with scripts and a script-driven process, over a native half that notes its calls and answers from a table.</summary>
public abstract class SdkRun : IDisposable, INativeBridge
{
    // Every function that is asked of ProcessBase notes its name and its values; a list of texts shows as [a,b].
    private const string Script = """
        function Noting(name)
            return function(self, ...)
                local values = { ... }
                for i = 1, select("#", ...) do
                    if type(values[i]) == "userdata" then values[i] = "[" .. table.concat(values[i]:ToTable(), ",") .. "]" end
                end
                assert(self == Current)
                Note(name, unpack(values, 1, select("#", ...)))
            end
        end
        Current = Process "ProcessLoginGame"
        """;

    private readonly List<string> _calls = [];

    protected SdkRun()
    {
        var settings = new BuildSettings { Values = { ["BillingKey"] = "billing", ["WebViewSalt"] = "bc", ["AttributionKey"] = "attr" } };
        Run = new TestRun(new() { Settings = settings, Equip = machine => machine with { NativeBridge = this } }).WithScripts(Script);
        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessLoginGame, imm: true);
        Run.Notes();
        Run.Log.Clear();
    }

    public bool IsAndroid => false;

    public string DeviceModel => "test";

    protected TestRun Run { get; }

    /// <summary>The native half's results, by method name.</summary>
    protected Dictionary<string, object> Answers { get; } = [];

    protected string[] LogTexts => [.. Run.Log.Select(entry => entry.Text)];

    public INativeObject FindClass(string name) => new Native(this, name.Replace("com.brindle.tarn.", ""));

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The lines of a table, each as its two sides. A line without an arrow has no right side.</summary>
    protected static IEnumerable<(string Left, string? Right)> Rows(string table) =>
        table.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split("->", StringSplitOptions.TrimEntries))
            .Select(sides => (sides[0], sides.ElementAtOrDefault(1)));

    protected static void Reply(string? text) => Tarn.Instance()!.MsgReceiver(text);

    /// <summary>Takes the calls since it was last asked, as Lua would write them: "Class.Static('a')", "Class:Method(1)".</summary>
    protected string Calls()
    {
        var calls = string.Join("; ", _calls);
        _calls.Clear();
        return calls;
    }

    protected void Listen(string function) => Run.Lua($"ProcessBase.{function} = Noting '{function}'");

    private sealed class Native(SdkRun owner, string name, char separator = '.') : INativeObject
    {
        public object GetField(string field) => new Native(owner, field);

        public object? Call(string method, params object?[] arguments)
        {
            if (method != "Instance" && (method != NativeBridge.Constructor || arguments.Length > 0))
                owner._calls.Add($"{name}{separator}{method}({string.Join(", ", arguments.Select(Show))})");
            return method is "Instance" or NativeBridge.Constructor
                ? new Native(owner, name, ':')
                : owner.Answers.GetValueOrDefault(method);
        }

        public override string ToString() => name;

        private static string Show(object? value) => value switch
        {
            string text => $"'{text}'",
            bool flag => flag ? "true" : "false",
            long wide => $"{wide}LL",
            byte[] bytes => $"<{Encoding.ASCII.GetString(bytes)}>",
            string[] texts => $"{{{string.Join(", ", texts.Select(Show))}}}",
            _ => $"{value}",
        };
    }
}
