/*
 * Shows a window of commands that the scripts supply through the exported methods. They call Init
 * to start afresh, GetGMCommands once per command, and InitDone to sort the list and create the
 * window. Each GUI pass then draws the input line and the commands matching it, and Send passes
 * the typed words to GMCommand.Call. The list and the window object are static, because the
 * scripts fill the list before a component exists.
 */
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

/// <summary>The game master's tool box: a window with the commands that the scripts offer, and a line to send one.</summary>
public sealed class GMCommandHelper : Component
{
    /// <summary>
    /// MostWords counts the command and up to ten arguments.
    /// </summary>
    private const int BTN_HEIGHT = 40, FontSize = 16, MostWords = 11;
    private const float FullWidth = 950, FullHeight = 300;

    private static readonly List<CommandData> _datas = [];
    private static bool _initDone;
    private static SceneObject? _obj;

    private Rect windowRect = new(20, 20, FullWidth, FullHeight);
    private Vector2 scrollPos;
    private string cmdText = "";
    private GuiStyle? commentStyle, cmdFieldStyle, cmdBtnStyle;
    private bool collapse;

    private static GuiSize FullRow => new(Height: BTN_HEIGHT);

    /// <summary>Closes the window and empties its list.</summary>
    [Export]
    public static void Init()
    {
        EngineLog.Warning("GMCommandHelper init");
        _initDone = false;
        _datas.Clear();
        // Forgotten at once: it lives to the frame's end, and the list may be done again before that.
        _obj.OrNull()?.Destroy();
        _obj = null;
    }

    /// <summary>Adds a command to the list.</summary>
    [Export]
    public static void GetGMCommands(string cmd, string comment) => _datas.Add(new(cmd, comment));

    /// <summary>Sorts the list and shows the window.</summary>
    [Export]
    public static void InitDone()
    {
        EngineLog.Warning("GMCommandHelper init done!");
        // Comparing lower-case forms by ordinal makes the order independent of case and of the
        // system's language.
        _datas.Sort((a, b) => string.CompareOrdinal(a.cmd.ToLowerInvariant(), b.cmd.ToLowerInvariant()));
        _initDone = true;
        // A window that still exists is used again, so calling this twice does not open a second
        // one.
        _obj = _obj.OrNull() ?? new SceneObject(nameof(GMCommandHelper)).Add<GMCommandHelper>().SceneObject;
    }

    protected override void OnEnable()
    {
        // The "with" expressions make copies, so the default skin keeps its own sizes and colours.
        // Enabling the component again reuses the styles.
        commentStyle ??= GuiSkin.Default.Box with { FontSize = FontSize, TextColor = Color.White };
        cmdFieldStyle ??= GuiSkin.Default.TextField with { FontSize = FontSize };
        cmdBtnStyle ??= GuiSkin.Default.Button with { FontSize = FontSize };
    }

    protected override void OnGuiPass()
    {
        // Nothing is drawn while the list is being filled. The second test silences a window that
        // Init has given up but that still lives until the frame ends.
        if (!_initDone || SceneObject != _obj)
            return;
        using var window = Window(0, "GM 指令工具箱", ref windowRect);
        if (!collapse)
        {
            DrawCommandLine();
            DrawList();
        }
        if (ImmediateGui.Button(collapse ? "放大工具箱" : "縮小工具箱", FullRow))
        {
            collapse = !collapse;
            windowRect = windowRect with { Width = collapse ? 200 : FullWidth, Height = collapse ? 120 : FullHeight };
        }
        // Closing comes after the list was drawn, because Init clears the very list that DrawList
        // loops over.
        if (ImmediateGui.Button("關閉工具箱", FullRow))
            Init();
    }

    private void DrawCommandLine()
    {
        using var row = Row();
        // The click is only remembered here, as the field to its right is read afterwards. Sending
        // at once would miss what this pass brings into the text.
        var isClicked = ImmediateGui.Button("送出", new(100, BTN_HEIGHT));
        cmdText = ImmediateGui.TextField(cmdText, size: FullRow, style: cmdFieldStyle);
        if (isClicked || (EnterPressed && cmdText != ""))
            Send();
        if (ImmediateGui.Button("清除", new(100, BTN_HEIGHT)))
            cmdText = "";
    }

    private void DrawList()
    {
        // Only the first word filters, so typing "abc 5" still lists the matches for "abc" while
        // arguments are added. An empty text matches every command.
        var filter = cmdText.AsSpan(0, cmdText.IndexOf(' ') is >= 0 and var space ? space : cmdText.Length);
        using var list = Scroll(ref scrollPos);
        foreach (var (cmd, comment) in _datas)
        {
            if (!cmd.Contains(filter, StringComparison.OrdinalIgnoreCase) && !comment.Contains(filter, StringComparison.OrdinalIgnoreCase))
                continue;
            using var row = Row();
            // A click only copies the command into the field, where arguments can be added before
            // sending.
            if (ImmediateGui.Button(cmd, new(170, BTN_HEIGHT), cmdBtnStyle))
                cmdText = cmd;
            Label(comment, FullRow, commentStyle);
        }
    }

    private void Send()
    {
        // Two spaces in a row give an empty word, which counts towards the limit and is passed on
        // as an argument. The field is emptied even when the command is then refused.
        var words = cmdText.Split(' ');
        cmdText = "";
        if (words.Length > MostWords)
            EngineLog.Error("指令格式錯誤。");
        else
            GMCommand.Call(words[0], words[1..]);
    }

    public sealed record CommandData(string cmd, string comment);
}
