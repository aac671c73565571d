/*
 * Builds widgets wholly from Lua, then clicks one of them to show that scripts can create
 * components, set their properties, and add and remove listeners. The script's globals outlive the
 * first call, which is how the second one reaches the toggle and its handler.
 */
namespace Qmr.Client.Tests;

public sealed class ScriptedWidgetTests
{
    [Fact]
    public void Scripts_build_set_and_listen_to_the_engines_widgets()
    {
        using var run = new TestRun().WithScripts();
        var box = run.Lua<SceneObject>("""
            local root = SceneObject("Root")
            root:Add(Canvas)
            box = SceneObject("Box", root)
            local image = box:Add(Image)
            box:Get(Graphic).Color = Color(1, 0, 0, 1)
            box:Add(Shadow).Distance = Vector2(2, -2)
            image.Kind = ImageKind.Filled
            image.Rectangle.Size = Vector2(80, 40)

            toggle = box:Add(Toggle)
            onToggle = function(isOn) Note("toggle", isOn) end
            toggle.ValueChanged:Add(onToggle)
            box:Add(Button).Clicked:Add(function() Note("over", EventSystem.Current.IsPointerOverWidget) end)
            box:Add(EventTrigger):Add(TriggerEvent.Press, function(pointer) Note("press", pointer.Position.x, pointer.ClickCount) end)

            local slider = SceneObject("Slider", root):Add(Slider)
            slider.ValueChanged:Add(function(value) Note("slider", value) end)
            slider.Value = 0.5
            local choice = SceneObject("Choice", root):Add(DropDown)
            choice.Options = { "甲", "乙" }
            choice.Value = 7
            Note(choice.Options[choice.Value])
            SceneObject("List", root):Add(VerticalLayout).Padding = Padding(1, 2, 3, 4)
            return box
            """);
        run.Click(box);
        // The first two notes come from the script itself: the slider reports its new value at
        // once, and 7 is brought down to the last option, index 1. The click then adds the press,
        // the toggle and the button, in that order.
        Assert.Equal(["slider 0.5", "乙", "press 640 1", "toggle true", "over true"], run.Notes());

        // Remove needs the very function that was added, which is why the handler has a name.
        run.Lua("toggle.ValueChanged:Remove(onToggle) box:Get(Button).Interactable = false");
        run.Click(box);
        // The press trigger is independent of the button and still fires, now as the second click
        // in a row.
        Assert.Equal(["press 640 2"], run.Notes());
        Assert.Empty(run.Errors);
    }
}
