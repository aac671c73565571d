/*
 * Opens a form whose bundle the site answers with a fault, then mends the site and opens it again.
 * The constructor packs and starts a client whose Bag script notes the cause handed to
 * V_OpenFailed. The test follows one failure through the script, the error log and the status
 * callback.
 */
namespace Qmr.Client.Tests;

/// <summary>Forms whose bundle the site no longer serves, as after a publish that took it away from a running client.</summary>
public sealed class LostFormTests : IDisposable
{
    private const string BagBundle = "prefabs/menus/bag.pkb";

    private readonly TestGame _game = new("""{ "bundles": { "prefabs/menus/*": "Prefabs/Menus" } }""");
    private readonly TestRun _run;

    public LostFormTests()
    {
        _game.WriteAsset("Prefabs/Menus/Bag.template.json", """{ "layer": "UI", "components": { "Canvas": {}, "CanvasGroup": {} } }""");
        _run = _game.Pack().Start().WithUiRoot().WithBundleManager().ReadPatch().WithFormScripts("""
            local bag = Form("Bag")
            function bag:V_OpenFailed(cause) Note("failed", cause) end
            """);
    }

    public void Dispose()
    {
        _run.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// NotFound stands for an answer without the bundle, Truncated for one that arrives incomplete;
    /// both must end in the same way, with their own cause.
    /// </summary>
    [Theory]
    [InlineData(SiteFault.NotFound, "404")]
    [InlineData(SiteFault.Truncated, "cut short")]
    public void The_form_hears_why_the_log_names_form_and_bundle_and_a_later_open_fetches_again(SiteFault fault, string cause)
    {
        var statuses = new List<WndFormDisplayStatus>();
        WndRoot.cbWndFormStatus = (_, _, status) => statuses.Add(status);
        _game.Site.Spoil(BagBundle, fault);

        // The form is returned before the fetch has failed, so it is not null even here.
        var lost = Main.proxyWndform.CreateWndForm(BagId, null, false)!;
        _run.StepUntil(() => lost.IsAbandoned);

        var note = Assert.Single(_run.Notes());
        Assert.StartsWith($"failed {BagBundle}: ", note);
        Assert.Contains(cause, note);
        Assert.Contains(_run.Errors, error => error.StartsWith($"The form Bag cannot be opened: {BagBundle}: "));
        // The abandoned form reports Destroy once and does not become done, so code that waits for
        // isDone alone would wait on.
        Assert.Equal([WndFormDisplayStatus.Destroy], statuses);
        Assert.False(lost.isDone);

        // A click a moment later: the failed fetch has expired by then.
        _game.Site.MendAll();
        _run.Step();
        Assert.True(_run.Open("Bag").isDone);
        // Two requests show that the failure was not kept as an answer: the second opening fetched
        // anew.
        Assert.Equal([BagBundle, BagBundle], _game.Site.BundleRequests);
    }

    /// <summary>
    /// Asks Lua for the id, which exists once the constructor has run the form scripts.
    /// </summary>
    private uint BagId => _run.Lua<uint>("return Bag.id");
}
