using Qmr.Desktop;

namespace Qmr.Dev.Tests;

/// <summary>The player's program takes one launch option, for a log that prints more than errors, and refuses anything else.</summary>
public sealed class LaunchOptionsTests
{
    [Theory]
    [InlineData("", true, null)]
    [InlineData("--log-level 2", true, 2)]
    [InlineData("--log-level 6", true, 6)]
    [InlineData("--log-level 7", false, null)]
    [InlineData("--log-level -1", false, null)]
    [InlineData("--log-level", false, null)]
    [InlineData("--verbose", false, null)]
    public void The_log_level_is_the_only_option(string arguments, bool isUnderstood, int? level)
    {
        var understood = LaunchOptions.TryRead(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var asked, out var error);

        Assert.Equal((isUnderstood, level), (understood, asked));
        Assert.Equal(isUnderstood, error == "");
    }
}
