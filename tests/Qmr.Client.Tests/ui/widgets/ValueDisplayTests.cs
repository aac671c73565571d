/*
 * Checks widgets that turn a value into something visible: digits, a price, a tagged colour, pips,
 * a frame's height and a turning spinner. The constructor registers ten digit pictures and a
 * picker asset, which the number and price tests refer to by name. Most tests share the widget
 * with Lua, change it there and read the scene back. Nothing is drawn, so results come from
 * components and active flags.
 */
namespace Qmr.Client.Tests;

public sealed class ValueDisplayTests : WidgetTests
{
    private const string Picker = """ "Image": {}, "UIImagePicker": { "uiImagePickerAsset": "digits" } """;

    public ValueDisplayTests()
    {
        // Each width is unique, so an icon's size tells which digit it shows: "3" is 13 by 20.
        for (var i = 0; i < 10; i++)
            Run.AddPicture($"{i}", Red, 10 + i, 20);
        var entries = string.Join(',', Enumerable.Range(0, 10).Select(i => $$"""{ "Tag": "t{{i}}", "Img": "{{i}}" }"""));
        Run.AddBuiltIn("digits.asset.json", $$"""{ "class": "UIImagePickerAsset", "ImgDatas": [{{entries}}] }""");
    }

    /// <summary>
    /// Three digit objects keep the last three digits, so 1205 gives 205, and 7 hides the two
    /// leading places. int.MinValue, which has no positive int counterpart, must still give 648.
    /// With SubObj null a negative value shows as 0 with a plus; the "-" stays visible because the
    /// widget no longer refers to it.
    /// </summary>
    [Theory]
    [InlineData("", 7, "+7")]
    [InlineData("", 105, "+105")]
    [InlineData("", 1205, "+205")]
    [InlineData("", 0, "+0")]
    [InlineData("", int.MinValue, "-648")]
    [InlineData("\"ZeroIsNegative\": true", 0, "-0")]
    [InlineData("\"SubObj\": null", -3, "+-0")]
    public void A_number_shows_its_sign_and_its_low_digits(string fields, int value, string expected)
    {
        // DigitalImgs goes from the lowest place up while the children run from the highest down,
        // so joining the children reads as a number. The fields come last so that a repeated
        // SubObj overrides the first.
        var number = Show(Node(
            "Number",
            $$""" "UIDigital": { "DigitalImgs": ["1", "10", "100"], "PlusObj": "+", "SubObj": "-", "Value": 888, {{fields}} } """,
            string.Join(',', Node("+"), Node("-"), Node("100", Picker), Node("10", Picker), Node("1", Picker))));
        number.Find("-")!.Active = true;
        Share("number", number.Get<UIDigital>()!);
        Run.Lua($"number:SetValue({value})");
        var shown = number.Children.Where(part => part.Active).Select(part => part.Get<Image>()?.Sprite!.Name ?? part.Name);
        Assert.Equal(expected, string.Concat(shown));
    }

    [Fact]
    public void A_price_shows_its_currency_and_turns_red_when_it_is_too_high()
    {
        var price = Show(Node("Price", """ "Text": {}, "UICurrency": { "CurrencyIcon": "Icon", "_Count": "." } """, Node("Icon", Picker)));
        var (text, icon) = (price.Get<Text>()!, price.At<Image>("Icon"));
        Share("price", price.Get<UICurrency>()!);
        Run.Lua("price:SetCurrency('t3', 50, false)");
        // The false flag wraps the amount in red markup, and the icon takes the size of picture
        // "3".
        Assert.Equal(("<color=#FF0000FF>50</color>", new Vector2(13, 20)), (text.Value, icon.Rectangle.Size));

        // Emptying the sprite by hand reveals whether it gets set again: SetCurrency with the
        // unchanged tag leaves it empty, while SetCurTagByIndex(3) restores it. Index -1 clears
        // both tag and sprite.
        icon.Sprite = null;
        Run.Lua("price:SetCurrency('t3', 50, true)");
        Assert.Equal(("50", null), (text.Value, icon.Sprite));
        Run.Lua("price.CurrencyIcon:SetCurTagByIndex(3)");
        Assert.NotNull(icon.Sprite);
        Assert.Equal("", Run.Lua("price.CurrencyIcon:SetCurTagByIndex(-1) return price.CurrencyIcon:GetCurTag()"));
        Assert.Null(icon.Sprite);
    }

    [Fact]
    public void A_colour_picker_starts_with_its_tag_and_keeps_the_colour_for_an_unknown_one()
    {
        var swatch = Show(Node("Swatch", """
            "RuvImage": {},
            "UIImageColorPicker": { "CurTag": "a", "uiColorPickerAsset": { "_ColorDatas": [{ "Tag": "a", "_Color": "#00FF00" }] } }
            """));
        Share("picker", swatch.Get<UIImageColorPicker>()!);
        // The unknown tag is stored, yet the colour found for "a" stays.
        Assert.Equal("b", Run.Lua("picker:SetCurTag('b') return picker.CurTag"));
        Assert.Equal(Green, swatch.Get<Image>()!.Color);
    }

    [Fact]
    public void A_bar_of_pips_keeps_a_value_from_before_it_is_shown_and_hides_surplus_pips()
    {
        var pip = Node("Pip", """ "UIFixedProgressbar": { "ProgressImgs": "./Filled" } """, Node("Filled"));
        // The inactive parent lets SetValue run before the bar is first shown; the value 2 must
        // survive until then.
        var holder = new SceneObject("Holder") { Active = false };
        var json = Node("Bar", """ "UIFixedProgressbarController": { "initProgressObj": "Pip", "MaxValue": "5" } """, pip);
        var bar = Run.Create(json, holder).Get<UIFixedProgressbarController>()!;
        // One character per pip: blank when hidden, # when its Filled child is active. Each pip
        // needs that child first.
        string Pips() => string.Concat(bar.SceneObject.Children.Select(each => !each.Active ? ' ' : each.Children[0].Active ? '#' : '.'));

        Share("bar", bar);
        Run.Lua("bar:SetValue('2')");
        holder.Active = true;
        Run.Step();
        Assert.Equal("##...", Pips());
        // 9 is cut to the maximum of 5. Below, text that is no number counts as 0, and the two
        // pips beyond the new maximum are hidden but remain children.
        Assert.Equal(("5", "#####"), (Run.Lua<string>("bar:SetValue('9') return bar.Value"), Pips()));
        bar.SetMaxValue("3");
        Assert.Equal(("0", "...  "), (Run.Lua<string>("bar:SetValue('many') return bar.Value"), Pips()));
    }

    [Fact]
    public void A_frame_grows_with_its_content_to_its_limit_and_then_shows_arrows()
    {
        var frame = Show(Node(
            "Frame",
            """ "LayoutElement": {}, "UISizeControl": { "_childrenRect": "Rows", "_TopArrow": "Up", "_bottomArrow": "Down" } """,
            string.Join(',', Node("Rows", place: """ "Pin": [0, 1] """), Node("Up"), Node("Down"))));
        Share("frame", frame.Get<UISizeControl>()!);
        Run.Lua("frame:SetMaxHeight(300)");
        (Vector2, bool, bool) With(float height, float y)
        {
            (frame.Find("Rows")!.Rectangle!.SizeDelta, frame.Find("Rows")!.Rectangle!.AnchoredPosition) = (new(500, height), new(0, y));
            Run.Step(2);
            return (frame.Rectangle!.Size, frame.Find("Up")!.Active, frame.Find("Down")!.Active);
        }

        // The frame never gets lower than its starting 100 nor higher than 300, and its width
        // ignores the 500 of the content. Content of 400 overflows by 100: at y 0 the rest lies
        // below, at y 100 it lies above.
        Assert.Equal((new(100, 100), false, false), With(20, 0));
        Assert.Equal((new(100, 250), false, false), With(250, 0));
        Assert.Equal((new(100, 300), false, true), With(400, 0));
        Assert.Equal((new(100, 300), true, false), With(400, 100));
        Assert.Equal(300, frame.Get<LayoutElement>()!.PreferredHeight);
    }

    [Fact]
    public void Spinners_turn_at_the_shared_rate()
    {
        // The rate is static, so it is set without an instance. One second at -30 degrees reads as
        // 330; the tolerance of 0.6 equals 0.02 s of turning.
        rotation.SetRorate(-30);
        var spinner = Run.Create(Node("Spinner", """ "rotation": {} """));
        Run.StepSeconds(1);
        Assert.Equal(330, spinner.Transform.LocalAngles.Y, 0.6);
    }
}
