namespace Qmr.Engine;

/// <summary>The state of the pointer. It is reused from event to event: copy what must last.</summary>
[Export]
public sealed class PointerEvent
{
    /// <summary>In screen units from the bottom left, like the other positions.</summary>
    public Vector2 Position;

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta;

    public Vector2 PressPosition;

    /// <summary>In notches; y is positive when the wheel turns away from the player.</summary>
    public Vector2 Wheel;

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount;

    public bool IsDragging;

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hovered;

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed;

    /// <summary>The object that takes the drag, if the press becomes one.</summary>
    public SceneObject? Dragged;

    /// <summary>The camera that shows the pressed object; none for an overlay canvas.</summary>
    public Camera? PressCamera;
}
