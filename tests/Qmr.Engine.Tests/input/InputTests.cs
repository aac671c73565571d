/*
 * Checks how window events become the input state of a frame, using a window of 1000 by 500.
 */
namespace Qmr.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestRun _run = new(new() { Width = 1000, Height = 500 });

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release_each_at_its_place()
    {
        _run.Window.Inject(new(WindowEventKind.ButtonDown) { Position = new(1, 1) });
        _run.Window.Inject(new(WindowEventKind.ButtonUp) { Position = new(2, 2) });
        _run.Window.Inject(new(WindowEventKind.PointerMove) { Position = new(3, 3) });

        // The events arrive together but are spread over three frames, so that neither the press
        // nor the release is lost. The touch still counts in the frame of its release, and the
        // later move waits for the third.
        Assert.Equal([(true, false, 1, 1f), (false, true, 1, 2f), (false, false, 0, 3f)], Enumerable.Range(0, 3).Select(_ =>
        {
            _run.Step();
            return (Input.WentDown(MouseButton.Left), Input.WentUp(MouseButton.Left), Input.TouchCount, Input.PointerPosition.X);
        }).ToList());
    }

    [Fact]
    public void The_pointer_is_mapped_into_a_picture_of_another_size_and_shape()
    {
        Screen.SetResolution(100, 100);
        _run.Send(new(WindowEventKind.PointerMove) { Position = new(300, 250) });
        // The square picture is scaled by 5 to fill the height and centred, which leaves 250 free
        // on the left: (300 - 250) / 5 = 10 and 250 / 5 = 50.
        Assert.Equal(new(10, 50), Input.PointerPosition);
    }
}
