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

        // The scene is filled for one side of each round and emptied for the other.
        Measure.Warm(() => run.Step(1000));
        var hookless = Measure.Ratio(
            () =>
            {
                var objects = Enumerable.Range(0, 10_000).Select(_ => new SceneObject("idle").Add<Hookless>().SceneObject).ToList();
                run.Step();
                var seconds = Measure.Best(4, () => run.Step(1000));
                objects.ForEach(scene => scene.Destroy());
                run.Step();
                return seconds;
            },
            () => Measure.Best(4, () => run.Step(1000)),
            Target.AtMost(1.5),
            samples: 1);
        yield return Figure.Ratio("a frame of 10,000 components without hooks", hookless, "×", "an empty scene");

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

    private sealed class Hookless : Component;

    private sealed class Idle : Component
    {
        protected override void OnFrame() { }
    }
}
