/*
 * Decides which object an event goes to and calls the handlers there. Callers usually pass the
 * result of Nearest to Send, which does not climb to parents itself. Both share Visit, which maps
 * each kind of event to its handler interface: with a null pointer it only answers whether a
 * component handles the kind, with an event it also calls the handler.
 */
namespace Qmr.Engine;

/// <summary>Finds the handlers of an event and runs them.</summary>
public static class EventDelivery
{
    /// <summary>Runs the enabled handlers on one object. One that throws is logged, and the others still run.</summary>
    public static void Send(SceneObject? target, TriggerEvent kind, PointerEvent pointer)
    {
        // By index: a handler may add components.
        for (var i = 0; target != null && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            // Tested as each component's turn comes, so one that an earlier handler switched off
            // is passed over.
            if (!component.IsLive)
                continue;
            try
            {
                // The result is not needed: a component without the handler is simply passed over.
                // Select also skips one whose CanBeSelected is false, while Deselect does not ask.
                Visit(component, kind, pointer);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>The object itself or its nearest ancestor that handles one of these kinds of event.</summary>
    internal static SceneObject? Nearest(SceneObject? start, params ReadOnlySpan<TriggerEvent> kinds)
    {
        for (var current = start.OrNull(); current is not null; current = current.Parent)
        {
            for (var i = 0; i < current.Components.Count; i++)
            {
                var component = current.Components[i];
                foreach (var kind in kinds)
                {
                    // An EventTrigger implements every handler interface, so the type test would
                    // always succeed and stop the climb. Its entries are asked instead: a trigger
                    // with only a Click entry lets Wheel go on to the parents.
                    if (component.IsLive && (component is EventTrigger trigger ? trigger.Handles(kind) : Visit(component, kind, null)))
                        return current;
                }
            }
        }
        return null;
    }

    /// <summary>Whether the component handles this kind of event. Given an event, it is also told.</summary>
    private static bool Visit(Component component, TriggerEvent kind, PointerEvent? pointer) => kind switch
    {
        TriggerEvent.Enter => Tell<IEnterHandler>(component, pointer, static (handler, e) => handler.OnPointerEnter(e)),
        TriggerEvent.Exit => Tell<IExitHandler>(component, pointer, static (handler, e) => handler.OnPointerExit(e)),
        TriggerEvent.Press => Tell<IPressHandler>(component, pointer, static (handler, e) => handler.OnPointerDown(e)),
        TriggerEvent.Release => Tell<IReleaseHandler>(component, pointer, static (handler, e) => handler.OnPointerUp(e)),
        TriggerEvent.Click => Tell<IClickHandler>(component, pointer, static (handler, e) => handler.OnPointerClick(e)),
        TriggerEvent.DragBegin => Tell<IDragBeginHandler>(component, pointer, static (handler, e) => handler.OnBeginDrag(e)),
        TriggerEvent.Drag => Tell<IDragMoveHandler>(component, pointer, static (handler, e) => handler.OnDrag(e)),
        TriggerEvent.DragEnd => Tell<IDragEndHandler>(component, pointer, static (handler, e) => handler.OnEndDrag(e)),
        TriggerEvent.Drop => Tell<IDropHandler>(component, pointer, static (handler, e) => handler.OnDrop(e)),
        TriggerEvent.Wheel => Tell<IWheelHandler>(component, pointer, static (handler, e) => handler.OnWheel(e)),
        TriggerEvent.Select => component is ISelectionHandler { CanBeSelected: true }
            && Tell<ISelectionHandler>(component, pointer, static (handler, e) => handler.OnSelect(e)),
        TriggerEvent.Deselect => Tell<ISelectionHandler>(component, pointer, static (handler, e) => handler.OnDeselect(e)),
        _ => false,
    };

    /// <summary>
    /// True means that the component has the handler, whether or not it was called. The delegates
    /// passed in are static and get the handler as an argument, so they capture nothing.
    /// </summary>
    private static bool Tell<T>(Component component, PointerEvent? pointer, Action<T, PointerEvent> tell) where T : class
    {
        if (component is not T handler)
            return false;
        if (pointer is not null)
            tell(handler, pointer);
        return true;
    }
}
