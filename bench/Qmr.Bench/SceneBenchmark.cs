namespace Qmr.Bench;

/// <summary>The cost of objects and components as such.</summary>
public sealed class SceneBenchmark : Benchmark
{
    public override string Name => "scene";

    public override IEnumerable<Figure> Run()
    {
        using var run = new TestRun();
        var lives = Measure.Ratio(() => Live(run, 10_000), () => Live(run, 1000), Target.AtMost(12), samples: 8);
        yield return Figure.Ratio("create, step and destroy 10,000 objects", lives, "×", "1,000 objects");

        // What the frame loop adds for each component with a frame hook, beside a list of objects whose virtual method a loop
        // calls, as a game without a scene would. The scene is filled for one side of each round, and its empty frame is taken
        // off, so that only the visits count.
        Measure.Warm(() => run.Step(100));
        var plain = Enumerable.Range(0, 10_000).Select(_ => new PlainUpdate()).ToList();
        var visiting = Measure.Ratio(
            () =>
            {
                var empty = Measure.Best(4, () => run.Step(100));
                var objects = Enumerable.Range(0, 10_000).Select(_ => new SceneObject("idle").Add<Idle>().SceneObject).ToList();
                run.Step();
                var full = Measure.Best(4, () => run.Step(100));
                objects.ForEach(scene => scene.Destroy());
                run.Step();
                return Math.Max(full - empty, 1e-7);
            },
            () => Measure.Best(4, () =>
            {
                for (var frame = 0; frame < 100; frame++)
                {
                    foreach (var update in plain)
                        update.OnFrame();
                }
            }),
            Target.AtMost(5),
            samples: 1);
        yield return Figure.Ratio(
            "a frame's visits of 10,000 components with a frame hook", visiting, "×",
            $"a loop over 10,000 objects' virtual method, {visiting.UnderSeconds / 100 * 1e6:0} µs");

        for (var i = 0; i < 10_000; i++)
            new SceneObject("idle").Add<Idle>();
        yield return Figure.AtMost("a frame of 10,000 idle components allocates", Measure.BytesPerCall(() => run.Step()), 0, "B");
    }

    private static void Live(TestRun run, int count)
    {
        for (var i = 0; i < count; i++)
            new SceneObject("brief").Add<Idle>().SceneObject.Destroy();
        run.Step();
    }

    private class PlainUpdate
    {
        public int Frames;

        public virtual void OnFrame() => Frames++;
    }

    private sealed class Idle : Component
    {
        protected override void OnFrame() { }
    }
}
