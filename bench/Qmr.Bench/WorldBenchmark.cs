/*
 * Builds one crowded scene and takes its figures from it in two stages: first the draw calls of
 * 500 pooled characters, then, with a particle system and 16 looping sounds added, what a frame
 * allocates and how long it takes. The local Frame moves the whole crowd and steps the run once,
 * and all the figures rest on it. The scene grows between the yields, so their order is part of
 * the measurement.
 */
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>A crowded frame of the map.</summary>
public sealed class WorldBenchmark : Benchmark
{
    public override string Name => "world";

    public override IEnumerable<Figure> Run()
    {
        using var run = new TestRun();
        run.Create("""{ "tag": "MainCamera", "components": { "Camera": {}, "SoundListener": {}, "MagicLoader": {} } }""");
        run.WithMain()
            .WithBundled("model/body/body_manager.template.json", """{ "components": { "SpriteManager": {} } }""")
            .WithBundled("model/body/body.template.json", """
                { "components": { "AnimatedSprite": { "States": [{ "Count": 4, "Repeats": -1 }] } } }
                """);
        var pool = SpriteManagerPool.Instance;
        // createSprite's result is used below without a null check, so the run steps until the
        // pool reports the body's sprite ready.
        run.StepUntil(() => pool.IsSpriteReady("body"));
        var crowd = new Transform[500];
        for (var i = 0; i < crowd.Length; i++)
            crowd[i] = pool.createSprite("body", 255, 255, 255, 255, 255, 255, 255, 255, false, false)!.Transform;
        PlayerCamControl.Instance!.SetCameraTarget(crowd[0]);
        Frame();
        yield return Figure.AtMost("draw calls for 500 characters", Drawing.CallCount, 1, "");

        run.Create("""
            { "components": { "ParticleSystem": { "Loops": true, "Rate": 6000, "MaxParticles": 5000, "Speed": [50, 200],
              "SizeOverLife": [[0, 1], [1, 0]], "ColorOverLife": ["#FFFFFF", "#FF000000"] } } }
            """);
        var hum = run.AddSound("hum", 1, time => Math.Sin(time * 500) / 20);
        for (var i = 0; i < 16; i++)
            new SceneObject("sound").Add<SoundSource>(source => (source.Clip, source.Loops, source.IsPositional) = (hum, true, true));
        run.StepSeconds(2);
        yield return Figure.AtMost("a frame with them, 5,000 particles and 16 sounds allocates", Measure.BytesPerCall(Frame), 0, "B");
        yield return Figure.Reported("that frame, up to the draw device, median of 300", Measure.MedianSeconds(300, Frame) * 1000, "ms");

        void Frame()
        {
            // The place depends on the index and the frame count alone. x stays within 0 to 1999
            // and z within -1499 to 0. Each fifth character stands still and the others move 1 to
            // 4 units a frame: number 7 has x 259 and z -(637 + 2 × FrameCount), wrapped at 1500.
            for (var i = 0; i < crowd.Length; i++)
                crowd[i].Position = new(i * 37 % 2000, 0, -((i * 91 + Clock.FrameCount * (i % 5)) % 1500));
            run.Step();
        }
    }
}
