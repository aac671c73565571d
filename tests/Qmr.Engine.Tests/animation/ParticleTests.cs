/*
 * Runs particle systems described by inline JSON and checks their counts, their allocations and
 * their drawn pixels. Each case builds its own TestRun, steps it by hand and reads the system's
 * ParticleCount or a rendered picture.
 */
namespace Qmr.Engine.Tests;

public sealed class ParticleTests
{
    [Theory]
    [InlineData(""" "Rate": 8, "StartLifetime": 9 """, "4 8 8 8 8")]
    [InlineData(""" "Rate": 8, "StartLifetime": 9, "Loops": true, "MaxParticles": 15 """, "4 8 12 15 15")]
    [InlineData(""" "Bursts": [[0, 3], [0.7, 10]], "StartLifetime": 0.6, "Loops": true """, "3 10 3 10 3")]
    [InlineData(
        """ "Bursts": [[0, 3]], "StartLifetime": 0.25, "StartLifetimeMultiplier": 3, "StartDelay": 0.3, "StartDelayMultiplier": 2 """,
        "0 3 0 0 0")]
    [InlineData(""" "Rate": 8, "PlaysOnEnable": false """, "0 0 0 0 0")]
    public void The_count_at_each_half_second_does_not_depend_on_the_frame_rate(string fields, string expected)
    {
        foreach (var frames in (int[])[2, 32])
        {
            using var run = new TestRun();
            var system = run.Create($$"""{ "components": { "ParticleSystem": { {{fields}} } } }""").Get<ParticleSystem>()!;
            List<int> counts = [];
            while (counts.Count < 5)
            {
                run.Step(frames, 0.5 / frames);
                counts.Add(system.ParticleCount);
            }
            Assert.Equal(expected, string.Join(' ', counts));
        }
    }

    [Theory]
    [InlineData(""" "Rate": 16, "StartLifetime": [3, 6], "Loops": true """)]
    [InlineData(""" "Rate": 0.5, "Duration": 10, "Bursts": [[0, 9]], "StartLifetime": [20, 30], "Loops": true """)]
    public void A_system_that_has_begun_allocates_nothing_more_as_its_particles_grow_in_number(string fields)
    {
        using var run = new TestRun();
        var system = run.Create($$"""{ "components": { "ParticleSystem": { {{fields}} } } }""").Get<ParticleSystem>()!;
        // The first steps may allocate; the measurement starts after them.
        run.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(30 * 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(system.ParticleCount > 20);
    }

    [Theory]
    [InlineData("Alpha", false, 0, 70)]
    [InlineData("Additive", true, 255, 50)]
    public void A_particle_flies_changes_colour_and_blends(string blending, bool inWorldSpace, byte blue, int x)
    {
        using var run = new TestRun(new() { Width = 100, Height = 100, Draws = true });
        run.AddPicture("square", Color.White);
        run.Create("""
            { "components": { "Camera": { "IsOrthographic": true, "OrthographicSize": 50, "Near": -9, "Background": "#0000FF" } } }
            """);
        var effect = run.Create($$"""
            { "components": { "ParticleSystem": {
              "Sprite": "square", "Blending": "{{blending}}", "InWorldSpace": {{(inWorldSpace ? "true" : "false")}},
              "Bursts": [[0, 1]], "Shape": "Box", "Speed": 60, "Size": 20,
              "SizeOverLife": [[0, 1], [1, 0]], "ColorOverLife": ["#00FF00", "#FF0000", "#FF0000"] } } }
            """);

        // One unit is one pixel, with the origin at pixel 50. At 60 units a second the particle is
        // 30 up after half a second, which is half its life: red, and 10 wide instead of 20.
        run.Step(29);
        // Moved after the particle's birth: a local one follows to x = 70, one in world space
        // stays at 50.
        effect.Transform.Position = new(20, 0, 0);
        var picture = run.Picture();

        // 3 pixels from the centre is inside the half width of 5 and 7 is outside. Additive red
        // keeps the blue of the background, alpha red replaces it.
        Assert.Equal([new(255, 0, blue), new(0, 0, 255)], (Color32[])[picture[x + 3, 80], picture[x + 7, 80]]);
    }
}
