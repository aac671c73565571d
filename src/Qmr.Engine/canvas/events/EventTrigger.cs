namespace Qmr.Engine;

/// <summary>The events that a trigger passes on. Scripts give them by number.</summary>
[Export]
public enum TriggerEvent
{
    Enter = 0,
    Exit = 1,
    Press = 2,
    Release = 3,
    Click = 4,
    Drag = 5,
    Drop = 6,
    Wheel = 7,
    Select = 8,
    Deselect = 9,
    DragBegin = 10,
    DragEnd = 11,
}

/// <summary>The listeners of one kind of event.</summary>
[Export]
public sealed class TriggerEntry : Signal<PointerEvent>
{
    public TriggerEvent Event;
}

/// <summary>Passes its object's pointer events on to listeners. Those that it has no entry for go on to the objects above.</summary>
public sealed class EventTrigger : Component, IEnterHandler, IExitHandler, IPressHandler, IReleaseHandler, IClickHandler,
    IDragBeginHandler, IDragMoveHandler, IDragEndHandler, IDropHandler, IWheelHandler, ISelectionHandler
{
    [Export] public List<TriggerEntry> Entries = [];

    bool ISelectionHandler.CanBeSelected => Handles(TriggerEvent.Select) || Handles(TriggerEvent.Deselect);

    [Export]
    public void Add(TriggerEvent kind, Action<PointerEvent> listener)
    {
        var entry = new TriggerEntry { Event = kind };
        entry.Add(listener);
        Entries.Add(entry);
    }

    void IEnterHandler.OnPointerEnter(PointerEvent pointer) => Raise(TriggerEvent.Enter, pointer);

    void IExitHandler.OnPointerExit(PointerEvent pointer) => Raise(TriggerEvent.Exit, pointer);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Raise(TriggerEvent.Press, pointer);

    void IReleaseHandler.OnPointerUp(PointerEvent pointer) => Raise(TriggerEvent.Release, pointer);

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Raise(TriggerEvent.Click, pointer);

    void IDragBeginHandler.OnBeginDrag(PointerEvent pointer) => Raise(TriggerEvent.DragBegin, pointer);

    void IDragMoveHandler.OnDrag(PointerEvent pointer) => Raise(TriggerEvent.Drag, pointer);

    void IDragEndHandler.OnEndDrag(PointerEvent pointer) => Raise(TriggerEvent.DragEnd, pointer);

    void IDropHandler.OnDrop(PointerEvent pointer) => Raise(TriggerEvent.Drop, pointer);

    void IWheelHandler.OnWheel(PointerEvent pointer) => Raise(TriggerEvent.Wheel, pointer);

    void ISelectionHandler.OnSelect(PointerEvent pointer) => Raise(TriggerEvent.Select, pointer);

    void ISelectionHandler.OnDeselect(PointerEvent pointer) => Raise(TriggerEvent.Deselect, pointer);

    internal bool Handles(TriggerEvent kind)
    {
        foreach (var entry in Entries)
        {
            if (entry.Event == kind)
                return true;
        }
        return false;
    }

    private void Raise(TriggerEvent kind, PointerEvent pointer)
    {
        // By index, and no further than the entries of now: a listener may replace them.
        for (int i = 0, count = Entries.Count; i < count && i < Entries.Count; i++)
        {
            if (Entries[i].Event == kind)
                Entries[i].Raise(pointer);
        }
    }
}
