namespace Qmr.Client;

/// <summary>The event that asks for an item to be filled with the data of an index.</summary>
public sealed class ScrollRectPoolEvt : Signal<int, RectangleTransform>;

/// <summary>
/// Shows a vertical list, or a grid of two columns, of any length with one screenful of items: the item that leaves the view
/// at one end enters it again at the other, with new data. The content hangs from its top edge.
/// </summary>
public sealed partial class ScrollRectPool : Component
{
    public ScrollView? scrollRect;
    public float scrollRectWidth, scrollRectHeight;
    public float scrollItemWidth, scrollItemHeight;

    /// <summary>The content's <see cref="VerticalLayout"/> or <see cref="GridLayout"/>.</summary>
    public LayoutGroup? layoutGroup;

    public SceneObject? scrollItemTemplate;

    /// <summary>A listener may keep an item until the next <see cref="Reset()"/>.</summary>
    [Export] public ScrollRectPoolEvt onScroll = new();

    private readonly List<RectangleTransform> _itemPool = [];
    private RectangleTransform? _content;
    private int _totalItems;
    private LayoutType _layoutType;
    private float _spacingY;
    private bool _init;

    /// <summary>All the data fits in the pool.</summary>
    private bool _disableScroll;

    private enum LayoutType
    {
        VERTICAL,
        GRID,
    }

    private int Columns => _layoutType == LayoutType.GRID ? 2 : 1;

    private float Pitch => scrollItemHeight + _spacingY;

    private Padding Padding => layoutGroup.OrNull()?.Padding ?? default;

    /// <summary>Builds the list anew for this many entries and shows its top.</summary>
    [Export]
    public void Reset(int totalItems)
    {
        _totalItems = Math.Max(totalItems, 0);
        Rebuild();
        scrollRect.OrNull()?.VerticalPosition = 1;
    }

    /// <summary>Builds the list anew where it is.</summary>
    [Export]
    public void Reset()
    {
        Rebuild();
        OnScroll(default);
    }

    /// <summary>Has every item filled again with the entry that it shows.</summary>
    [Export]
    public void UpdateVisibleItems()
    {
        for (var i = 0; i < _itemPool.Count; i++)
            Fill(FirstIndex + i);
    }

    protected override void OnCreate() => Init();

    protected override void OnDisable() => layoutGroup.OrNull()?.Enabled = false;

    private void Init()
    {
        if (_init)
            return;
        if (scrollRect == null || scrollRect.Content == null)
        {
            Refuse("ScrollRectPool::You must assign scroll rect.");
            return;
        }
        if (scrollItemHeight == 0 || scrollItemWidth == 0)
            Refuse($"ScrollRectPool::You must set item width and height: \"scrollItemWidth\" is {scrollItemWidth}, \"scrollItemHeight\" {scrollItemHeight}.");
        GetLayoutSettings();
        _content = scrollRect.Content;
        _content.SceneObject.Get<ContentSizeFitter>()?.Enabled = false;
        scrollRect.ValueChanged.Add(OnScroll);
        _init = true;
    }

    private void GetLayoutSettings()
    {
        switch (layoutGroup.OrNull())
        {
            case VerticalLayout list: (_layoutType, _spacingY) = (LayoutType.VERTICAL, list.Spacing); break;
            case GridLayout grid: (_layoutType, _spacingY) = (LayoutType.GRID, grid.Spacing.Y); break;
            default: Refuse("Only support Vertical / Grid."); break;
        }
    }

    private void Refuse(string reason)
    {
        ZXDebug.LogError($"{reason} The list \"{SceneObject.Path}\" stays empty.");
        Enabled = false;
        OnDisable();
    }

    private void Rebuild()
    {
        Init();
        foreach (var item in _itemPool)
            Misc.Destroy(item.OrNull()?.SceneObject);
        _itemPool.Clear();
        _topRow = 0;
        if (_content == null || scrollItemTemplate == null)
            return;

        var capacity = Capacity();
        _disableScroll = _totalItems < capacity || capacity == 0;
        scrollItemTemplate.Active = false;
        for (var i = 0; i < Math.Min(capacity, _totalItems); i++)
        {
            var item = scrollItemTemplate.Copy(_content.SceneObject).GetOrAdd<RectangleTransform>();
            item.SetDefaultScale();
            _itemPool.Add(item);
        }

        var rows = Math.Ceiling(_totalItems / (double)Columns);
        _content.SetHeight((float)Math.Max(0, rows * Pitch - _spacingY) + Padding.Top + Padding.Bottom);
        LayOut();
        UpdateVisibleItems();
    }

    /// <summary>The items that cover the view wherever it is.</summary>
    private int Capacity()
    {
        if (!(Pitch > 0))
            return 0;
        var rowsInView = Math.Max(0, scrollRectHeight / Math.Max(1, Pitch));
        return _layoutType == LayoutType.GRID ? (int)MathF.Ceiling(rowsInView) * 2 + 2 : (int)rowsInView + 2;
    }
}
