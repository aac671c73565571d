namespace Qmr.Client;

/// <summary>
/// A scroll view whose content holds only the items in and near the view. They are cloned from one item, added and released as
/// the content moves, and placed by the content's layout group and size fitter.
/// </summary>
[Export]
public abstract partial class InfiniteScroll : ScrollView
{
    /// <summary>When none is set, the content's first child.</summary>
    public RectangleTransform? prefabItem;

    /// <summary>The released items, which wait inactive.</summary>
    public List<RectangleTransform> _pool = [];

    public InfiniteScrollUpdateEvent? OnUpdateData;
    public InfiniteScrollRemoveEvent? OnRemove;

    [Stored] private int _maxCount = 20;

    /// <summary>The entries of the first and of the last live item.</summary>
    private int _startIndex, _endIndex = -1;

    private bool _nextTickReset;

    /// <summary>How far adding and releasing items has moved the content since the drag began.</summary>
    private Vector2 dragOffset;

    /// <summary>Asks for an item to be filled with the data of an index.</summary>
    public delegate void InfiniteScrollUpdateEvent(int index, RectangleTransform item);

    /// <summary>Tells that the item of an index was released; -1 stands for all.</summary>
    public delegate void InfiniteScrollRemoveEvent(int index);

    /// <summary>The number of entries. Taking away one that has an item starts the list afresh.</summary>
    public int MaxCount
    {
        get => _maxCount;
        set
        {
            _maxCount = value;
            if (_endIndex >= value)
                Reset();
        }
    }

    private bool IsIdle => prefabItem == null || Content == null;

    private float ViewLength => GetDimension(Rectangle.Size);

    /// <summary>Starts again from the first entry, in the next frame.</summary>
    public void Reset() => (_startIndex, _endIndex, _nextTickReset) = (0, -1, true);

    /// <summary>Starts again from the first entry, now.</summary>
    public void _Reset()
    {
        (_startIndex, _endIndex, _nextTickReset) = (0, -1, false);
        if (!Init())
            return;
        ResetContentPos(0);
        OnRemove?.Invoke(-1);
        using var items = LiveItems();
        foreach (var item in items.Items)
        {
            if (IsBeyondView(item) || _endIndex + 1 >= _maxCount)
                ReturnToPool(item);
            else
                Bind(++_endIndex, item);
        }
    }

    /// <summary>Jumps so that an entry is the first in view, or as near to that as the end of the list allows.</summary>
    public void ResetByIndex(int startIndex)
    {
        _nextTickReset = false;
        if (!Init())
            return;
        var size = GetSize(prefabItem!);
        var inView = size > 0 ? Math.Max(1, (int)MathF.Ceiling(ViewLength / size)) : int.MaxValue;
        if (_maxCount <= inView)
        {
            Reset();
            return;
        }

        OnRemove?.Invoke(-1);
        ReturnAllToPool();
        ResetContentPos(0);
        _startIndex = Math.Clamp(startIndex, 0, _maxCount - inView);
        _endIndex = _startIndex + inView - 1;
        for (var i = _startIndex; i <= _endIndex; i++)
            Bind(i, NewItemAtEnd());
        if (_endIndex + 1 >= _maxCount)
            ResetContentPos(OneOrMinusOne() * (size * (inView + 1) - ViewLength));
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        dragOffset = Vector2.Zero;
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (dragOffset != Vector2.Zero)
        {
            OnEndDrag(pointer);
            OnBeginDrag(pointer);
        }
        base.OnDrag(pointer);
    }

    /// <summary>The room that an item takes along the axis, with the spacing.</summary>
    protected abstract float GetSize(RectangleTransform item);

    protected abstract float GetDimension(Vector2 vector);

    /// <summary>The movement of the content that scrolls forward by a distance.</summary>
    protected abstract Vector2 GetVector(float value);

    /// <summary>How far an item lies before the edge at which the view starts.</summary>
    protected abstract float GetPos(RectangleTransform item);

    /// <summary>The sign of the content's position when it is scrolled forward.</summary>
    protected abstract int OneOrMinusOne();

    protected abstract void ResetContentPos(float startPos);
}
