/*
 * Keeps the state of one pointer between steps and turns its changes into events through
 * EventDelivery. EventSystem.Step calls MoveTo first, so that Release, Press and TurnWheel work
 * with the object now under the pointer. Press settles who gets the press, the click and the drag;
 * Drag may take the first two away again, and Release ends what is left. One PointerEvent is
 * reused throughout, so its fields are set before each event is sent.
 */
namespace Qmr.Engine;

/// <summary>Turns what the pointer does into events: hovering, and a press that ends as a click or as a drag.</summary>
internal sealed class PointerTracker(EventSystem system)
{
    private const float DoubleClickSeconds = 0.35f;

    private readonly PointerEvent _pointer = new();
    private readonly List<SceneObject> _entered = [];
    private SceneObject? _clickTarget;
    /// <summary>
    /// Negative infinity keeps the first press from counting as a repeat.
    /// </summary>
    private float _pressTime = float.NegativeInfinity;

    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        // Hovering is settled before dragging, so drag handlers already see the new Hovered
        // object.
        Hover(system.ObjectAt(position));
        if (IsDown && _pointer.Delta != Vector2.Zero)
            Drag();
    }

    public void Press()
    {
        // Must come before the press time and position are overwritten, as it compares with the
        // previous press. Presses at 1.0, 1.3 and 1.6 seconds on one spot count 1, 2 and 3, since
        // each is measured from the one before.
        var isRepeat = Clock.UnscaledTime - _pressTime < DoubleClickSeconds && !HasLeftPressPosition;
        _pointer.ClickCount = isRepeat ? _pointer.ClickCount + 1 : 1;
        _pressTime = Clock.UnscaledTime;
        IsDown = true;
        _pointer.Delta = Vector2.Zero;
        _pointer.PressPosition = _pointer.Position;
        _pointer.PressCamera = _pointer.Hovered?.GetInParents<Canvas>()?.ViewCamera;

        var hit = _pointer.Hovered;
        _pointer.Pressed = EventDelivery.Nearest(hit, TriggerEvent.Press, TriggerEvent.Release, TriggerEvent.Click);
        _pointer.Dragged = EventDelivery.Nearest(hit, TriggerEvent.DragBegin, TriggerEvent.Drag, TriggerEvent.DragEnd);
        _clickTarget = EventDelivery.Nearest(hit, TriggerEvent.Click);

        // A press on a gliding list only catches it.
        if (_pointer.Dragged?.GetLive<ScrollView>()?.Catch() == true)
            _pointer.Pressed = _clickTarget = null;

        // With nothing selectable under the pointer this passes null, which ends the selection.
        // The former object hears Deselect before the new one hears Press.
        system.Select(EventDelivery.Nearest(hit, TriggerEvent.Select), _pointer);
        EventDelivery.Send(_pointer.Pressed, TriggerEvent.Press, _pointer);
    }

    /// <param name="isCancelled">The press was lost rather than let go, so it neither clicks nor drops.</param>
    public void Release(bool isCancelled = false)
    {
        IsDown = false;
        EventDelivery.Send(_pointer.Pressed, TriggerEvent.Release, _pointer);
        // Both ends are compared by their nearest click handler, so letting go over another child
        // of the same button still clicks.
        if (!isCancelled && _clickTarget != null && _clickTarget == EventDelivery.Nearest(_pointer.Hovered, TriggerEvent.Click))
            EventDelivery.Send(_clickTarget, TriggerEvent.Click, _pointer);

        if (_pointer.IsDragging)
        {
            // Drop comes before DragEnd, and both before the fields are cleared, so the handlers
            // can still read Dragged.
            if (!isCancelled)
                EventDelivery.Send(EventDelivery.Nearest(_pointer.Hovered, TriggerEvent.Drop), TriggerEvent.Drop, _pointer);
            EventDelivery.Send(_pointer.Dragged, TriggerEvent.DragEnd, _pointer);
        }
        _pointer.IsDragging = false;
        _pointer.Pressed = _pointer.Dragged = _clickTarget = null;
    }

    public void TurnWheel(Vector2 notches)
    {
        _pointer.Wheel = notches;
        EventDelivery.Send(EventDelivery.Nearest(_pointer.Hovered, TriggerEvent.Wheel), TriggerEvent.Wheel, _pointer);
        // Reset because later events reuse the same object.
        _pointer.Wheel = Vector2.Zero;
    }

    private bool HasLeftPressPosition => Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= system.DragThreshold;

    private void Drag()
    {
        if (_pointer.Dragged == null)
            return;

        if (!_pointer.IsDragging)
        {
            // With a threshold of 8, a pointer 5 units from the press position waits; at 9 it
            // sends DragBegin and then Drag in the same step.
            if (!HasLeftPressPosition)
                return;
            _pointer.IsDragging = true;

            // Scrolling a list by one of its buttons must not click the button.
            if (_clickTarget != _pointer.Dragged)
                _clickTarget = null;
            if (_pointer.Pressed != _pointer.Dragged)
            {
                EventDelivery.Send(_pointer.Pressed, TriggerEvent.Release, _pointer);
                _pointer.Pressed = null;
            }
            EventDelivery.Send(_pointer.Dragged, TriggerEvent.DragBegin, _pointer);
        }
        EventDelivery.Send(_pointer.Dragged, TriggerEvent.Drag, _pointer);
    }

    private void Hover(SceneObject? target)
    {
        if (ReferenceEquals(target, _pointer.Hovered))
            return;
        _pointer.Hovered = target;

        // Objects that still hold the target stay entered. Going from one child to its sibling
        // exits the first and enters the second, while their parent hears nothing.
        for (var i = 0; i < _entered.Count; i++)
        {
            var left = _entered[i];
            if (left != null && target != null && target.IsWithin(left))
                continue;
            _entered.RemoveAt(i--);
            EventDelivery.Send(left, TriggerEvent.Exit, _pointer);
        }

        var place = 0;
        for (var current = target; current != null; current = current.Parent)
        {
            if (_entered.Contains(current))
                continue;
            // New objects go in front, innermost first, so that the loop above sends exits from
            // the inside out.
            _entered.Insert(place++, current);
            EventDelivery.Send(current, TriggerEvent.Enter, _pointer);
        }
    }
}
