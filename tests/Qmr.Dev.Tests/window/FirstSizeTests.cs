/*
 * Checks how SdlWindow.FirstSize scales a 1280 x 720 window and fits it to the screen.
 */
using Qmr.Desktop;

namespace Qmr.Dev.Tests;

public sealed class FirstSizeTests
{
    /// <summary>
    /// At scale 2 on 1920 x 1050, 2560 x 1440 is too large: the height becomes 1050 and the width
    /// 1050 * 16 / 9, rounded to 1867. A scale and screen of zero leave 1280 x 720.
    /// </summary>
    [Theory]
    [InlineData(1f, 1920, 1080, 1280, 720)]
    [InlineData(2f, 3840, 2160, 2560, 1440)]
    [InlineData(1.5f, 2560, 1440, 1920, 1080)]
    [InlineData(2f, 2560, 1600, 2560, 1440)]
    [InlineData(2f, 1920, 1050, 1867, 1050)]
    [InlineData(1f, 1024, 768, 1024, 576)]
    [InlineData(0f, 0, 0, 1280, 720)]
    public void The_first_size_grows_with_the_content_scale_keeps_its_shape_and_stays_within_the_screen(
        float scale, int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), SdlWindow.FirstSize(1280, 720, scale, screenWidth, screenHeight));
    }
}
