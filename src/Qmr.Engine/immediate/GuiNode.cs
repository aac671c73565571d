namespace Qmr.Engine;

/// <summary>The groups come first, and the controls that take input last.</summary>
internal enum GuiKind
{
    Window,
    Area,
    Row,
    Column,
    Scroll,
    Space,
    Label,
    Button,
    Toggle,
    Field,
}

/// <summary>
/// A control or group of the immediate GUI. It lives for as long as each pass asks for it again, so that input can be aimed
/// at what the last frame showed and the next pass can report it.
/// </summary>
internal sealed partial class GuiNode(GuiKind kind, int id, GuiNode? parent)
{
    // The children of the last pass; one that this pass has asked for again is replaced by null.
    private readonly List<GuiNode?> _former = [];
    private int _firstFormer;

    public GuiKind Kind => kind;
    public int Id => id;
    public GuiNode? Parent => parent;
    public Component? Owner { get; init; }
    public GuiNode Root => parent?.Root ?? this;
    public List<GuiNode> Children { get; } = [];

    /// <summary>The last pass that asked for it.</summary>
    public int Pass { get; set; }

    public GuiSkin Skin { get; set; } = null!;
    public GuiStyle Style { get; set; } = null!;
    public GuiSize Size { get; set; }
    public string Caption { get; set; } = "";

    /// <summary>Where a window or an area was asked to be.</summary>
    public Rect Place { get; set; }

    /// <summary>Takes an equal share of the room that its other siblings leave.</summary>
    public bool IsFlexible { get; set; }

    public bool IsOn { get; set; }
    public bool IsDraggable { get; set; }
    public TextEditor? Editor { get; set; }

    // What the player did, until the pass takes it.
    public bool WasClicked { get; set; }
    public bool WasEdited { get; set; }
    public Vector2 Movement { get; set; }

    public Vector2 Scroll { get; set; }

    public bool IsGroup => kind <= GuiKind.Scroll;

    public bool TakesPointer => kind is GuiKind.Window or GuiKind.Scroll or >= GuiKind.Button || (IsGroup && Style.Background.A > 0);

    public void BeginChildren()
    {
        _former.Clear();
        _former.AddRange(Children);
        _firstFormer = 0;
        Children.Clear();
    }

    /// <summary>Gives the first child of the last pass that matches and is not yet taken, or a new one.</summary>
    public GuiNode Claim(GuiKind childKind, int childId, string? caption)
    {
        while (_firstFormer < _former.Count && _former[_firstFormer] is null)
            _firstFormer++;
        GuiNode? child = null;
        for (var i = _firstFormer; i < _former.Count && child is null; i++)
        {
            if (_former[i] is { } old && old.Kind == childKind && old.Id == childId && (caption is null || old.Caption == caption))
                (child, _former[i]) = (old, null);
        }
        Children.Add(child ??= new(childKind, childId, this));
        return child;
    }

    /// <summary>This node and all below it, in the order in which they are drawn.</summary>
    public IEnumerable<GuiNode> Descend() => Children.SelectMany(child => child.Descend()).Prepend(this);
}
