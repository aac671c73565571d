/*
 * Plays a client whose package folder is packed again while it runs. The constructor packs a form
 * with the label 舊 and starts the client; each test then packs 新 over it and opens the form. The
 * package's copy no longer fits the running version, so the client has to turn to the site, which
 * either serves the bundle or answers with a fault.
 */
namespace Qmr.Client.Tests;

/// <summary>A form that the package carries, in a client started from the output folder that the next pack replaces.</summary>
public sealed class CarriedFormTests : IDisposable
{
    private const string BagBundle = "prefabs/menus/bag.pkb";
    private const string BagTemplate = "Prefabs/Menus/Bag.template.json";

    private readonly TestGame _game = new("""{ "bundles": { "prefabs/menus/*": "Prefabs/Menus" }, "carried": ["prefabs/menus/*"] }""");
    private readonly TestRun _run;

    public CarriedFormTests()
    {
        // The template must be written before Pack, and the client started before a test packs
        // again, or it would know the new version from the start.
        _game.WriteAsset(BagTemplate, Bag("舊"));
        _run = _game.Pack().Start().WithUiRoot().WithBundleManager().ReadPatch().WithFormScripts("""local bag = Form("Bag")""");
    }

    public void Dispose()
    {
        // The client goes first because it runs from the folder that the game owns.
        _run.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_carried_form_that_the_next_pack_changed_comes_from_the_running_version_on_the_site()
    {
        _game.WriteAsset(BagTemplate, Bag("新"));
        _game.Pack();

        var bag = _run.Open("Bag");

        // The old label proves that the bundle matches the running version and not the latest
        // pack.
        Assert.Equal("舊", bag.Find("Label")!.Get<Text>()!.Value);
        Assert.Equal([BagBundle], _game.Site.BundleRequests);
        Assert.Contains(_run.Log, entry => entry.Text.StartsWith($"{BagBundle}: the package's copy cannot be used ("));
        Assert.Empty(_run.Errors);
    }

    [Fact]
    public void A_carried_form_that_the_site_lacks_too_fails_with_the_site_s_answer()
    {
        _game.WriteAsset(BagTemplate, Bag("新"));
        _game.Pack();
        // With the package's copy unusable as well, no source for the bundle remains.
        _game.Site.Spoil(BagBundle, SiteFault.NotFound);

        // The call returns a form at once; the failure comes in a later frame and shows as
        // IsAbandoned.
        var lost = Main.proxyWndform.CreateWndForm(_run.Lua<uint>("return Bag.id"), null, false)!;
        _run.StepUntil(() => lost.IsAbandoned);

        Assert.Contains(_run.Errors, error => error.StartsWith($"The form Bag cannot be opened: {BagBundle}: ") && error.Contains("404"));
    }

    private static string Bag(string label) => $$"""
        { "layer": "UI", "components": { "Canvas": {}, "CanvasGroup": {} },
          "children": [{ "name": "Label", "components": { "RectangleTransform": {}, "Text": { "Value": "{{label}}" } } }] }
        """;
}
