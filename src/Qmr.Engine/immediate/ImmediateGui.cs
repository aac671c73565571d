namespace Qmr.Engine;

/// <summary>
/// The interface of the developers' tools. A component describes its controls anew in each <c>OnGuiPass</c>, once a frame, and
/// each call answers with what the player did to that control. Positions are screen units with y down from the top left.
/// </summary>
public static partial class ImmediateGui
{
    // From the back to the front: areas, then windows.
    private static readonly List<GuiNode> Roots = [];
    private static GuiNode? s_group;
    private static Component? s_owner;
    private static int s_pass, s_areas;

    /// <summary>The skin of the controls that follow. Each component's pass begins with the default one.</summary>
    public static GuiSkin Skin
    {
        get => field.OrNull() ?? GuiSkin.Default;
        set;
    }

    /// <summary>Enter was pressed in a field of the window being described or, with no field focused, while it is in front.</summary>
    public static bool EnterPressed => s_group is not null && Player.Entered == s_group.Root;

    /// <summary>The player is typing into one of its fields, so keys should not steer anything else.</summary>
    [Export]
    public static bool HasKeyboard => Player.Focused is not null;

    private static GuiInput Player => field ??= new(Roots);

    private static GuiPainter Painter => field ??= new(Player);

    private static GuiStyle Bare => field ??= new();

    /// <summary>Whether a window or a control lies at a pointer's position (y up), so that nothing beneath should take it.</summary>
    [Export]
    public static bool Covers(Vector2 pointerPosition) => Player.Covers(pointerPosition);

    /// <summary>What the last frame showed, in order, for tours and tests to read and to click.</summary>
    public static List<GuiControl> Controls() =>
    [
        .. Roots.SelectMany(root => root.Descend())
            .Where(node => node.Kind is GuiKind.Window or >= GuiKind.Label)
            .Select(node => new GuiControl(node)),
    ];

    internal static void RunPass()
    {
        if (s_pass++ == 0)
            EventSystem.Current.Blockers.Add(Player);
        Player.Read();
        HookLists.Send(Hook.GuiPass);
        BeginComponent(null);
        FpsOverlay.Describe();
        DebugConsole.Describe();
        BeginComponent(null);

        Roots.RemoveAll(static root => root.Pass != s_pass);
        try
        {
            foreach (var root in Roots)
                root.Arrange();
            Player.Settle(s_pass);
            Painter.Paint(Roots);
        }
        catch (AssetException exception)
        {
            EngineLog.Exception(exception, "the immediate GUI");
        }
    }

    internal static void BeginComponent(Component? owner) =>
        (s_owner, s_group, s_areas, s_focusesNextField, Skin) = (owner, null, 0, false, GuiSkin.Default);

    private static GuiScope Open(GuiNode group)
    {
        var scope = new GuiScope(s_group);
        group.BeginChildren();
        s_group = group;
        return scope;
    }

    private static GuiNode Root(GuiKind kind, int id, Rect place, GuiStyle style)
    {
        GuiNode? root = null;
        var firstWindow = 0;
        foreach (var known in Roots)
        {
            if (known.Kind == kind && known.Id == id && ReferenceEquals(known.Owner, s_owner) && known.Pass != s_pass)
                root ??= known;
            firstWindow += known.Kind == GuiKind.Area ? 1 : 0;
        }
        if (root is null)
            Roots.Insert(kind == GuiKind.Area ? firstWindow : Roots.Count, root = new(kind, id, null) { Owner = s_owner });
        (root.Pass, root.Skin, root.Style, root.Place) = (s_pass, Skin, style, place);
        return root;
    }

    /// <param name="caption">Given by a control that is told from its siblings by its caption.</param>
    private static GuiNode Add(GuiKind kind, GuiStyle style, GuiSize size, int id = 0, string? caption = null)
    {
        // Controls outside any window or area form a column down the screen.
        if (s_group is null)
            Area(Rect.Between(default, Screen.Size));
        var node = s_group!.Claim(kind, id, caption);
        (node.Pass, node.Skin, node.Style, node.Caption, node.IsFlexible) = (s_pass, Skin, style, caption ?? "", false);
        node.Size = new(size.Width > 0 ? size.Width : style.Width, size.Height > 0 ? size.Height : style.Height);
        return node;
    }

    /// <summary>Ends a window, an area or a group when it is disposed.</summary>
    public readonly struct GuiScope : IDisposable
    {
        private readonly GuiNode? _outer;

        internal GuiScope(GuiNode? outer) => _outer = outer;

        public void Dispose() => s_group = _outer;
    }
}
