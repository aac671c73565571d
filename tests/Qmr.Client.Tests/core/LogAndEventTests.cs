/*
 * Checks the log, ZXDebug, and the event bus, Messenger, by what arrives in the log of a fresh
 * run. The Messenger forms with different numbers of arguments share one table keyed by event
 * number, so a listener added through one form is visible to the others. Misuse therefore shows as
 * a log line, in some cases followed by an exception.
 */
namespace Qmr.Client.Tests;

public sealed class LogAndEventTests : IDisposable
{
    private readonly TestRun _run = new();

    private IEnumerable<string> Printed => _run.Log.Select(entry => entry.Text);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    public void The_level_gates_the_log(int level, int printed)
    {
        ZXDebug.SetLogLevel(level);

        ZXDebug.LogException(new InvalidOperationException());
        ZXDebug.LogError("{not a format}");
        ZXDebug.LogWarning(1);
        ZXDebug.Log(null);
        ZXDebug.LogTrace("trace");

        // The calls above go from the gravest to the least, so each level must print a prefix of
        // this list. Level 3, for example, lets through exception, error and warning. The braces,
        // the number and the null also show that a message is not taken as a format and need not
        // be a string.
        LogChannel[] channels = [LogChannel.Error, LogChannel.Error, LogChannel.Warning, LogChannel.Info, LogChannel.Info];
        Assert.Equal(channels[..printed], _run.Log.Select(entry => entry.Channel));
    }

    [Fact]
    public void A_category_prints_only_while_open_and_the_hook_gets_the_callers_stack()
    {
        var sent = new List<(int Code, string Text, string Stack)>();
        ZXDebug.SetSendCB((code, text, stack) => sent.Add((code, text, stack)));

        // The flag asks for sending, but the category is closed, so this is neither printed nor
        // sent.
        ZXDebug.Log("closed", true, ZXLogType.Teach);
        ZXDebug.AddLogType(ZXLogType.Teach);
        ZXDebug.LogWarningFormat("x{0}", true, ZXLogType.Teach, 1);
        ZXDebug.Log("not sent");

        Assert.Equal(["<color=yellow>Teach:</color>x1", "not sent"], Printed);
        // The hook receives code 2 for a warning and the text as printed, with its category
        // prefix.
        Assert.Equal((2, Printed.First()), (Assert.Single(sent).Code, sent[0].Text));
        // The first stack line must name the caller, not the logging code itself.
        Assert.Contains(nameof(LogAndEventTests), sent[0].Stack.Split('\n')[0]);
    }

    [Fact]
    public void Listeners_run_in_order_until_they_are_removed()
    {
        var heard = new List<string>();
        Callback<int, string> first = (_, text) => heard.Add($"first {text}"), second = (_, text) => heard.Add($"second {text}");
        Messenger<int, string>.AddListener(7, first);
        Messenger<int, string>.AddListener(7, second);

        Messenger<int, string>.Broadcast(7, 0, "a");
        Messenger<int, string>.RemoveListener(7, first);
        Messenger<int, string>.Broadcast(7, 0, "b");
        Messenger<int, string>.RemoveListener(7, second);
        Messenger<int, string>.Broadcast(7, 0, "c");
        Messenger<int>.Broadcast(7, 0);

        Assert.Equal(["first a", "second a", "second b"], heard);
        // The last two broadcasts both find nobody, yet only one line is logged.
        Assert.Equal(["Messenger:Broadcast eventType 7 not found"], Printed);
    }

    [Fact]
    public void Misuse_of_the_bus_warns_and_leaves_its_table_alone()
    {
        Messenger<int>.AddListener(3, _ => throw new BroadcastException("heard"));

        Assert.Throws<InvalidOperationException>(() => Messenger.AddListener(3, () => { }));
        Assert.Throws<InvalidOperationException>(() => Messenger.RemoveListener(3, () => { }));
        Assert.Throws<InvalidOperationException>(() => Messenger.RemoveListener(300, () => { }));
        // A broadcast with the wrong signature is logged and does not throw, unlike adding or
        // removing.
        Messenger<int, int>.Broadcast(3, 0, 0);
        // The listener still runs after the failed calls above, which shows that its entry
        // survived. Its exception is logged and does not reach the sender.
        Messenger<int>.Broadcast(3, 0);
        // Cleared through another form than the one that added the listener; the next broadcast
        // finds none because the table is shared.
        Messenger<int, int, int>.ClearAllCBListener();
        Messenger<int>.Broadcast(3, 0, MessengerMode.REQUIRE_LISTENER);

        string[] beginnings =
        [
            "Attempting to add listener with inconsistent signature for event type PLAYER_EXP.",
            "Attempting to remove listener with inconsistent signature for event type PLAYER_EXP.",
            "Attempting to remove listener for type 300 but",
            "Broadcasting message PLAYER_EXP but listeners have a different signature",
            "Exception catch : \n",
            "Broadcasting message PLAYER_EXP but no listener found.",
        ];
        // Only the beginnings are compared, but the number and order of lines must match exactly.
        Assert.Equal(beginnings, Printed, (beginning, text) => text.StartsWith(beginning, StringComparison.Ordinal));
    }
}
