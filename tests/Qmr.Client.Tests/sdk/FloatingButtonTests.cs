/*
 * Tests the two floating SDK buttons with simulated clicks and drags on a 1280 by 720 screen. The
 * constructor opens the panel scene and clears away what would interfere; each test then acts on a
 * button and reads its state and the recorded platform calls. What matters is how a tap is told
 * from a drag, and on which side the menu row opens.
 */
namespace Qmr.Client.Tests;

public sealed class FloatingButtonTests : SdkRun
{
    private readonly ZXButtonAndMainMenu _menu;

    public FloatingButtonTests()
    {
        SdkPanelScene.Open();
        Run.Step();
        // Either panel would cover the buttons.
        Panel_Tarn_PC.current!.onClose(null);
        Scenes.FindComponent<Demo>()!.Enabled = false;
        _menu = Scenes.FindComponent<ZXButtonAndMainMenu>()!;
        Run.Step();
        // Discards the calls made while the scene opened.
        Calls();
    }

    /// <summary>
    /// Read anew on each use, because dragging moves the button.
    /// </summary>
    private Vector2 MenuButton => _menu.Transform.Position.AsVector2();

    [Fact]
    public void A_tap_opens_the_row_beside_the_button_and_a_drag_to_the_edge_closes_it_and_opens_it_to_the_left()
    {
        Assert.Equal(new Vector2(640, 360), MenuButton);
        Run.Click(MenuButton);
        var options = _menu.ZXButtonList.Select(option => option.obj!).ToArray();
        // State 0 is an open row and 1 a closed one.
        Assert.Equal(0, _menu.zxbutstate);
        Assert.All(options, option => Assert.True(option.Active && option.Transform.Position.X > MenuButton.X));

        Run.Drag(MenuButton, new(1279, 700));
        Assert.Equal((1, false), (_menu.zxbutstate, _menu.zxBackground!.Active));
        // The drop point lies too close to the corner, so the button is held back by its icon size
        // on both axes.
        Assert.Equal(new Vector2(1280 - _menu.iconsize_w, 720 - _menu.iconsize_h), MenuButton);

        Run.Click(MenuButton);
        // No room remains on the right, so the row opens to the left.
        Assert.All(options, option => Assert.True(option.Active && option.Transform.Position.X < MenuButton.X));
        Run.Click(options[2].Transform.Position.AsVector2());
        Assert.Equal("platform.BrindlePlatform.StartZXWeb('玩家', '1', '3', '', '', '')", Calls());
    }

    [Fact]
    public void Each_open_of_the_plain_button_asks_for_the_login_panel_and_turns_the_spin_around()
    {
        var plain = Scenes.FindComponent<ZXButton>()!;
        Run.Click(plain.Transform.Position.AsVector2() + new Vector2(5, 5));
        Assert.Equal((-15, "platform.BrindlePlatform.OpenDevLoginPanel()"), (rotation.rorate, Calls()));

        // A short drag that ends near where it began counts as a tap, once.
        var start = plain.Transform.Position.AsVector2();
        Run.Drag(start, start + new Vector2(12, 0));
        // The sign flips once per open. Had the release counted as a second tap, the value would
        // be -15 again and two calls would be listed.
        Assert.Equal((15, "platform.BrindlePlatform.OpenDevLoginPanel()"), (rotation.rorate, Calls()));
        // A long drag just moves the button: no call is made and the spin stays at 15.
        Run.Drag(plain.Transform.Position.AsVector2(), new(300, 300));
        Assert.Equal((15, ""), (rotation.rorate, Calls()));
    }
}
