/*
 * Checks which object the pointer reaches and which events it then hears, in what order. Listen
 * attaches listeners that write "name event" into a shared list; a test moves, clicks or drags
 * through the run, and AssertHeard compares the list and empties it. An assertion therefore covers
 * just what happened since the one before it.
 */
namespace Qmr.Engine.Tests;

public sealed class PointerTests : CanvasFixture
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_click_bubbles_to_the_nearest_handler_and_hovering_reaches_every_ancestor()
    {
        var panel = Listen(Box(100, 100, 200, 100), "panel", TriggerEvent.Enter, TriggerEvent.Exit, TriggerEvent.Click);
        var button = Listen(Box(0, 0, 50, 50, panel), "button", Enum.GetValues<TriggerEvent>());
        // This box has no listeners but covers the button, so the click lands here and has to
        // bubble up.
        Box(0, 0, 50, 50, button);

        Run.Click(button);
        AssertHeard("button Enter", "panel Enter", "button Select", "button Press", "button Release", "button Click");
        Run.Click(panel);
        // The panel hears no second Enter, because the pointer was inside it all along while it
        // hovered over the button.
        AssertHeard("button Exit", "button Deselect", "panel Click");
        Run.Drag(new(200, 150), new(390, 10));
        AssertHeard("panel Exit");
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_takes_the_press_from_a_button_and_ends_in_a_drop()
    {
        var list = Listen(Box(0, 0, 200, 200), "list", TriggerEvent.DragBegin, TriggerEvent.Drag, TriggerEvent.DragEnd);
        var button = Listen(Box(0, 0, 100, 100, list), "button", TriggerEvent.Release, TriggerEvent.Click);
        Listen(Box(300, 0, 100, 100), "bin", TriggerEvent.Drop);

        // A move of 5 stays below the threshold and still counts as a click. A move of 20 passes
        // it: the button is released before the drag begins and gets no click, although the
        // pointer ends above it.
        Run.DragBy(button, new(5, 0));
        AssertHeard("button Release", "button Click");
        Run.DragBy(button, new(20, 0), frames: 1);
        AssertHeard("button Release", "list DragBegin", "list Drag", "list DragEnd");
        Run.DragBy(button, new(300, 0), frames: 1);
        // The drop is told before the end of the drag, so the list can still be dragging when the
        // bin hears of it.
        AssertHeard("button Release", "list DragBegin", "list Drag", "bin Drop", "list DragEnd");
    }

    [Fact]
    public void Graphics_groups_filters_and_blockers_decide_what_the_pointer_reaches()
    {
        var (back, front) = (Box(0, 0, 100, 100), Box(0, 0, 100, 100));
        var system = EventSystem.Current;
        Run.Hover(front);
        Assert.Same(front, system.ObjectAt(new(10, 10)));

        // The filter lets the front box be hit only where x is below 50, so the point at 90 falls
        // through to the back one.
        var leftHalf = front.Add<LeftHalf>();
        Assert.Same(back, system.ObjectAt(new(90, 10)));
        front.Add<CanvasGroup>().BlocksPointer = false;
        Assert.Same(back, system.ObjectAt(new(10, 10)));

        Run.MovePointer(new(10, 10));
        Assert.True(system.IsPointerOverWidget);
        back.Get<Image>()!.BlocksPointer = false;
        // There is no step since the change, so the answer has to come from the present state and
        // not from the last frame.
        Assert.False(system.IsPointerOverWidget);

        back.Get<Image>()!.BlocksPointer = true;
        system.Blockers.Add(leftHalf);
        // A blocker hides the widgets beneath it from ObjectAt, yet the pointer still counts as
        // being over a widget.
        Assert.Null(system.ObjectAt(new(10, 10)));
        Assert.True(system.IsPointerOverWidget);
    }

    [Fact]
    public void A_turned_and_flattened_rectangle_is_hit_where_it_is_drawn()
    {
        // Turned by 90 degrees about its lower left corner, the box covers x 80 to 100 and y 100
        // to 200; the 20 is its height of 10 times the scale of 2. The z scale of 0 leaves its
        // matrix without an inverse, so the hit test must do without one.
        var box = Box(100, 100, 100, 10);
        (box.Transform.LocalAngles, box.Transform.LocalScale) = (new(0, 0, 90), new(1, 2, 0));
        Run.Step();
        Assert.Same(box, EventSystem.Current.ObjectAt(new(85, 190)));
        Assert.Null(EventSystem.Current.ObjectAt(new(150, 105)));
    }

    [Fact]
    public void A_listener_may_throw_or_destroy_its_object_in_the_middle_of_a_press()
    {
        var doomed = Listen(Box(0, 0, 50, 50), "doomed", TriggerEvent.Release, TriggerEvent.Click, TriggerEvent.Drag);
        doomed.Get<EventTrigger>()!.Add(TriggerEvent.Press, _ => throw new InvalidOperationException("broken"));
        // This listener has to run although the one before it threw. Otherwise the object would
        // survive and its Release would appear in the list checked at the end.
        doomed.Get<EventTrigger>()!.Add(TriggerEvent.Press, _ => doomed.DestroyNow());
        Run.DragBy(doomed, new(20, 0));
        ExpectError("broken");

        Run.Click(Listen(Box(0, 0, 50, 50), "next", TriggerEvent.Click));
        AssertHeard("next Click");
    }

    private SceneObject Listen(SceneObject target, string name, params TriggerEvent[] kinds)
    {
        foreach (var kind in kinds)
            target.GetOrAdd<EventTrigger>().Add(kind, _ => _heard.Add($"{name} {kind}"));
        return target;
    }

    private void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, _heard);
        _heard.Clear();
    }

    private sealed class LeftHalf : Component, IHitFilter, IPointerBlocker
    {
        public bool Covers(Vector2 screenPoint) => screenPoint.X < 50;

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) => Covers(screenPoint);
    }
}
