namespace Qmr.Client.Tests;

public sealed class JoystickTests : WidgetTests
{
    private readonly VJHandler _stick;

    public JoystickTests()
    {
        Run.WithScripts("""
            player = {}
            MapInfoMgr = { Instance = function() return MapInfoMgr end, getPlayerEntity = function() return player end }
            BaseEntity = {}
            function BaseEntity.joystickMove(_, x, y) Note(("%.2f %.2f"):format(x, y)) end
            function BaseEntity.joystickMoveStop(_, kind) Note("stop", kind) end
            """);
        var knob = Node("Knob", """ "Image": {} """);
        // The pivot is in the corner, so an offset of -150 centres the 300 wide handle on the
        // point pressed.
        var handle = Node("Handle", """ "Image": {} """, knob, $""" "Pivot": [0, 0], {Box(300, 300, -150, -150)} """);
        _stick = Show(Node("Stick", """ "VJHandler": { "JoystickHandle": "Handle", "joystick": "Handle/Knob" } """, handle))
            .Get<VJHandler>()!;
        // Reading the notes also empties them, so the tests see only what follows.
        Run.Notes();
        Run.Press(Screen.Size / 2);
        _stick.JoystickHandle!.Active = true;
    }

    [Fact]
    public void The_player_walks_towards_the_pointer_until_it_lets_go()
    {
        Run.Step();
        Run.MovePointer(Screen.Size / 2 + new Vector2(75, 0));
        Run.MovePointer(Screen.Size / 2 + new Vector2(-300, 225));
        // The direction is cut to length 1, (-300, 225) / 375 = (-0.8, 0.6), and the knob stops 50
        // from the centre. Within the 150 radius it is proportional: 75 gives 0.50.
        Assert.Equal(0, Vector2.Distance(new(-40, 30), _stick.joystick!.Rectangle.AnchoredPosition), 3);
        Run.Release();
        Run.Step();
        Assert.Equal(["0.50 0.00", "-0.80 0.60", "stop 0"], Run.Notes());
        Assert.Equal((false, Vector2.Zero), (_stick.JoystickHandle!.Active, _stick.joystick.Rectangle.AnchoredPosition));
    }

    [Fact]
    public void A_stop_waits_until_there_is_a_player_to_tell()
    {
        Run.Lua("player = nil");
        Run.Release();
        Run.Step(3);
        Assert.False(_stick.JoystickHandle!.Active);
        Run.Lua("player = {}");
        Run.Step(3);
        // The stop is kept while there is no player and then told once, not in each of the three
        // frames.
        Assert.Equal(["stop 1"], Run.Notes());
    }
}
