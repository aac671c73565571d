/*
 * Tests how the pack judges a whole game, from a game that is complete to one with parts missing.
 * Each test works on a copy, so its edits leave the source game alone. Refusals go through
 * CommandLine.Run, whose exit code and text are checked, while warnings are read from PackLog
 * after a pack that succeeds. The tests also hold the pack to leaving its output folder untouched
 * when it refuses.
 */
using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>The game of tests/games/smallest, written from docs/writing-a-game.md alone, and the pack's refusal of copies that lack a part.</summary>
public sealed class GameCheckTests
{
    [Fact]
    public void The_smallest_game_that_the_page_allows_packs_without_a_warning_and_shows_its_first_form()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame).Pack();
        Assert.DoesNotContain("Warning", game.PackLog);

        using var run = game.Launch(out var end);
        Assert.Equal(LaunchEnd.Login, end);
        // Both conditions are needed: the greeting can exist while the loading screen still covers
        // it.
        run.StepUntil(() => Tour.Shown("WndForm_Hello/Greeting") is not null && !WndForm_LoadingScreen.showLoading, "the first form");
        Assert.Equal("你好，世界", Tour.Shown("WndForm_Hello/Greeting")!.Get<Text>()!.Value);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("project.json", "\"font\": null, ", "", "project.json: \"bundles\" has no \"font\"")]
    [InlineData("Assets/LuaScript/Main.lua", "function Main() end", "local function Main() end", "Main.lua: defines no global function Main")]
    [InlineData("Assets/LuaScript/Main.lua", "function Main() end", "function Main()\nend end", "Main.lua:2: ")]
    [InlineData("Assets/LuaScript/Main.lua", "function Main() end", "Main = 1", "Main.lua: defines no global function Main")]
    [InlineData("Assets/LuaScript/Main.lua", "function Main() end", "local x = nil + 1\nfunction Main() end", "LuaScript/Main.lua:1: attempt to perform arithmetic on a nil value, where the launch runs")]
    [InlineData("Assets/LuaScript/Logic/QMRLuaMgr.lua", "ProcessLoginGame", "ProcessLogInGame",
        "Logic/QMRLuaMgr.lua: no script defines the table ProcessLoginGame; this one defines ProcessLogInGame. The client calls ProcessLoginGame.Instance")]
    [InlineData("Assets/LuaScript/Logic/QMRLuaMgr.lua", "EWndFormID.GetWndformName", "EWndFormID.GetWndFormName",
        "Logic/QMRLuaMgr.lua: the table EWndFormID has no function GetWndformName, but one named GetWndFormName. The client calls")]
    [InlineData("Assets/LuaScript/Logic/QMRLuaMgr.lua", "function WndForm.InitTables() end", "", "the table WndForm has no function InitTables.")]
    [InlineData("Assets/BuiltIn/conf/general_config.asset.json", null, null, "BuiltIn: no conf/general_config")]
    [InlineData("Assets/BuiltIn/Scenes/First.scene.json", "\"WndRoot\": {}", "\"Text\": {}", "\"GUI_Root\" has no component WndRoot")]
    [InlineData("Assets/BuiltIn/Scenes/First.scene.json", "\"ProcessLunchGame\"", "\"ProcessLoginGame\"", "\"lunchProcID\": \"ProcessLunchGame\"")]
    [InlineData("Assets/BuiltIn/Scenes/First.scene.json", "\"AssetBundleManager\": {}", "", "no object with the component AssetBundleManager")]
    [InlineData("Assets/BuiltIn/Prefabs/Menus/WndForm_LoadingScreen.template.json", "\"_barGO\"", "\"bar\"", "binds no \"_barGO\"")]
    [InlineData("project.json", "\"Scenes/First\"", "\"\"", "\"settings\" has no \"firstScene\"")]
    [InlineData("project.json", "\"accountServiceUrl\": \"https://accounts.example.com/\",", "", "project.json: accountServiceUrl is missing")]
    [InlineData("project.json", "https://accounts.example.com/", "http://accounts.example.com/",
        "project.json: accountServiceUrl must be https, or http on loopback, without a query, not \"http://accounts.example.com/\"")]
    [InlineData("Assets/BuiltIn/Prefabs/Menus/WndForm_LoadingScreen.template.json", "\"Root_VersionCheck\"", "\"Dialog\"", "binds no \"Root_VersionCheck\"")]
    [InlineData("Assets/BuiltIn/Prefabs/Menus/WndForm_LoadingScreen.template.json", "\"btnAction\": \"Cancel\"", "\"btnAction\": \"None\"",
        "no button lets the player decline the download")]
    public void A_game_that_cannot_start_is_refused_by_name_and_the_output_stays_as_it_was(
        string file, string? text, string? replacement, string expected)
    {
        // This pack succeeds and gives the refused one an output that it could damage.
        using var game = TestGame.CopyOf(TestGame.SmallestGame).Pack();
        // ToArray takes the names and hashes now. Left as a query, it would run only at the
        // comparison, after the second pack, and compare the folder with itself.
        var site = GameProject.FilesIn(game.Folders.Root).Select(entry => $"{entry.Name} {entry.Hash()}").ToArray();
        var path = game.Folder.PathOf($"Project/{file}");
        if (text is null)
            File.Delete(path);
        else
            File.WriteAllText(path, File.ReadAllText(path).Replace(text, replacement));
        // One writer serves as both output and error stream, so the expected text is found in
        // whichever the command uses.
        var errors = new StringWriter();

        var code = CommandLine.Run(
            ["pack", "--project", game.Project.Root, "--out", game.Folders.Root, "--patch-url", game.Url], errors, errors);

        Assert.Equal(1, code);
        Assert.Contains(expected, errors.ToString());
        Assert.Equal(site, GameProject.FilesIn(game.Folders.Root).Select(entry => $"{entry.Name} {entry.Hash()}"));
    }

    [Fact]
    public void A_package_logs_in_where_project_json_says_and_a_served_one_at_the_stand_in_on_loopback()
    {
        // The same project is packed twice: here through TestGame, whose package points to its own
        // server, and below through the command line, whose package keeps the address of
        // project.json. The second goes to a folder of its own, so that both settings can be read
        // side by side.
        using var game = TestGame.CopyOf(TestGame.SmallestGame).Pack();
        var output = new PackFolders(game.Folder.PathOf("Published"));

        var code = CommandLine.Run(["pack", "--project", game.Project.Root, "--out", output.Root, "--patch-url", game.Url], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(
            ("https://accounts.example.com/", $"{game.Url}/accounts"),
            (BuildSettings.Read(output.Data)[Desktop.DesktopBridge.AccountServiceSetting],
                BuildSettings.Read(game.Folders.Data)[Desktop.DesktopBridge.AccountServiceSetting]));
    }

    [Fact]
    public void The_first_round_on_an_empty_project_file_names_every_missing_field()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        // An empty object is valid JSON, so what is refused is the missing fields. All four must
        // be named in one run: a check that stopped at the first would fail here.
        game.Write("project.json", "{}");
        var errors = new StringWriter();

        var code = CommandLine.Run(["pack", "--project", game.Project.Root, "--out", game.Folder.PathOf("Out"), "--patch-url", "http://localhost/"], errors, errors);

        Assert.Equal(1, code);
        Assert.Contains("project.json: officeUrl is missing: the maker's web page", errors.ToString());
        Assert.Contains("project.json: accountServiceUrl is missing: the address of the account service", errors.ToString());
        Assert.Contains("project.json: \"bundles\" has no \"font\"", errors.ToString());
        Assert.Contains("project.json: \"settings\" has no \"firstScene\"", errors.ToString());
    }

    [Fact]
    public void A_refused_pack_writes_nothing_into_a_new_folder()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        // An empty script defines no global function Main, which is enough for a refusal.
        game.WriteScript("Main.lua", "");
        var output = game.Folder.PathOf("New");

        var code = CommandLine.Run(["pack", "--project", game.Project.Root, "--out", output, "--patch-url", "http://localhost/"], TextWriter.Null, TextWriter.Null);

        Assert.Equal(1, code);
        // The folder did not exist before, so even an empty one left behind fails the test.
        Assert.False(Directory.Exists(output));
    }

    /// <summary>
    /// Puts several slips into one game, none of which keeps it from starting, and packs once. The
    /// first group of assertions wants each slip named with its place; the second wants silence
    /// about things that look alike but are in order.
    /// </summary>
    [Fact]
    public void What_starts_but_does_not_work_is_a_warning_by_name()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        var scene = game.Folder.PathOf("Project/Assets/BuiltIn/Scenes/First.scene.json");
        // Renames the child object that the looping sounds are looked up by.
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"loopRunSound\"", "\"Loop\""));
        game.WriteScript("Logic/Stray.lua", "return 1");
        game.WriteScript("GameDataLua/Items.lua", "return {}");
        game.WritePicture("Pictures/Hero");
        game.WritePicture("Pictures/Big/Dragon");
        game.WriteAsset("Prefabs/readme.txt", "");
        var rules = game.Folder.PathOf("Project/Assets/LuaScript/Logic/QMRLuaMgr.lua");
        // The misspelt require stands in a function that is only defined here, so loading the
        // script does not run it. The replacements then remove V_Leave and give form 200 a table
        // that no script defines: HELLO still gives "WndForm_Hello", 200 gives "WndForm_Gone" and
        // other ids give nil.
        File.WriteAllText(rules, "local function later() require 'Forms.Frist' end\nrequire 'cjson'\n" + File.ReadAllText(rules)
            .Replace("function ProcessLoginGame.V_Leave() return 1 end", "")
            .Replace("return id == HELLO and \"WndForm_Hello\" or nil", "return id == HELLO and \"WndForm_Hello\" or id == 200 and \"WndForm_Gone\" or nil"));

        var log = game.Pack().PackLog;

        Assert.Contains("First.scene.json: \"SoundProxy\" has no child \"loopRunSound\" with a SoundSource, so looping sounds", log);
        Assert.Contains("Logic/Stray.lua: no require with a literal name reaches it", log);
        Assert.Contains("Logic/QMRLuaMgr.lua: it requires \"Forms.Frist\", which no script of", log);
        Assert.Contains("Logic/QMRLuaMgr.lua: the table ProcessLoginGame has no function V_Leave. The client calls ProcessLoginGame.V_Leave when the game leaves", log);
        Assert.Contains("QMRLuaMgr.lua and the scripts that it requires: no script defines the table WndForm_Gone. The client calls WndForm_Gone.Instance for the form's script object, when form 200 is made.", log);
        // Hero and Big/Dragon are the 2 files: the warning names the topmost folder that is left
        // out and counts what lies below it.
        Assert.Contains("Resources_Bundle/Pictures: no bundle of project.json names this folder or one around it, so the pack leaves out its 2 files.", log);
        Assert.Contains("Resources_Bundle/Prefabs/readme.txt: lies in no folder that a bundle of project.json names", log);
        // Prefabs/Menus belongs to a bundle, unlike the readme beside it. Likewise Items.lua gets
        // no warning although nothing requires it, because it lies in GameDataLua, whereas
        // Logic/Stray.lua does.
        Assert.DoesNotContain("Prefabs/Menus", log);
        Assert.DoesNotContain("\"cjson\"", log);
        Assert.DoesNotContain("Items.lua", log);
        Assert.DoesNotContain("3dSound", log);
    }

    [Fact]
    public void The_sample_packs_without_a_warning()
    {
        using var game = TestGame.CopyOfSample().Pack();
        Assert.DoesNotContain("Warning", game.PackLog);
    }
}
