/*
 * Covers buttons, toggles and sliders on the fixture's canvas. Each test builds its widget from a
 * template or in code, acts on it with the pointer and compares the reported values with what is
 * drawn. ClickTally, at the end, is a component that a template can name as the target of a
 * button's call.
 */
namespace Qmr.Engine.Tests;

public sealed class WidgetTests : CanvasFixture
{
    [Fact]
    public void A_button_calls_the_listeners_of_its_template_and_of_code_while_it_is_usable()
    {
        var original = Create("""
            { "components": {
                "RectangleTransform": { "SizeDelta": [50, 50] }, "Image": {}, "ClickTally": {},
                "Button": { "Clicked": { "Calls": [{ "Target": ".#ClickTally", "Method": "Count" }] } } } }
            """);
        // The target is written relative to the object, so the copy must call its own tally; the
        // original's count of 0 at the end proves it.
        var copy = original.Copy(Root);
        var (button, tally, face) = (copy.Get<Button>()!, copy.Get<ClickTally>()!, copy.Get<Image>()!.Renderer);
        button.Clicked.Add(() => tally.Clicks += 10);
        Run.Press(copy);
        Assert.Equal(button.PressedTint, face.Tint);
        Run.Release();
        // The first click adds 1 from the template and 10 from code. RemoveAll drops only the
        // listener added in code, so the second click adds 1 more, which makes 12.
        button.Clicked.RemoveAll();
        Run.Click(copy);
        Assert.Equal((0, 12), (original.Get<ClickTally>()!.Clicks, tally.Clicks));

        // The group sits on the root above the button, so a setting on an ancestor is enough to
        // disable it.
        Root.Add<CanvasGroup>().Interactable = false;
        Run.Click(copy);
        Assert.Equal((12, button.DisabledTint), (tally.Clicks, face.Tint));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_even_while_it_is_hidden()
    {
        var panel = Box(0, 0, 200, 50);
        var group = panel.Add<ToggleGroup>();
        var heard = new List<(int, bool)>();
        var toggles = Enumerable.Range(0, 2).Select(i => Box(i * 50, 0, 50, 50, panel).Add<Toggle>(toggle =>
        {
            (toggle.Group, toggle.IsOn, toggle.Mark) = (group, i == 0, Box(0, 0, 9, 9, toggle.SceneObject).Get<Image>());
            // Added after IsOn has been set, so the initial state of the first toggle is not
            // recorded.
            toggle.ValueChanged.Add(isOn => heard.Add((i, isOn)));
        })).ToArray();

        Run.Click(toggles[1].SceneObject);
        // The second click hits the toggle that is already on. The group allows no empty choice,
        // so it stays on and reports nothing.
        Run.Click(toggles[1].SceneObject);
        Assert.Equal([(0, false), (1, true)], heard);
        Assert.Equal([0, 1], toggles.Select(toggle => toggle.Mark!.Renderer.Alpha));

        panel.Active = false;
        // The group has to enforce its rule for a change made while its toggles are inactive, so
        // that only this one is on when the panel shows again.
        toggles[0].IsOn = true;
        panel.Active = true;
        Assert.Equal([toggles[0]], group.ActiveToggles());

        group.AllowsNone = true;
        Run.Click(toggles[0].SceneObject);
        Assert.Empty(group.ActiveToggles());
    }

    [Fact]
    public void A_slider_jumps_to_a_press_on_its_track_and_is_dragged_by_its_handle_without_a_jump()
    {
        var track = Create("""
            { "components": {
                "RectangleTransform": { "Pin": [0, 0], "SizeDelta": [200, 20] }, "Image": {},
                "Slider": { "Value": 30, "Min": 20, "Max": 120, "RoundsValue": true, "Fill": "Fill", "Handle": "Handle" } },
              "children": [
                { "name": "Fill", "components": { "RectangleTransform": { "Anchors": [0, 0, 1, 1] } } },
                { "name": "Handle", "components": { "RectangleTransform": { "SizeDelta": [20, 20] }, "Image": {} } } ] }
            """);
        var slider = track.Get<Slider>()!;
        var heard = new List<float>();
        slider.ValueChanged.Add(heard.Add);
        // The value 30 is a tenth of the way from 20 to 120, so the fill covers 20 of the 200
        // units.
        AssertAt(track.Find("Fill")!, 0, 0, 20, 20);

        // 100.4 / 200 of the range gives 70.2, which is rounded to 70.
        Run.Click(new Vector2(100.4f, 10));
        // The handle's centre is at 100 and is grabbed 8 to the right. Moving 40 adds 20 and gives
        // 90; a handle that jumped to the pointer would give 94.
        Run.Drag(new(108, 10), new(148, 10), frames: 1);
        // The pointer leaves the track, and the value stops at the maximum of 120.
        Run.DragBy(track.Find("Handle")!, new(200, 100), frames: 1);
        slider.Max = 50;
        // Lowering Max pulls the value to 50 and reports it, while NaN is ignored and adds no
        // report.
        slider.Value = float.NaN;
        Assert.Equal([70, 90, 120, 50], heard);
    }
}

/// <summary>
/// Counts clicks for the button test. Templates refer to the component and its method by name, so
/// renaming either breaks the template above.
/// </summary>
public sealed class ClickTally : Component
{
    public int Clicks;

    public void Count() => Clicks++;
}
