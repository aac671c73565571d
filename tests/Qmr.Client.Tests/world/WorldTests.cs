/*
 * Runs the client's world from Lua scripts, as a game would, and checks the picture, the sound and
 * the camera that come out. The main test writes a level with a wall, bundles it with the examples
 * cut out of the guide, then starts Walk and after it Cast, which needs the hero that Walk left in
 * a global. A smaller test covers clicks on a name tag.
 */
using System.Text.RegularExpressions;

namespace Qmr.Client.Tests;

/// <summary>The world as a game's scripts use it, with the assets that docs/world.md gives as examples.</summary>
public sealed class WorldTests
{
    /// <summary>
    /// Walk asks for a route and waits for the global that OnCalculateRouteBack sets, then moves
    /// the hero one node a frame, asserting that no node is blocked. Server positions count y down
    /// the map, so world z is -y. Cast uses the third group of the spell and puts its effect 300 to
    /// the side, where it does not cover the hero.
    /// </summary>
    private const string Game = """
        function Walk()
            local pool = SpriteManagerPool.Instance
            assert(WrdFileMgr.Instance:loadLevel(1))
            AStarMgr.Instance:SpawnNodes()
            while not pool:IsSpriteReady("body1") do Task.WaitFrames(1) end
            hero = pool:createSprite("body1", 255, 255, 255, 255, 255, 255, 255, 255, false, false)
            PlayerCamControl.Instance:SetCameraTarget(hero)

            AStarMgr.Instance:QMR_CalculateRoute(Vector3(640, 0, 768), Vector3(1280, 0, 768), false)
            while not route do Task.WaitFrames(1) end
            hero:Play("RUN")
            for i = 0, route.Length - 1 do
                local at = route[i]:getServerPos()
                assert(not WrdFileMgr.Instance:CheckBlockMoveAdjustY(at.x, at.y))
                hero.Transform.Position = Vector3(at.x, 0, -at.y)
                Task.WaitFrames(1)
            end
            Note("arrived")
        end

        function ProcessBase.OnCalculateRouteBack(_, found) route = found end

        function Cast()
            local spell = MagicLoader.Instance:LoadMagicFx("1")
            while not spell:IsDataReady() do Task.WaitFrames(1) end
            local entry, effect = spell.magicData.fx[2].data[0], spell.magicLoader.fx[2].data[0].resObj.data
            hero:Play(spell.magicData.doAction[0])
            effect.Transform.Position = hero.Transform.Position + entry.offset + Vector3(300, 0, 0)
            effect:Get(FxPlayer):Play(true, 1)
            PlayerCamControl.Instance:SetShake(entry.cameraShakeNum, entry.cameraShakePos, entry.cameraShakeFrequency, 0)
            SoundProxy.main:PlaySoundByName(entry.soundName)
        end
        """;

    /// <summary>
    /// The examples come from the guide itself, so an example that no longer works there fails the
    /// test.
    /// </summary>
    private static readonly string Guide = File.ReadAllText(Repository.PathOf("docs/world.md"));

    [Fact]
    public void A_script_walks_a_sprite_round_a_wall_under_the_camera_and_casts_a_spell()
    {
        using var run = new TestRun(new() { Draws = true });
        var camera = run.Create("""
            { "tag": "MainCamera", "components": { "Camera": { "FieldOfView": 30, "Background": "#000000" } } }
            """).Get<Camera>()!;
        run.Create("""{ "components": { "MagicLoader": {}, "SoundSource": {}, "SoundProxy": { "_isMain": true } } }""");
        run.WithScripts(Game);
        WrdFileMgr.Instance.newLevel(1, 40, 30);
        // The wall stands across the straight line from x 640 to 1280, so the route has to bend.
        WrdFileMgr.Instance.FillIconRectData(15, 8, 15, 16, WRD_CONST.MAP_CODE_WALL);
        WrdFileMgr.Instance.writeToFile();
        // Memory is emptied after the level is written, so that loadLevel in the script has to
        // read the bundled bytes.
        WrdFileMgr.Instance.clean();
        run.WithBundled("mapdata/Level001.wrd.bytes", File.ReadAllBytes(WrdFileTool.getPath(1, true) + ".bytes"))
            .WithBundledPicture("model/body1/body1_sheet", new Color(0, 1, 0), 4 * 96, 2 * 128)
            .WithBundled("model/body1/body1_manager.template.json", Example("// body1_manager.template.json"))
            .WithBundled("model/body1/body1.template.json", Example("// body1.template.json"))
            .WithBundled("magic/data/Magic_1.json", Example("```json"))
            .WithBundled("magic/fx/Blast.template.json", Example("// Blast.template.json"))
            .WithBundled("sound/boom.wav", Sounds.Wave(1, time => Math.Sin(time * 500)));

        run.Lua("Task.Start(Walk)");
        // An error also ends the wait, so a script that fails shows its message below instead of
        // running into the limit of the wait.
        run.StepUntil(() => run.Notes().Length + run.Errors.Count > 0);
        Assert.Empty(run.Errors);
        // The camera has followed the hero to the end of the route: same x, height 282 and 1050
        // behind its z.
        Assert.Equal(new(1280, 282, -768 - 1050), camera.Transform.Position);
        Assert.Equal(new(0, 255, 0), PixelAt(new(1280, 60, -768)));

        run.Lua("Task.Start(Cast)");
        // Listening for 0.1 seconds also moves the run on, so the sound, the red of the blast at
        // 1280 + 300 and the shaken camera are checked while the spell plays.
        Assert.Contains(run.Listen(0.1), sample => sample.X > 0.1f);
        Assert.InRange(PixelAt(new(1580, 60, -768)).R, 100, 255);
        Assert.NotEqual(1280, camera.Transform.Position.X);

        run.StepSeconds(0.5);
        // Half a second later the shake has run out, so x is exactly 1280 again, and the hero has
        // gone from the spell's action back to standing.
        Assert.Equal((1280, "STAND"), (camera.Transform.Position.X, run.Lua<string>("return hero.State.Name")));
        Assert.Empty(run.Errors);

        Color32 PixelAt(Vector3 point)
        {
            var picture = run.Picture();
            // Projects the world point with the same camera that drew the picture and cuts the
            // result to whole pixels. The point must be in view, or the index falls outside the
            // picture.
            var onScreen = camera.WorldToScreen(point);
            return picture[(int)onScreen.X, (int)onScreen.Y];
        }
    }

    [Fact]
    public void A_name_tag_reports_only_the_character_that_it_was_last_given()
    {
        using var run = new TestRun().WithScripts("ProcessBase.OnNameTagClick = Note");
        var tag = run.Create("""
            { "components": { "Canvas": {} },
              "children": [{ "name": "Tag", "components": { "RectangleTransform": { "SizeDelta": [80, 20] }, "Image": {} } }] }
            """).Find("Tag")!;

        Util.Event_NameTagClickListener(tag, 7);
        // Tags are reused for other characters, so a second listener has to replace the first. If
        // it were added instead, the click would note 7 as well.
        Util.Event_NameTagClickListener(tag, 8);
        run.Click(tag);

        Assert.Equal(["8"], run.Notes());
    }

    /// <summary>
    /// Takes the text below a heading line up to the first blank line or closing fence. The heading
    /// goes into the pattern as it is, so a dot in it matches any character. If nothing matches,
    /// the result is an empty string, not an error.
    /// </summary>
    private static string Example(string heading) =>
        Regex.Match(Guide, $@"^{heading}\n(.*?)\n(\n|```)", RegexOptions.Singleline | RegexOptions.Multiline).Groups[1].Value;
}
