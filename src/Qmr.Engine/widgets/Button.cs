/*
 * Raises a signal when a pointer click arrives while the widget is usable.
 */
namespace Qmr.Engine;

/// <summary>A widget that reports clicks.</summary>
[Export]
public class Button : Widget, IClickHandler
{
    public Signal Clicked = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
