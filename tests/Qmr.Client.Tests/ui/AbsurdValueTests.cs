/*
 * Feeds widgets extreme template values, such as integers at both limits, 1e30 and a duration of
 * zero, and checks that they survive use. Each case supplies only the components under test; the
 * method puts them on a small box, clicks and drags it, runs thirty frames, then inspects errors
 * and meshes.
 */
namespace Qmr.Client.Tests;

public sealed class AbsurdValueTests
{
    [Theory]
    [InlineData(""" "Image": {}, "WndColorAnimation": { "_auto": true, "_duration": 1e9, "_pathNodes": [{}, {}] } """)]
    [InlineData(""" "Electric": { "count": 2147483647 } """)]
    [InlineData(""" "TweenTransform": { "to": ".", "duration": 0, "parentWhenFinished": true } """)]
    [InlineData(""" "Image": {}, "DropDown": { "VisibleRows": -2147483648, "Options": ["甲", "乙"] } """)]
    [InlineData(""" "EmptyGraphic": {}, "InfiniteVerticalScroll": { "Content": "./Items", "_maxCount": -2147483648 } """)]
    [InlineData(""" "EmptyGraphic": {}, "InfiniteHorizontalScroll": { "Content": "./Items", "_maxCount": 2147483647 } """)]
    [InlineData(""" "ScrollView": { "Content": "./Items", "Horizontal": true }, "ZXScrollRectSnap": { "_maxPage": 2147483647, "speed": -1e30 } """)]
    [InlineData(""" "ScrollView": { "Content": "./Items" }, "ZXScrollRectSnap": { "_maxPage": -2147483648, "horizontalSnap": false } """)]
    [InlineData(""" "UIFixedProgressbarController": { "initProgressObj": "./Items", "MaxValue": "-2147483648", "Value": "2147483647" } """)]
    [InlineData(""" "Text": { "Value": "字距" }, "LetterSpacingWithBoader": { "m_spacing": -1e30 }, "GradientText": { "Offset": 1e30 } """)]
    [InlineData(""" "CircleImage": { "fillPercent": 1e30, "thickness": -1e30, "segements": -1, "fill": false } """)]
    public void A_template_with_absurd_values_neither_hangs_nor_fails_a_frame(string components)
    {
        using var run = new TestRun().WithUiRoot();
        // The fragment follows a comma inside the components object, so it needs at least one
        // component and no comma at either end. Items has no size and its Item a negative height,
        // which adds degenerate children to each case.
        var shown = run.Create(
            $$"""
            { "components": { "RectangleTransform": { "SizeDelta": [90, 30] }, {{components}} },
              "children": [{ "name": "Items", "components": { "RectangleTransform": { "SizeDelta": [0, 0] } },
                             "children": [{ "name": "Item", "components": { "RectangleTransform": { "SizeDelta": [0, -5] } } }] }] }
            """,
            WndRoot.root);
        run.Click(shown);
        run.Drag(shown.ScreenCenter(), shown.ScreenCenter() + new Vector2(-300, 200));
        run.Step(30);
        Assert.Empty(run.Errors);
        // Overflow raises no error by itself: 1e30 times 1e30 is infinite in a float. So the
        // vertices are checked apart from the error list.
        Assert.All(
            shown.GetAllInChildren<Graphic>(),
            graphic => Assert.All(graphic.Renderer.Mesh.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.X) && float.IsFinite(vertex.Position.Y), $"{vertex}")));
    }
}
