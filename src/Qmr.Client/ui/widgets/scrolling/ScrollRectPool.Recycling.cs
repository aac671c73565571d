namespace Qmr.Client;

// The pool covers the rows from the top one on. Entry i is always shown by item i modulo the pool's size, so that a jump of any
// length costs at most one filling of each item.
public sealed partial class ScrollRectPool
{
    /// <summary>Where the layout group puts each item for the first entries.</summary>
    private readonly List<Vector2> _homes = [];

    /// <summary>The content's width at the latest layout; none while the content has not been active for one.</summary>
    private float? _laidOutWidth;

    /// <summary>Negative while the list is pulled past its top.</summary>
    private int _topRow;

    private int FirstIndex => _topRow * Columns;

    protected override void OnAfterFrame()
    {
        if (_content != null && _itemPool.Count > 0 && _laidOutWidth != _content.GetWidth())
            LayOut();
    }

    /// <summary>The group is on only for this moment, or it would put recycled items back in their first order.</summary>
    private void LayOut()
    {
        foreach (var item in _itemPool)
            item.SceneObject.Active = true;
        layoutGroup.OrNull()?.Enabled = true;
        Layout.SettleNow();
        _laidOutWidth = layoutGroup is { IsLive: false } ? null : _content!.GetWidth();
        layoutGroup.OrNull()?.Enabled = false;

        _homes.Clear();
        foreach (var item in _itemPool)
            _homes.Add(item.AnchoredPosition);
        for (var i = 0; i < _itemPool.Count; i++)
            Place(FirstIndex + i);
    }

    private void OnScroll(Vector2 position)
    {
        if (_disableScroll || _content == null || _itemPool.Count == 0)
            return;
        // A row is still in view while the padding above it passes.
        var y = _content.AnchoredPosition.Y;
        var rowsAbove = (y - Math.Min(Math.Max(y, 0), Padding.Top)) / (double)Pitch;
        if (rowsAbove >= _topRow && rowsAbove <= _topRow + 1)
            return;

        var before = FirstIndex;
        _topRow = (int)Math.Clamp(Math.Floor(rowsAbove), -_itemPool.Count, _totalItems / Columns);
        var (first, last) = (FirstIndex, FirstIndex + _itemPool.Count - 1);
        for (var entering = Math.Min(Math.Abs(first - before), _itemPool.Count) - 1; entering >= 0; entering--)
        {
            var index = first > before ? last - entering : first + entering;
            Place(index);
            Fill(index);
        }
    }

    /// <summary>An item beyond either end of the data is hidden, since it still shows an earlier entry.</summary>
    private void Place(int index)
    {
        if (!IsInPool(index))
            return;
        var slot = SlotOf(index);
        var rowsDown = (index - slot) / Columns;
        _itemPool[slot].AnchoredPosition = _homes[slot] - new Vector2(0, rowsDown * Pitch);
        _itemPool[slot].SceneObject.Active = IsEntry(index);
    }

    private void Fill(int index)
    {
        if (IsInPool(index) && IsEntry(index))
            onScroll.Raise(index, _itemPool[SlotOf(index)]);
    }

    private bool IsEntry(int index) => index >= 0 && index < _totalItems;

    /// <summary>Asked for each item, because a listener may rebuild the list.</summary>
    private bool IsInPool(int index) => (uint)(index - FirstIndex) < _itemPool.Count;

    private int SlotOf(int index) => (index % _itemPool.Count + _itemPool.Count) % _itemPool.Count;
}
