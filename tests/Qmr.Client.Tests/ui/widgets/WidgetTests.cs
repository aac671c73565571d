namespace Qmr.Client.Tests;

/// <summary>A run with a canvas that fills the screen. A test fails when anything has been logged as an error.</summary>
public abstract class WidgetTests(bool draws = false) : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    protected TestRun Run { get; } = new(new() { Draws = draws });

    private SceneObject Root => field ??= Run.Create("""{ "components": { "Canvas": {} } }""");

    public void Dispose()
    {
        var errors = Run.Errors;
        Run.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    /// <summary>The JSON of an object.</summary>
    protected static string Node(
        string name, string components = "", string children = "", string place = """ "SizeDelta": [100, 100] """) =>
        $$"""{ "name": "{{name}}", "components": { "RectangleTransform": { {{place}} }, {{components}} }, "children": [{{children}}] }""";

    protected static string Box(float width, float height, float x = 0, float y = 0) =>
        $""" "SizeDelta": [{width}, {height}], "AnchoredPosition": [{x}, {y}] """;

    protected SceneObject Show(string json)
    {
        var shown = Run.Create(json, Root);
        Run.Step(2);
        return shown;
    }

    /// <summary>Makes a value a global of the scripts.</summary>
    protected void Share(string name, object value)
    {
        if (Main.LuaMgr is null)
            Run.WithScripts();
        Run.Lua("Globals = { Set = function(name, value) _G[name] = value end }");
        Util.CallMethod("Globals", "Set", name, value);
    }
}
