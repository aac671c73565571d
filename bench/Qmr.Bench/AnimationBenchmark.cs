/*
 * Measures what a frame allocates with fifty animated widgets on a canvas, and what it allocates
 * and costs with sixteen looping sounds. Run builds its whole list before it returns, so Widgets
 * has disposed of its TestRun before Voices creates another. The figures come from stepping those
 * runs through Measure, which warms each action before it counts or times.
 */
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>What running tweens, animations and sounds add to a frame.</summary>
public sealed class AnimationBenchmark : Benchmark
{
    /// <summary>
    /// Four tweens, two Wnd animations and one Animator, so fifty widgets make the 200, 100 and 50
    /// of the figure's label. Adding or removing a component here makes that label wrong.
    /// </summary>
    private const string Widget = """
        { "components": {
            "Image": {},
            "TweenScale": { "style": "PingPong", "method": "BounceIn", "to": [2, 2, 2] },
            "TweenAlpha": { "style": "Loop", "to": 0 },
            "TweenWidth": { "style": "Loop", "to": 10 },
            "TweenPosition": { "style": "PingPong", "to": [50, 50] },
            "WndColorAnimation": { "_auto": true, "_pathNodes": [{}, { "_color": "#FF0000" }] },
            "WndSpriteAnimation": { "_auto": true, "_atlasName": "Book" },
            "Animator": { "Graph": { "Start": "Spin", "States": {
                "Spin": { "Loops": true, "Tracks": { "Transform.LocalAngles": [[0, [0, 0, 0]], [1, [0, 0, 360]]] } } } } } } }
        """;

    public override string Name => "animation";

    public override IEnumerable<Figure> Run() => [Widgets(), .. Voices()];

    private static Figure Widgets()
    {
        using var run = new TestRun(new() { Draws = true });
        run.AddPicture("a", Color.White);
        run.AddPicture("b", Color.Black);
        run.AddBuiltIn("Atlases/Book.template.json", """
            { "components": { "WndFormAtlas": { "spriteDatas": [{ "name": "a", "sprite": "a" }, { "name": "b", "sprite": "b" }] } } }
            """);
        var canvas = new SceneObject("Canvas").Add<Canvas>().SceneObject;
        var widget = run.Create(Widget, canvas);
        // Starts at 1 because the widget being copied is itself the first of the fifty.
        for (var i = 1; i < 50; i++)
            widget.Copy(canvas);
        return Figure.AtMost("a frame of 200 tweens, 100 animations and 50 animators", Measure.BytesPerCall(() => run.Step()), 0, "B");
    }

    private static Figure[] Voices()
    {
        using var run = new TestRun();
        var clip = run.AddSound("tone", 1, time => Math.Sin(Math.Tau * 400 * time));
        for (var i = 0; i < 16; i++)
            new SceneObject("Source").Add<SoundSource>(source => (source.Clip, source.Loops, source.IsPositional) = (clip, true, true));
        // The median wall-clock time of a step over the length of a frame: 0.1 ms in a frame of 20
        // ms would give 0.005, reported as 0.5 %.
        var share = Measure.MedianSeconds(300, () => run.Step()) / WindowlessHost.FrameSeconds;
        return
        [
            Figure.AtMost("a frame of 16 sounds", Measure.BytesPerCall(() => run.Step()), 0, "B"),
            Figure.Reported("mixing 16 sounds, median of 300 frames", share * 100, "%", "the time they play for"),
        ];
    }
}
