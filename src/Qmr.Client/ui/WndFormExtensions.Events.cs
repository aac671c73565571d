/*
 * Sends press, release, click and select events to a scene object through EventDelivery, and tells
 * whether a text field is selected. The receiver is never read: the focus test asks
 * EventSystem.Current, so a null receiver gets the same answer.
 */
namespace Qmr.Client;

public static partial class WndFormExtensions
{
    /// <summary>Whether the player is typing into a text field.</summary>
    public static bool isInputHasFocus(this EventSystem? events) => EventSystem.Current.Selected?.Get<TextField>() != null;

    /// <summary>
    /// Without event data a new PointerEvent is sent, so a handler gets an instance either way.
    /// </summary>
    public static void NotifyOnPointerDown(this EventSystem events, SceneObject? target, PointerEvent? eventData = null) =>
        EventDelivery.Send(target, TriggerEvent.Press, eventData ?? new());

    public static void NotifyOnPointerUp(this EventSystem events, SceneObject? target, PointerEvent? eventData = null) =>
        EventDelivery.Send(target, TriggerEvent.Release, eventData ?? new());

    public static void NotifyOnClick(this EventSystem events, SceneObject? target, PointerEvent? eventData = null) =>
        EventDelivery.Send(target, TriggerEvent.Click, eventData ?? new());

    public static void NotifyOnSelect(this EventSystem events, SceneObject? target, PointerEvent? eventData = null) =>
        EventDelivery.Send(target, TriggerEvent.Select, eventData ?? new());
}
