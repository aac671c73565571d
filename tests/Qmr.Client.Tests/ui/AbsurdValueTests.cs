namespace Qmr.Client.Tests;

public sealed class AbsurdValueTests
{
    [Theory]
    [InlineData(""" "Image": {}, "WndColorAnimation": { "_auto": true, "_duration": 1e9, "_pathNodes": [{}, {}] } """)]
    [InlineData(""" "Electric": { "count": 2147483647 } """)]
    [InlineData(""" "TweenTransform": { "to": ".", "duration": 0, "parentWhenFinished": true } """)]
    [InlineData(""" "Image": {}, "DropDown": { "VisibleRows": -2147483648, "Options": ["甲", "乙"] } """)]
    public void A_template_with_absurd_values_neither_hangs_nor_fails_a_frame(string components)
    {
        using var run = new TestRun().WithUiRoot();
        run.Click(run.Create($$"""{ "components": { "RectangleTransform": { "SizeDelta": [90, 30] }, {{components}} } }""", WndRoot.root));
        Assert.Empty(run.Errors);
    }
}
