/*
 * Keeps only the items near the view alive and reuses the rest through a pool. Each frame adds one
 * item at the end or the start, or else recycles those far outside. _startIndex and _endIndex
 * bound the live range and must change with each item added or removed. Init has to find an item
 * to clone before any of this runs.
 */
namespace Qmr.Client;

public abstract partial class InfiniteScroll
{
    /// <summary>An item is added when an end of the content comes this near to the view.</summary>
    private const float Margin = 10;

    private bool init;

    protected override void OnCreate() => Init();

    protected override void OnFrame()
    {
        if (!init || IsIdle)
            return;
        if (_nextTickReset)
        {
            _Reset();
            return;
        }

        Layout.SettleNow();
        // Distance scrolled from the start, positive in either direction: a horizontal content at
        // -500 gives 500.
        var scrolled = GetDimension(Content!.AnchoredPosition) * OneOrMinusOne();
        // With a view of 400 and content of 900, the end counts as near from 490 scrolled, as 900
        // - 490 - 10 = 400.
        var (isAtStart, isAtEnd) = (scrolled < Margin, ViewLength >= GetDimension(Content.SizeDelta) - scrolled - Margin);
        if (isAtEnd && _endIndex + 1 < _maxCount)
            Bind(++_endIndex, NewItemAtEnd());
        else if (isAtStart && _startIndex > 0)
            Bind(--_startIndex, NewItemAtStart());
        else if (!isAtStart && !isAtEnd)
            Recycle();
    }

    /// <summary>Also for a list that is filled before it is first shown. False without an item to clone.</summary>
    private bool Init()
    {
        if (init || Content == null)
            return !IsIdle;
        prefabItem ??= Content.SceneObject.Children is [var first, ..] ? first.Rectangle : null;
        if (prefabItem == null)
            return false;
        // Hidden before the pooling below, which takes only active children, so the template
        // itself is never handed out as an item.
        prefabItem.SceneObject.Active = false;
        ReturnAllToPool();
        return init = true;
    }

    private void Recycle()
    {
        // A separate list, so returning items to the pool does not disturb the loop.
        using var items = LiveItems();
        var shift = 0f;
        foreach (var item in items.Items)
        {
            var size = GetSize(item);
            // An item of size 100 goes once its position exceeds 200, which leaves slack against
            // removing and adding it by turns.
            if (GetPos(item) > 2 * size)
            {
                ReturnToPool(item);
                shift += size;
                NoteRemoved(_startIndex++);
            }
            else if (IsBeyondView(item))
            {
                ReturnToPool(item);
                NoteRemoved(_endIndex--);
            }
            // A listener has asked for a fresh start.
            if (_nextTickReset)
                return;
        }
        // Only now, since the items keep their places in the content until the next layout.
        Shift(-shift);
    }

    /// <summary>
    /// With a view of 400 and an item of 100, true below -500.
    /// </summary>
    private bool IsBeyondView(RectangleTransform item) => GetPos(item) < -(ViewLength + GetSize(item));

    private void Bind(int index, RectangleTransform item) => OnUpdateData?.Invoke(index, item);

    private void NoteRemoved(int index) => OnRemove?.Invoke(index);

    /// <summary>Moves the content so that the items in view stay where they are on the screen.</summary>
    private void Shift(float distance)
    {
        // A positive distance makes room at the start, a negative one closes it: after two items
        // of 100 are removed, horizontal content at -500 moves to -300. The drag offset moves
        // equally to stay in step.
        Content!.AnchoredPosition += GetVector(distance);
        dragOffset += GetVector(distance);
    }

    /// <summary>
    /// Settles the layout first, so that positions and sizes are current. The caller disposes of
    /// the list.
    /// </summary>
    private ScratchList<RectangleTransform> LiveItems()
    {
        Layout.SettleNow();
        var items = ScratchList<RectangleTransform>.Rent();
        var children = Content!.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true, Rectangle: { } item })
                items.Items.Add(item);
        }
        return items;
    }

    private RectangleTransform NewItemAtStart()
    {
        var item = InstantiateItem();
        item.SceneObject.SiblingIndex = 0;
        // Offsets the push that the new first item gives to those after it.
        Shift(GetSize(item));
        return item;
    }

    private RectangleTransform NewItemAtEnd()
    {
        var item = InstantiateItem();
        // A pooled item still has its old place among the children, so it is sent to the last one.
        item.SceneObject.SiblingIndex = int.MaxValue;
        return item;
    }

    private RectangleTransform InstantiateItem()
    {
        var item = GetFromPool().OrNull() ?? prefabItem!.SceneObject.Copy(Content!.SceneObject).Rectangle!;
        // Needed for both sources, since pooled items and the template are inactive.
        item.SceneObject.Active = true;
        return item;
    }

    private RectangleTransform? GetFromPool()
    {
        if (_pool is not [.., var item])
            return null;
        _pool.RemoveAt(_pool.Count - 1);
        return item;
    }

    private void ReturnToPool(RectangleTransform item)
    {
        item.SceneObject.Active = false;
        _pool.Add(item);
    }

    private void ReturnAllToPool()
    {
        using var items = LiveItems();
        foreach (var item in items.Items)
            ReturnToPool(item);
    }
}
