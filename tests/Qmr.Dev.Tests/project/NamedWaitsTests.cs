using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>The smallest game with one mistake each: the client says once, by name, what it waits for or cannot have.</summary>
public sealed class NamedWaitsTests
{
    [Fact]
    public void A_launch_that_waits_for_scripts_which_nothing_requires_names_them_once_and_still_waits()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        game.WriteScript("Logic/Stray.lua", "return 1");
        using var run = game.Pack().Start();
        run.LoadFirstScene();
        run.StepUntil(() => run.Errors.Count > 0, "the launch to say what it waits for");
        run.StepSeconds(ProcessLunchGame.UnreadScriptsPatience * 2);

        var error = Assert.Single(run.Errors);
        Assert.Contains("waits for 1 of the ", error);
        Assert.Contains("Logic/Stray.lua", error);
        Assert.Equal(EProcID.ProcessLunchGame, GameProcMgr.Instance!.eCurProcID);
    }

    [Fact]
    public void A_missing_template_a_missing_click_handler_and_a_missing_sound_are_named_once()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        game.WriteAsset("Prefabs/Menus/WndForm_Hello.template.json", """
            { "components": { "Canvas": {}, "CanvasGroup": {} },
              "children": [{ "name": "Knock", "components": { "RectangleTransform": { "SizeDelta": [200, 100] }, "Image": {},
                "WndClickMethod": { "_methodName": "OnKnock" } } }] }
            """);
        var script = File.ReadAllText(Repository.PathOf($"{TestGame.SmallestGame}/Assets/LuaScript/Logic/QMRLuaMgr.lua"));
        game.WriteScript("Logic/QMRLuaMgr.lua", script.Replace("return id == HELLO and \"WndForm_Hello\" or nil", "return id == HELLO and \"WndForm_Hello\" or \"WndForm_Gone\"") + """

            WndForm_Gone = { Instance = WndForm_Hello.Instance, GetPrefab = WndForm_Hello.GetPrefab, V_Create = WndForm_Hello.V_Create }
            function WndForm_Hello.V_AfterCreate()
                BaseProcLua.CreateWndFormLua(DEFAULT_LAYER, HELLO + 1, {}, false)
                SoundProxy.main:PlaySoundByName("knock")
            end
            """);
        using var run = game.Pack().Launch(out _);
        run.StepUntil(() => Tour.Shown("WndForm_Hello/Knock") is not null && run.Errors.Count >= 2, "the form and the errors");
        run.Click(Tour.Shown("WndForm_Hello/Knock")!);
        run.Step(3);
        run.Click(Tour.Shown("WndForm_Hello/Knock")!);
        run.Step(3);

        Assert.Collection(
            run.Errors.Order(StringComparer.Ordinal),
            error => Assert.Equal("The form WndForm_Hello has no function OnKnock for the clicks on \"WndForm_Hello/Knock\": its table lacks WndForm_Hello.OnKnock.", error),
            error => Assert.Equal("The form template Prefabs/Menus/WndForm_Gone cannot be had: no bundle of the manifest has the name where it is looked for (prefabs/menus/wndform_gone.pkb).", error),
            error => Assert.Equal("The sound \"knock\" is in neither the built-in Audio/Sounds nor the bundle \"sound\", asked for at Logic/QMRLuaMgr:43.", error));
    }
}
