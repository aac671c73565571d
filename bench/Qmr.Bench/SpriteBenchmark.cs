/*
 * Compares a frame of 2,000 moving sprites drawn by the engine with the same quads sent straight
 * to OpenGL. Both frame functions advance the shared frame counter and take positions from
 * PlaceOf, so they do equal work on equally fresh data. The engine must draw first, because the
 * bare loop relies on the state that it leaves bound.
 */
using System.Runtime.InteropServices;
using Qmr.Desktop;
using Silk.NET.OpenGL;
using Texture = Qmr.Engine.Texture;

namespace Qmr.Bench;

/// <summary>The engine's drawing beside a bare OpenGL loop, in one context and into one picture.</summary>
public sealed unsafe class SpriteBenchmark : Benchmark
{
    private const int Count = 2000;
    private const float Side = 64;

    private int _frame;

    public override string Name => "sprites";

    /// <summary>
    /// Measured returns a finished array, so both figures are complete before the run is disposed.
    /// </summary>
    public override IEnumerable<Figure> Run() => Measured();

    private Figure[] Measured()
    {
        var window = new SdlWindow("", 1, 1, offscreen: true);
        using var run = new TestRun(new() { Equip = machine => machine with { DrawDevice = new GlDrawDevice(window, showsFrames: false) } });
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.IsOrthographic, camera.OrthographicSize, camera.Transform.Position) = (true, 360, new(0, 0, -10));
        var texture = new Texture((int)Side, (int)Side);
        Array.Fill(texture.Pixels, new Color32(200, 100, 50, 128));
        var sprite = new Sprite(texture);
        var sprites = Enumerable.Range(0, Count).Select(_ => new SceneObject("sprite").Add<SpriteRenderer>(r => r.Sprite = sprite)).ToArray();

        var gl = window.Gl;
        var vertices = new Vertex[Count * 4];
        // The bare loop goes second, and finds the program, texture and indices bound as the engine left them.
        var times = Measure.Ratio(EngineFrame, BareFrame, Target.AtMost(1.15), samples: 12, wallClock: true);
        return
        [
            Figure.AtMost("draw calls for 2,000 moving sprites", Drawing.CallCount, 1, ""),
            Figure.Ratio("a frame of 2,000 moving sprites", times, "×", $"a bare OpenGL loop, {times.UnderSeconds * 1000:0.0} ms"),
        ];

        void EngineFrame()
        {
            _frame++;
            for (var i = 0; i < Count; i++)
                sprites[i].Transform.LocalPosition = PlaceOf(i);
            run.Step();
            // Finish blocks until OpenGL has carried out the frame, so the time covers the drawing
            // and not only the issuing of commands.
            gl.Finish();
        }

        void BareFrame()
        {
            _frame++;
            for (var i = 0; i < vertices.Length; i++)
            {
                // Integer division walks the corners round the quad: for i from 0 to 3, (0,0),
                // (0,1), (1,1), (1,0). Taking off a half centres it, so its edges lie 32 from its
                // place.
                var uv = new Vector2(i % 4 / 2, (i + 1) % 4 / 2);
                vertices[i] = new(PlaceOf(i / 4) + new Vector3((uv - new Vector2(0.5f)) * Side, 0), uv, Color32.White);
            }
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.BufferData<byte>(BufferTargetARB.ArrayBuffer, MemoryMarshal.AsBytes(vertices.AsSpan()), BufferUsageARB.StreamDraw);
            gl.DrawElements(PrimitiveType.Triangles, Count * 6, DrawElementsType.UnsignedInt, null);
            gl.Finish();
        }
    }

    /// <summary>
    /// Moves one unit right each frame and wraps, x staying in -600 to 599 and y in -320 to 319.
    /// Index 1 at frame 0 lies at (-563, -229).
    /// </summary>
    private Vector3 PlaceOf(int index) => new((index * 37 + _frame) % 1200 - 600, index * 91 % 640 - 320, 0);
}
