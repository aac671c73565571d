namespace Qmr.Engine;

public partial class ScrollView
{
    /// <summary>Distances below this, in canvas units, count as none.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>In canvas units a second: a glide ends below the first speed, and a press catches it above the second.</summary>
    private const float RestSpeed = 2, CatchSpeed = 200;

    /// <summary>The speed of a release is the average over about this many seconds.</summary>
    private const float SpeedMemory = 0.05f;

    /// <summary>The content glides on when a drag ends.</summary>
    public bool Inertia = true;

    /// <summary>The seconds in which a glide loses about two thirds of its speed.</summary>
    public float GlideTime = 0.4f;

    /// <summary>The seconds in which content past an end comes about two thirds of the way back.</summary>
    public float SpringTime = 0.08f;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float WheelStep = 60;

    private bool _isDragging;
    private Vector2 _grabPoint, _contentAtGrab, _draggedThisFrame;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (Content == null || !IsLive || !Window.TryScreenToLocal(pointer.Position, out _grabPoint))
            return;

        // Content that is caught past an end is held as if it had been pulled there, so it does not jump.
        var over = Overshoot(Vector2.Zero);
        var pull = over * WindowSize / Vector2.Max(WindowSize - Vector2.Abs(over), Vector2.One) * 2;
        _contentAtGrab = Content.AnchoredPosition + (Ends == ScrollEnds.Elastic ? pull - over : Vector2.Zero);
        _isDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging || Content == null || !Window.TryScreenToLocal(pointer.Position, out var point))
            return;

        var step = (_contentAtGrab + point - _grabPoint - Content.AnchoredPosition) * FreeAxes;
        var pull = Overshoot(step);
        step -= pull;

        // Half the pull at first, and never as much as the window's size.
        if (Ends == ScrollEnds.Elastic)
            step += pull * WindowSize / (Vector2.Abs(pull) + 2 * WindowSize);
        Content.AnchoredPosition += step;
        _draggedThisFrame += step;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (Content == null)
            return;

        Layout.SettleNow();
        var notches = Vertical ? pointer.Wheel : new(pointer.Wheel.X - pointer.Wheel.Y, 0);
        var step = -notches * WheelStep * FreeAxes;
        Content.AnchoredPosition += step - Overshoot(step);
        Velocity = Vector2.Zero;
    }

    /// <summary>Stops a glide under a new press, and tells whether it was so fast that the player cannot have aimed at anything.</summary>
    internal bool Catch()
    {
        var wasFast = Velocity.Length() > CatchSpeed;
        Velocity = Vector2.Zero;
        return wasFast;
    }

    private Vector2 WindowSize => Vector2.Max(Window.Size, Vector2.One);

    /// <summary>How far the content would lie past its ends after a step.</summary>
    private Vector2 Overshoot(Vector2 step)
    {
        if (Ends == ScrollEnds.Free)
            return Vector2.Zero;

        var (offset, range) = MeasureExtent();
        offset -= step;
        var over = (Vector2.Clamp(offset, Vector2.Zero, range) - offset) * FreeAxes;
        return new(Math.Abs(over.X) < Tolerance ? 0 : over.X, Math.Abs(over.Y) < Tolerance ? 0 : over.Y);
    }

    private void Move(float seconds)
    {
        if (seconds <= 0)
            return;

        var dragged = _draggedThisFrame;
        _draggedThisFrame = Vector2.Zero;
        if (_isDragging || dragged != Vector2.Zero)
        {
            Velocity = Inertia ? Vector2.Lerp(dragged / seconds, Velocity, MathF.Exp(-seconds / SpeedMemory)) : Vector2.Zero;
            return;
        }

        var step = Velocity * FreeAxes * seconds;
        var over = Overshoot(step);
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            var past = over.On(axis);
            var kept = past == 0 ? MathF.Exp(-seconds / GlideTime) : Ends == ScrollEnds.Elastic ? MathF.Exp(-2 * seconds / SpringTime) : 0;
            var speed = Velocity.On(axis) * kept;
            Velocity = Velocity.With(axis, Math.Abs(speed) < RestSpeed ? 0 : speed);

            var stays = Ends == ScrollEnds.Elastic && Math.Abs(past) > 0.1f ? past * MathF.Exp(-seconds / SpringTime) : 0;
            step = step.With(axis, step.On(axis) - past + stays);
        }
        if (step != Vector2.Zero)
            Content!.AnchoredPosition += step;
    }
}
