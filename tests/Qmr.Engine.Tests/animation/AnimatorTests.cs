/*
 * Plays animator graphs, written inline as JSON, on a small object tree and checks what they do to
 * it. Create stores the graph as a built-in asset and builds an object with an Animator, an
 * AnimatedBell and a child "Panel". The tests then step the shared TestRun by hand and read back
 * states, tracked values and rings. Errors raised while playing collect in the run, while a
 * malformed graph already throws in Create.
 */
namespace Qmr.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const double Quarter = 0.25;

    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_trigger_plays_its_state_to_the_end_and_then_leaves_the_objects_alone()
    {
        // A track's key is an object path, "#", then component and member; without "#" it means
        // the animator's own object.
        var animator = Create("""
            "States": { "Exit_Anim": { "Trigger": "Exit", "Events": { "Ring": 1 }, "Tracks": {
                "Panel#Transform.LocalScale": [[0, [1, 1, 1]], [1, [3, 1, 1], "In"]],
                "Panel#SceneObject.Active": [[0, true], [1, false]],
                "AnimatedBell.tint": [[0, "#000000"], [1, "#FFFFFF"]] } } }
            """);
        var (panel, bell) = (animator.SceneObject.Find("Panel")!, animator.SceneObject.Get<AnimatedBell>()!);
        Assert.Equal(["Exit"], animator.Parameters);

        animator.SetTrigger("Exit");
        // The first step enters the state at time 0, so three steps of 0.25 reach 0.5. The "In"
        // easing has covered only a quarter of the way there: 1 + 2 * 0.25 = 1.5. The tint,
        // without an easing, is at half.
        _run.Step(3, Quarter);
        Assert.Equal(("Exit_Anim", 0.5f), (animator.StateName, animator.NormalizedTime));
        Assert.Equal((1.5f, true, 0.5f, 0), (panel.Transform.LocalScale.X, panel.Active, bell.tint.R, bell.Rings));

        _run.Step(2, Quarter);
        Assert.Equal((3, false, 1), (panel.Transform.LocalScale.X, panel.Active, bell.Rings));
        // Set against the track's last value, false: if the ended state still wrote its tracks,
        // the panel would go off again.
        panel.Active = true;
        _run.Step(2, Quarter);
        Assert.Equal((true, 1), (panel.Active, bell.Rings));
        Assert.Empty(_run.Errors);
    }

    [Fact]
    public void States_follow_each_other_loop_and_begin_anew_when_the_object_is_switched_on_again()
    {
        var animator = Create("""
            "Start": "Rise", "States": {
                "Rise": { "Length": 0.5, "Next": "Pulse" },
                "Pulse": { "Loops": true, "Events": { "Ring": 0 },
                    "Tracks": { "Transform.LocalAngles": [[0, [0, 0, 0]], [1, [0, 0, 80]]] } } }
            """);
        // Rise takes three steps (0, 0.25, 0.5) and Pulse ten (0 to 2.25). Pulse thus rings at 0,
        // 1 and 2 and stands a quarter into its third round: 80 * 0.25 = 20 degrees.
        _run.Step(3 + 10, Quarter);
        Assert.Equal(("Pulse", 3), (animator.StateName, animator.SceneObject.Get<AnimatedBell>()!.Rings));
        Assert.Equal(20, animator.Transform.LocalAngles.Z, 0.01);

        animator.SceneObject.Active = false;
        Assert.False(animator.IsInitialised);
        animator.SceneObject.Active = true;
        Assert.Equal(("Rise", 0), (animator.StateName, animator.Time));
    }

    [Theory]
    [InlineData("""{ "Next": "B" }""", "no state \"B\"")]
    [InlineData("""{ "Tracks": { "Transform.Girth": [[0, 1]] } }""", "no \"Girth\"")]
    [InlineData("""{ "Tracks": { "Transform.LocalScale": [[0, 1]] } }""", "3 number(s)")]
    [InlineData("""{ "Tracks": { "Transform.LocalScale": [[0, [1, 1, 1], "Wobble"]] } }""", "one of the easings")]
    public void A_malformed_graph_is_an_error_that_names_the_file(string state, string complaint)
    {
        var error = Assert.Throws<AssetException>(() => Create($$"""  "States": { "A": {{state}} }"""));
        Assert.Contains("Graph.asset.json:1", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void A_track_without_its_object_is_reported_once()
    {
        Create("""  "Start": "A", "States": { "A": { "Loops": true, "Tracks": { "Lost#SceneObject.Active": [[1, true]] } } }""");
        _run.Step(5);
        Assert.Contains("Lost#SceneObject.Active", Assert.Single(_run.Errors));
    }

    private Animator Create(string graph)
    {
        // The graph must be stored before the object is created, which looks it up by name.
        _run.AddBuiltIn("Graph.asset.json", $$"""{ "class": "AnimatorGraph", {{graph}} }""");
        return _run.Create("""
            { "components": { "Animator": { "Graph": "Graph" }, "AnimatedBell": {} }, "children": [{ "name": "Panel" }] }
            """).Get<Animator>()!;
    }

    private sealed class AnimatedBell : Component
    {
        public Color tint = Color.White;

        public int Rings { get; private set; }

        /// <summary>
        /// Called by name from a graph's "Events", so it has no caller in C#.
        /// </summary>
        private void Ring() => Rings++;
    }
}
