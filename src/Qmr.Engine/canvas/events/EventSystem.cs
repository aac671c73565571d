namespace Qmr.Engine;

/// <summary>Narrows where the graphics on and below its object take the pointer, within their rectangles.</summary>
public interface IHitFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera);
}

/// <summary>Something that lies over every canvas and keeps the pointer from them, as the immediate GUI does.</summary>
public interface IPointerBlocker
{
    /// <param name="screenPoint">From the bottom left.</param>
    bool Covers(Vector2 screenPoint);
}

/// <summary>Sends the pointer's events to the canvases' objects, and keeps the selection. A run has one, outside any scene.</summary>
public sealed class EventSystem
{
    private readonly PointerTracker _pointer;
    private SceneObject? _selected;

    private EventSystem() => _pointer = new(this);

    [Export] public static EventSystem Current => field ??= new();

    /// <summary>How far a held pointer moves, in screen units, before it drags.</summary>
    [Export] public float DragThreshold { get; set; } = 8;

    [Export] public SceneObject? Selected => _selected.OrNull();

    /// <summary>A graphic or a blocker lies under the pointer, so a click is not meant for the world.</summary>
    [Export] public bool IsPointerOverWidget => IsBlocked(Input.PointerPosition) || CanvasFrame.HitAt(Input.PointerPosition) is not null;

    public List<IPointerBlocker> Blockers { get; } = [];

    /// <summary>The object that would take the pointer at a screen position.</summary>
    [Export]
    public SceneObject? ObjectAt(Vector2 screenPoint) => IsBlocked(screenPoint) ? null : CanvasFrame.HitAt(screenPoint)?.SceneObject;

    /// <summary>Moves the selection to an object, or with none ends it.</summary>
    [Export]
    public void Select(SceneObject? target, PointerEvent? cause = null)
    {
        if (target == _selected)
            return;

        cause ??= new();
        var former = _selected;
        _selected = target;
        EventDelivery.Send(former, TriggerEvent.Deselect, cause);

        // A handler may have moved the selection on.
        if (_selected == target)
            EventDelivery.Send(target, TriggerEvent.Select, cause);
    }

    internal void Step()
    {
        if (_selected is { IsActiveInScene: false })
            _selected = null;

        _pointer.MoveTo(Input.PointerPosition);
        if (_pointer.IsDown && (!Input.IsHeld(MouseButton.Left) || Input.WentDown(MouseButton.Left)))
            _pointer.Release(isCancelled: !Input.WentUp(MouseButton.Left));
        if (Input.WentDown(MouseButton.Left))
            _pointer.Press();
        if (Input.Wheel != Vector2.Zero)
            _pointer.TurnWheel(Input.Wheel);
    }

    private bool IsBlocked(Vector2 screenPoint)
    {
        foreach (var blocker in Blockers)
        {
            if (blocker.Covers(screenPoint))
                return true;
        }
        return false;
    }
}
