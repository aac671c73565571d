namespace Qmr.Engine;

// A pointer event goes to the nearest object, from the one that was hit upwards, that has a handler for it,
// and there to every enabled component that handles it.

/// <summary>Told when the pointer comes over its object or over anything below it.</summary>
public interface IEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Told when the pointer is no longer over its object or over anything below it.</summary>
public interface IExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told when the pointer goes down on its object.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press on its object ends, wherever the pointer is, or when another object takes the press over as a drag.</summary>
public interface IReleaseHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when the pointer goes down and up again on its object.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when a held pointer has moved far enough to be a drag.</summary>
public interface IDragBeginHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Told of each movement of a drag.</summary>
public interface IDragMoveHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Told when a drag that began on its object ends.</summary>
public interface IDragEndHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Told when a drag ends over its object; <see cref="PointerEvent.Dragged"/> is what was dropped.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Told when the wheel turns over its object.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Makes its object the selected one when it is pressed, and is told when that begins and ends.</summary>
public interface ISelectionHandler
{
    bool CanBeSelected => true;

    void OnSelect(PointerEvent pointer);

    void OnDeselect(PointerEvent pointer);
}
