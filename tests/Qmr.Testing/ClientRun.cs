using Qmr.Client;

namespace Qmr.Testing;

/// <summary>Puts the client's entry object into a <see cref="TestRun"/>: <c>using var run = new TestRun().WithMain();</c></summary>
public static class ClientRun
{
    /// <summary>Adds <see cref="Main"/> and steps its first frame. The log then holds only what happens afterwards.</summary>
    /// <param name="beforeStart">Runs between the entry object's creation and its start, where its flags can still be changed.</param>
    public static TestRun WithMain(this TestRun run, Action<Main>? beforeStart = null)
    {
        if (!BuiltInResources.Store.Contains("conf/general_config"))
            run.AddBuiltIn("conf/general_config.asset.json", """{ "class": "ConfigGeneral", "BundleVersion": "1.0.0" }""");

        var main = new SceneObject("Main").Add<Main>();
        beforeStart?.Invoke(main);
        run.Step();
        run.Log.Clear();
        return run;
    }
}
