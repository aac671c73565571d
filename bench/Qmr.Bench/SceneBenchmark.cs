namespace Qmr.Bench;

/// <summary>The cost of objects and components as such.</summary>
public sealed class SceneBenchmark : Benchmark
{
    public override string Name => "scene";

    public override IEnumerable<Figure> Run()
    {
        using var run = new TestRun();
        var lives = Measure.Seconds(40, () => Live(run, 1000), () => Live(run, 10_000));
        yield return Figure.AtMost("create, step and destroy 10,000 objects", lives[1] / lives[0], 12, "×", "1,000 objects");

        var empty = Measure.Seconds(20, () => run.Step(1000))[0];
        for (var i = 0; i < 10_000; i++)
            new SceneObject("idle").Add<Hookless>();
        var hookless = Measure.Seconds(20, () => run.Step(1000))[0];
        yield return Figure.AtMost("a frame of 10,000 components without hooks", hookless / empty, 1.5, "×", "an empty scene");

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
