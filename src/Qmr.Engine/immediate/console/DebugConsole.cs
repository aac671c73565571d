/*
 * Draws the console window in each GUI pass while it is visible, and runs the lines entered in it.
 * Record only queues entries, so other threads need touch nothing but Arrivals; the pass moves
 * them into Entries, merges repeats and shows those whose channel is switched on. The command line
 * comes last, so the hints and the scroll position it sets are seen in the next pass.
 */
using System.Collections.Concurrent;
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Engine;

/// <summary>A window over the game with the newest of the engine's log and a line for <see cref="ConsoleCommands"/>.</summary>
public static class DebugConsole
{
    private const int KeptEntries = 300, LongestEntry = 2000, ShownHints = 5;

    private static readonly (string Caption, Color Color)[] Channels =
        [("訊息", Color.Parse("#D5DAE3")), ("警告", Color.Parse("#FFD166")), ("錯誤", Color.Parse("#FF8080"))];

    // Any thread may write to the log.
    private static readonly ConcurrentQueue<LogEntry> Arrivals = [];
    private static readonly List<(LogEntry Entry, int Count, string Text)> Entries = [];
    private static readonly bool[] ShowsChannel = [true, true, true];
    private static readonly List<string> History = [];
    private static readonly List<string> Hints = [];
    private static Rect s_place;
    private static Vector2 s_scroll;
    private static string s_line = "";
    private static int s_recalled;
    private static bool s_takesFocus;

    [Export]
    public static bool IsVisible
    {
        get;
        set
        {
            // Only the change from hidden to visible resets place, scroll and focus: Describe
            // assigns true again in each pass, which must not undo the player's dragging.
            if (value && !field)
                (s_place, s_scroll, s_takesFocus) = (new(8, 8, Math.Min(900, Screen.Width - 16), Screen.Height * 3 / 5), End, true);
            field = value;
        }
    }

    private static Vector2 End => new(0, float.MaxValue);

    private static GuiStyle[] Styles => field ??= [.. Channels.Select(channel => new GuiStyle { TextColor = channel.Color })];

    internal static void Record(LogEntry entry)
    {
        Arrivals.Enqueue(entry);
        // One out for each one in keeps the newest entries waiting while the console is hidden and
        // nothing else drains the queue.
        if (Arrivals.Count > KeptEntries)
            Arrivals.TryDequeue(out _);
    }

    internal static void Describe()
    {
        if (!IsVisible)
            return;
        TakeArrivals();
        using var window = Window(0, "除錯主控台", ref s_place);
        using (Row())
        {
            for (var channel = 0; channel < Channels.Length; channel++)
                ShowsChannel[channel] = Toggle(ShowsChannel[channel], Channels[channel].Caption);
            FlexibleSpace();
            if (Button("清除記錄"))
                Entries.Clear();
            IsVisible = !Button("關閉主控台");
        }
        using (Scroll(ref s_scroll, style: Skin.TextArea, followsEnd: true))
        {
            foreach (var (entry, _, text) in Entries)
            {
                if (ShowsChannel[(int)entry.Channel])
                    Label(text, style: Styles[(int)entry.Channel]);
            }
        }
        foreach (var hint in Hints)
            Label(hint, style: Skin.Box);
        DescribeCommandLine();
    }

    private static void TakeArrivals()
    {
        while (Arrivals.TryDequeue(out var entry))
        {
            var text = entry.Text.Length > LongestEntry ? $"{entry.Text[..LongestEntry]}…" : entry.Text.TrimEnd();
            // Compares the whole entry, not the shortened text, and with the last one only: a
            // third equal arrival in a row turns ×2 into ×3.
            if (Entries is [.., var last] && last.Entry == entry)
                Entries[^1] = (entry, last.Count + 1, $"{text}　×{last.Count + 1}");
            else
                Entries.Add((entry, 1, text));
        }
        Entries.RemoveRange(0, Math.Max(0, Entries.Count - KeptEntries));
    }

    private static void DescribeCommandLine()
    {
        var line = s_line;
        var step = !HasKeyboard ? 0 : Input.WentDown(Key.Up) ? -1 : Input.WentDown(Key.Down) ? 1 : 0;
        if (step != 0 && History.Count > 0)
        {
            // An index equal to History.Count means a blank line: with 3 lines, Up goes from 3 to
            // 2, the newest, and Down returns to 3.
            s_recalled = Math.Clamp(s_recalled + step, 0, History.Count);
            (line, s_takesFocus) = (s_recalled < History.Count ? History[s_recalled] : "", true);
        }

        using var row = Row();
        Label("指令");
        if (s_takesFocus)
            FocusNextField();
        line = TextField(line);
        // The button is tested first so that it is described even when Enter was pressed. Focus is
        // requested again only when a line that is not blank is run, and is otherwise cleared
        // here.
        if (s_takesFocus = (Button("執行", new(Width: 72)) || EnterPressed) && line.Trim() != "")
        {
            // Removing it first moves a repeated line to the end instead of keeping it twice.
            History.Remove(line);
            History.Add(line);
            (s_recalled, s_scroll) = (History.Count, End);
            Record(new(LogChannel.Info, $"> {line}"));
            ConsoleCommands.Execute(line);
            line = "";
        }
        if (line != s_line)
            FindHints(s_line = line);
    }

    private static void FindHints(string line)
    {
        // Blank input gives one empty word and so no hints; a space after the first word narrows
        // them to the first match by name.
        var words = line.TrimStart().Split(' ');
        Hints.Clear();
        Hints.AddRange(ConsoleCommands.All
            .Where(command => words[0] != "" && command.Name.StartsWith(words[0], StringComparison.OrdinalIgnoreCase))
            .Take(words.Length > 1 ? 1 : ShownHints)
            .Select(command => $"{command.Usage}　{command.Description}"));
    }
}
