/*
 * Checks how spells are loaded, shared, expired and played, and how a lightning line is drawn. The
 * constructor bundles two spells with the same text and the one effect they name. LoadMagicFx
 * returns a spell at once and its data arrives in later steps, so most tests go through Load,
 * which steps the run until the spell is ready, and then take the effect's instance with EffectOf.
 */
namespace Qmr.Client.Tests;

public sealed class SpellTests : IDisposable
{
    /// <summary>
    /// The second entry names no effect, so its handle stays without a resource. The spell has
    /// three groups, two of them empty; a text with another number of groups is refused further
    /// down.
    /// </summary>
    private const string Fire = """
        { "id": "1", "fx": [
          { "data": [{ "fxName": "Spark", "timeDelay": 0.5, "timeTotal": 1, "offset": { "x": 1, "z": 3 } },
                     { "timeDelay": 2, "timeMode": 1, "timeTotal": 9 }] },
          {}, {}] }
        """;

    private readonly TestRun _run = new TestRun().WithScripts();
    private readonly MagicLoader _loader = new SceneObject("Spells").Add<MagicLoader>();

    public SpellTests() => _run
        .WithBundled("magic/data/Magic_1.json", Fire)
        .WithBundled("magic/data/Magic_2.json", Fire)
        .WithBundled("magic/fx/Spark.template.json", """
            { "components": { "Transform": { "LocalPosition": [0, 5, 0] } },
              "children": [{ "name": "Dots", "components": {
                "ParticleSystem": { "Bursts": [[0, 7]], "StartDelay": 0.1, "StartLifetime": 0.5, "PlaysOnEnable": false } } }] }
            """);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_script_reads_a_spell_whose_effect_it_shares_with_another()
    {
        var spell = _loader.LoadMagicFx("1");
        Assert.Same(spell, _loader.LoadMagicFx("1"));
        Assert.Same(EffectOf(Load("1")), EffectOf(Load("2")));

        _run.Lua("""
            local spell = MagicLoader.Instance:LoadMagicFx("1")
            local cast, handles = spell.magicData.fx[0], spell.magicLoader.fx[0].data
            cast:ResetTimeTotal()
            Note(cast.timeTotal, cast.data[0].offset.z, cast.data[0].cameraShakeFrequency, spell.magicData.doAction[2])
            Note(handles[0].resObj.data.Path, handles[0].resObj.data.Active, handles[1].resObj)
            Note(MagicLoader.Instance.soundMgr.Count, MagicLoader.Instance.fxPool.Count)
            """);
        // The total of 2 is the second entry's delay: its timeTotal of 9 is not added under
        // timeMode 1, and the first entry ends sooner, at 0.5 + 1. The text sets neither 60 nor
        // -1, so these are defaults. One pooled effect serves both spells.
        Assert.Equal(["2 3 60 -1", "Spells/Spark false nil", "0 1"], _run.Notes());
    }

    [Fact]
    public void An_effect_outlives_its_spell_by_a_minute()
    {
        var effect = EffectOf(Load("1"));

        StepSeconds(50);
        // Asking again renews the spell's minute. Without that it would be gone by the next check,
        // 109 seconds after its load.
        _loader.LoadMagicFx("1");
        StepSeconds(59);
        Assert.Equal((1, 1), (_loader.magicFxResourceCount, _loader.fxResourceCount));
        StepSeconds(59);
        // After 118 seconds without a request the spell has gone, but the effect's own minute
        // began only when the spell let go of it, at about 60. Three more seconds take it past
        // 120.
        Assert.Equal((0, 1), (_loader.magicFxResourceCount, _loader.fxResourceCount));
        StepSeconds(3);
        Assert.True(effect.IsDestroyed);

        void StepSeconds(int seconds) => _run.Step(seconds * 4, 0.25);
    }

    [Fact]
    public void Clearing_destroys_the_instances_and_lets_a_load_under_way_finish()
    {
        ResMgr.Instance.ClearAsset();
        var underWay = _loader.LoadMagicFx("1")!;
        // The caller already holds this spell, so clearing must not strand it: a script that waits
        // for IsDataReady would otherwise wait for good.
        _loader.Clear();
        Assert.False(underWay.IsDataReady());
        _run.StepUntil(underWay.IsDataReady);

        // Now the effect's instance exists below the loader, and this call has something to
        // destroy. The children are counted after a step.
        _loader.Clear();
        _run.Step();
        Assert.Empty(_loader.SceneObject.Children);
    }

    [Theory]
    [InlineData(0, 0.6)]
    [InlineData(2, 1.2)]
    public void Playing_restarts_an_effect_and_stretches_its_times(float timeScale, double seconds)
    {
        var player = EffectOf(Load("1")).Get<FxPlayer>()!;
        // At a scale of 5 the burst starts at 0.5 seconds and lives until 3, so 0.7 seconds later
        // the effect is in the middle of playing when it is started again.
        player.Play(true, 5);
        _run.StepSeconds(0.7);

        Assert.True(player.Play(true, timeScale));
        // The burst of 7 ends at delay plus lifetime, 0.1 + 0.5 = 0.6 seconds, times the scale. A
        // scale of 0 counts as 1, and 2 gives 1.2, so the earlier 5 leaves no trace. The two
        // readings lie 0.05 seconds either side of that end.
        _run.StepSeconds(seconds - 0.05);
        Assert.Equal(7, player.particle!.ParticleCount);
        _run.StepSeconds(0.1);
        Assert.Equal(0, player.particle.ParticleCount);
    }

    [Theory]
    [InlineData("{ \"id\": ")]
    [InlineData("null")]
    [InlineData("""{ "fx": [{}] }""")]
    [InlineData("""{ "fx": [{}, null, {}] }""")]
    [InlineData("""{ "fx": [{}, { "data": [{ "fxName": null }] }, {}] }""")]
    [InlineData("""{ "hitDelay": "soon" }""")]
    public void A_text_that_is_no_spell_is_reported_by_name_and_not_pooled(string text)
    {
        _run.WithBundled("magic/data/Magic_9.json", text);

        var spell = _loader.LoadMagicFx("9")!;
        _run.StepUntil(() => _run.Errors.Count > 0);
        // One more step gives a second report the chance to appear, which Assert.Single would then
        // catch.
        _run.Step();

        Assert.Contains("Magic_9", Assert.Single(_run.Errors));
        Assert.Equal((false, 0), (spell.IsDataReady(), _loader.magicFxResourceCount));
    }

    [Fact]
    public void Lightning_stays_on_its_ends_and_jitters_most_in_between()
    {
        var bolt = _run.Create("""
            { "components": { "Electric": { "target": "End", "count": 5, "amplifyMin": 0, "amplifyMax": 1 } },
              "children": [{ "name": "End", "components": { "Transform": { "LocalPosition": [40, 0, 0] } } }] }
            """);
        _run.Step();

        var points = bolt.Get<LineRenderer>()!.Points;
        Assert.Equal([0, 10, 20, 30, 40], points.Select(point => point.X));
        // The bound on a point's height grows with its distance in points from the nearer end: 0
        // at both ends and 2 in the middle, for an amplifyMax of 1.
        Assert.All(points.Zip([0, 1, 2, 1, 0]), pair => Assert.InRange(pair.First.Y, -pair.Second, pair.Second));
        Assert.Contains(points, point => point.Y != 0);
    }

    /// <summary>
    /// Takes the first entry of the first group, so the spell must be ready and that entry must
    /// name an effect.
    /// </summary>
    private static SceneObject EffectOf(MagicFxResource spell) => spell.magicLoader.fx[0].data[0].resObj!.data!;

    private MagicFxResource Load(string id)
    {
        var spell = _loader.LoadMagicFx(id)!;
        _run.StepUntil(spell.IsDataReady);
        return spell;
    }
}
