/*
 * Checks that game frames go on while drawing pauses for a minimized or hidden window. The run is
 * equipped with a device that only counts, and a component counts the frames, so the two numbers
 * can be compared before, during and after.
 */
namespace Qmr.Engine.Tests;

/// <summary>A window that nobody sees: the game goes on, but nothing is drawn or presented.</summary>
public sealed class UnseenWindowTests : IDisposable
{
    private readonly Presenter _device = new();
    private readonly TestRun _run;

    public UnseenWindowTests()
    {
        _run = new(new() { Equip = machine => machine with { DrawDevice = _device } });
        // This setting is shared by the whole process, so Dispose has to set it back for the tests
        // that follow.
        Application.RunsInBackground = true;
    }

    public void Dispose()
    {
        _run.Dispose();
        Application.RunsInBackground = false;
    }

    [Theory]
    [InlineData(WindowEventKind.Minimized, WindowEventKind.Restored)]
    [InlineData(WindowEventKind.Hidden, WindowEventKind.Shown)]
    public void Frames_go_on_unseen_without_drawing_and_drawing_comes_back_when_the_window_is_seen(
        WindowEventKind unseen, WindowEventKind seen)
    {
        var frames = 0;
        new SceneObject("counter").Add<Counter>(counter => counter.InFrame = () => frames++);
        _run.Step();
        Assert.Equal((1, 1), (frames, _device.Presented));

        _run.Send(new(unseen));
        _run.Step(frames: 30);
        // Sending an event runs a frame too: 1 + 1 + 30 = 32. Begun stays at 1 as well, so an
        // unseen frame is not even started on the device.
        Assert.Equal((32, 1, 1), (frames, _device.Presented, _device.Begun));

        _run.Send(new(seen));
        // Drawing returns in the very frame that receives the event, without a further step.
        Assert.Equal((33, 2), (frames, _device.Presented));
    }

    private sealed class Counter : Component
    {
        public Action InFrame = () => { };

        protected override void OnFrame() => InFrame();
    }

    /// <summary>Counts the pictures that are begun and shown, and draws nothing.</summary>
    private sealed class Presenter : IDrawDevice
    {
        public int Begun { get; private set; }

        public int Presented { get; private set; }

        public void BeginFrame() => Begun++;

        public void Draw(in DrawPass pass, DrawList list)
        {
        }

        public void Present() => Presented++;

        /// <summary>
        /// A caller has to be given some texture, so this hands out a single pixel.
        /// </summary>
        public Texture Read(RenderTexture? target) => new(1, 1);

        public void Dispose()
        {
        }
    }
}
