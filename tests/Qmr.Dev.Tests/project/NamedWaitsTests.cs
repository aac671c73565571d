/*
 * Puts mistakes into a copy of the smallest game, runs it and checks the message that names each
 * one. The two facts pack the game, step the client themselves and read run.Errors. The theory
 * takes its rows from Mistakes, edits the script or the first form's template, and goes through
 * the tour command, reading its exit code and log. The edits rest on the exact wording of
 * QMRLuaMgr.lua: Replace changes nothing when its text is absent, and the case would then run
 * without its mistake.
 */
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
        // The error is already there. Stepping on for twice the patience leaves time for a second
        // one, so that Assert.Single proves it is said only once.
        run.StepSeconds(ProcessLunchGame.UnreadScriptsPatience * 2);

        var error = Assert.Single(run.Errors);
        Assert.Contains("waits for 1 of the ", error);
        Assert.Contains("Logic/Stray.lua", error);
        // The launch has not moved on to another process: the error reports the wait and does not
        // end it.
        Assert.Equal(EProcID.ProcessLunchGame, GameProcMgr.Instance!.eCurProcID);
    }

    [Fact]
    public void A_missing_template_a_missing_click_handler_and_a_missing_sound_are_named_once()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        // The click method OnKnock is defined in no script, so only a click can bring this mistake
        // to light.
        game.WriteAsset("Prefabs/Menus/WndForm_Hello.template.json", """
            { "components": { "Canvas": {}, "CanvasGroup": {} },
              "children": [{ "name": "Knock", "components": { "RectangleTransform": { "SizeDelta": [200, 100] }, "Image": {},
                "WndClickMethod": { "_methodName": "OnKnock" } } }] }
            """);
        var script = File.ReadAllText(Repository.PathOf($"{TestGame.SmallestGame}/Assets/LuaScript/Logic/QMRLuaMgr.lua"));
        // Each id but HELLO now gets the name WndForm_Gone, so creating HELLO + 1 asks for a
        // template that was never written. Its table borrows the functions of WndForm_Hello, which
        // leaves the template as the only thing missing.
        game.WriteScript("Logic/QMRLuaMgr.lua", script.Replace("return id == HELLO and \"WndForm_Hello\" or nil", "return id == HELLO and \"WndForm_Hello\" or \"WndForm_Gone\"") + """

            WndForm_Gone = { Instance = WndForm_Hello.Instance, GetPrefab = WndForm_Hello.GetPrefab, V_Create = WndForm_Hello.V_Create }
            function WndForm_Hello.V_AfterCreate()
                BaseProcLua.CreateWndFormLua(DEFAULT_LAYER, HELLO + 1, {}, false)
                SoundProxy.main:PlaySoundByName("knock")
            end
            """);
        using var run = game.Pack().Launch(out _);
        // Two errors come from creating the first form, the template's and the sound's. The third
        // needs the click below.
        run.StepUntil(() => Tour.Shown("WndForm_Hello/Knock") is not null && run.Errors.Count >= 2, "the form and the errors");
        run.Click(Tour.Shown("WndForm_Hello/Knock")!);
        run.Step(3);
        // The second click meets the same missing handler and must add no further error.
        run.Click(Tour.Shown("WndForm_Hello/Knock")!);
        run.Step(3);

        // Sorted, so that the order in which the errors arise does not matter; in ordinal order
        // "The form W" comes before "The form t". Collection also demands exactly three. The 43 is
        // the line of the PlaySoundByName call in the extended script, so lines added to
        // QMRLuaMgr.lua shift it.
        Assert.Collection(
            run.Errors.Order(StringComparer.Ordinal),
            error => Assert.Equal("The form WndForm_Hello has no function OnKnock for the clicks on \"WndForm_Hello/Knock\": its table lacks WndForm_Hello.OnKnock.", error),
            error => Assert.Equal("The form template Prefabs/Menus/WndForm_Gone cannot be had: no bundle of the manifest has the name where it is looked for (prefabs/menus/wndform_gone.pkb).", error),
            error => Assert.Equal("The sound \"knock\" is in neither the built-in Audio/Sounds nor the bundle \"sound\", asked for at Logic/QMRLuaMgr:43.", error));
    }

    /// <summary>A list on the first form, like widgets.md's, without its item height.</summary>
    private const string ListWithoutHeight = """
        { "components": { "Canvas": {}, "CanvasGroup": {} },
          "children": [{ "name": "List", "components": {
            "RectangleTransform": { "SizeDelta": [300, 500] }, "ScrollView": { "Content": "./Rows" },
            "ScrollRectPool": { "scrollRect": ".", "scrollRectHeight": 500, "scrollItemWidth": 300,
                                "layoutGroup": "./Rows", "scrollItemTemplate": "./Rows/Row" } },
            "children": [{ "name": "Rows", "components": { "RectangleTransform": { "Pin": [0.5, 1] }, "VerticalLayout": {} },
              "children": [{ "name": "Row", "components": { "RectangleTransform": { "SizeDelta": [300, 90] }, "Text": { "Value": "一" } } }] }] }] }
        """;

    /// <summary>Each mistake of an author, made in the smallest game: by the first form's start, what it does, and what names it.</summary>
    public static TheoryData<string, string, string, string, string> Mistakes => new()
    {
        { "misspelt login process", "ProcessLoginGame", "ProcessLogingame", "", "no script defines the table ProcessLoginGame; this one defines ProcessLogingame" },
        { "misspelt form name function", "GetWndformName", "GetWndFormName", "", "the table EWndFormID has no function GetWndformName, but one named GetWndFormName" },
        { "loading screen left on", "WndForm_LoadingScreen.showLoading = false", "", "",
            "The loading screen still covers the form WndForm_Hello, made 5 s ago. A script sets WndForm_LoadingScreen.showLoading = false" },
        { "no model bundle", "", "", "SpriteManagerPool.Instance:IsSpriteReady('body1')", "The sprite \"body1\" will never be ready: its template body1_manager cannot be had (AssetBundle model/body1.pkb not found), asked for at Logic/QMRLuaMgr:41." },
        { "no level file", "", "", "WrdFileMgr.Instance:loadLevel(1)",
            "The map file Level001.wrd is not in the bundle \"mapdata\", asked for at Logic/QMRLuaMgr:41. It is packed from Data/MapData/Level001.wrd.bytes." },
        { "no item height", "", "", ListWithoutHeight,
            "ScrollRectPool::You must set item width and height: \"scrollItemWidth\" is 300, \"scrollItemHeight\" 0. The list \"GUI_Root/Layer_Default/WndForm_Hello/List\" stays empty." },
        { "misnamed music", "", "", "MusicProxy.main:Play('7')",
            "Music load is null: the piece \"007\" is in neither the built-in Audio/Musics nor a bundle \"music/007\", asked for at Logic/QMRLuaMgr:41." },
    };

    /// <summary>
    /// An empty text means no replacement, and an empty firstFormDoes leaves the form as it is. A
    /// row may use either or both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void An_authors_mistake_is_named_by_the_pack_or_the_clients_log_and_the_tour_of_the_game_fails(
        string mistake, string text, string replacement, string firstFormDoes, string expected)
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        var path = game.Folder.PathOf("Project/Assets/LuaScript/Logic/QMRLuaMgr.lua");
        var script = File.ReadAllText(path);
        // Replace throws on an empty search text, so rows without one must skip it.
        if (text != "")
            script = script.Replace(text, replacement);
        if (firstFormDoes.StartsWith('{'))
            game.WriteAsset("Prefabs/Menus/WndForm_Hello.template.json", firstFormDoes);
        else if (firstFormDoes != "")
            script += $"\nfunction WndForm_Hello.V_AfterCreate()\n    {firstFormDoes}\nend\n";
        File.WriteAllText(path, script);
        // Takes both the output and the errors, so a row's message may come from either.
        var log = new StringWriter();

        var code = CommandLine.Run(["tour", "--project", game.Project.Root, "--out", game.Folder.PathOf("Pictures")], log, log);

        // The mistake's name serves only to label a failure, together with the whole log.
        Assert.True(code == 1, $"{mistake}: {log}");
        Assert.Contains(expected, log.ToString());
    }
}
