/*
 * Opens forms built from JSON templates and checks how particle effects, nested canvases and
 * dragging interact with their sorting orders. The effect test reads pixels and orders together,
 * since a right order shows only where the layers overlap. Forms are opened after their templates
 * and scripts are registered, and a few frames pass before anything is measured.
 */
namespace Qmr.Client.Tests;

public sealed class FormWidgetTests() : WidgetTests(draws: true)
{
    /// <summary>
    /// The colours tell the two systems apart: with iChoose at 2 the green "B" is expected, so the
    /// choice counts from one.
    /// </summary>
    private const string Effect = """
        { "layer": "UI", "components": { "SetParticlesRender": { "Ps_r": ["A", "B"], "choose": ["A", "B"] } }, "children": [
          { "name": "A", "layer": "UI",
            "components": { "ParticleSystem": { "Rate": 60, "Loops": true, "Size": 400, "Color": "#FFFFFF" } } },
          { "name": "B", "layer": "UI",
            "components": { "ParticleSystem": { "Rate": 60, "Loops": true, "Size": 400, "Color": "#00FF00" } } }] }
        """;

    [Fact]
    public void An_effect_draws_over_its_form_and_under_the_next()
    {
        var place = Node("Fx", """
            "WndParticle": { "sAssetName": "glow", "iMaxLayer": 3, "iChoose": 2, "sLuaPropertyName": "fx", "sLuaCallbackName": "Made" }
            """);
        Run.WithUiRoot().WithBundled("uifx/glow.template.json", Effect)
            .WithFormTemplate("Back", Node("Sheet", """ "Image": { "Color": "#FF0000" } """, place, Box(600, 600)))
            .WithFormTemplate("Front", Node("Sheet", """ "Image": { "Color": "#0000FF" } """, place: Box(200, 200, 100)))
            .WithFormScripts("Form 'Back' Form 'Front' function Back:Made() Note(self.parts.fx.Parent.Name) end");
        var (back, front) = (Run.Open("Back"), Run.Open("Front"));
        Run.StepSeconds(0.5);

        var picture = Run.Picture();
        // The blue sheet is 200 wide and shifted by 100, so it starts at x = 640. The points at
        // 630 and 650 lie on either side of that edge, within the green effect, and 360 lies on
        // the red sheet beyond it.
        Assert.Equal<(Color, Color, Color)>((Red, Green, Blue), (picture[360, 360], picture[630, 360], picture[650, 360]));
        // The effect reserves iMaxLayer = 3 orders above its form, and the next form takes the one
        // after them: 3 + 1 = 4.
        Assert.Equal(4, OrderOf(front) - OrderOf(back));
        Assert.Equal(["Fx"], Run.Notes());

        var particle = back.Find("Sheet/Fx")!;
        Share("place", particle.Get<WndParticle>()!);
        // Changing the effect replaces the child instead of adding one, and the script callback is
        // not called again. An unknown name just leaves the place empty.
        Run.Lua("place:ChangeParticle('glow')");
        Run.Step(2);
        Assert.Single(particle.Children);
        Run.Lua("place:ChangeParticle('missing')");
        Run.Step(2);
        Assert.Empty(particle.Children);
        Assert.Empty(Run.Notes());
    }

    [Fact]
    public void An_effect_follows_the_canvas_that_it_decorates_and_a_pinned_renderer_keeps_its_order()
    {
        var effect = Node("Fx", """ "WndParticle": { "iMaxLayer": 2 }, "SetParticlesRender": { "RendererSortingOrder": "." } """, Node(
            "Dots", """ "ParticleSystem": {} """));
        var pinned = Node("Pinned", """ "ParticleSystem": {}, "WndSortingLayer": { "sortingOrder": 77 } """);
        var children = string.Join(',', Node("Low", """ "Canvas": {} """, effect), Node("High", """ "Canvas": {} """, pinned));
        var form = Run.WithUiRoot().WithFormTemplate("Bag", children).WithFormScripts("Form 'Bag'").Open("Bag");
        Run.Step(2);
        int OrderAt(string path) => form.Find(path)!.Get<Renderer>()!.SortingOrder;
        // The dots sit one above the canvas "Low". Its effect reserves two orders, so "High"
        // follows at + 3, while the pinned renderer keeps 77 whatever its canvas has.
        Assert.Equal((OrderAt("Low") + 1, OrderAt("Low") + 3, 77), (OrderAt("Low/Fx/Dots"), OrderAt("High"), OrderAt("High/Pinned")));
    }

    [Fact]
    public void A_form_is_raised_and_dragged_by_its_bar_until_it_fades()
    {
        var bar = Node("Bar", """ "EmptyGraphic": {}, "TouchController": { "_canFocus": true, "_autoDrag": true } """);
        Run.WithUiRoot().WithFormTemplate("Back", bar).WithFormTemplate("Front").WithFormScripts("Form 'Back' Form 'Front'");
        // At half the screen size a canvas unit is two pixels, so a drag that mixed up the two
        // would end in the wrong place.
        WndRoot.GetCanvasScaler()!.ReferenceResolution = new(640, 360);
        var (back, front) = (Run.Open("Back"), Run.Open("Front"));
        Run.Step(2);
        var area = back.Find("Bar")!;

        Run.DragBy(area, new(100, -50), frames: 5);
        Assert.True(OrderOf(back) > OrderOf(front));
        back.SetFadeOut(9, wantDestroy: false);
        Run.DragBy(area, new(100, 0), frames: 5);
        // Only the first drag counts: the centre goes from (640, 360) to (740, 310). The second
        // comes after the fade has begun and must not move the bar.
        Assert.Equal(0, Vector2.Distance(new(740, 310), area.ScreenCenter()), 2);
    }

    private static int OrderOf(WndForm form) => form.Find(".")!.Get<Canvas>()!.SortingOrder;
}
