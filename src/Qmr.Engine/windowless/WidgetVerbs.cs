namespace Qmr.Engine;

/// <summary>What a player does to the objects of a canvas. The pointer goes to an object's centre and meets what is on top.</summary>
public static class WidgetVerbs
{
    public static Vector2 ScreenCenter(this SceneObject target)
    {
        CanvasFrame.Rebuild();
        var rectangle = target.Rectangle ?? throw new ArgumentException($"\"{target.Path}\" has no rectangle.");
        return rectangle.LocalToScreen(rectangle.Rect.Center);
    }

    public static void Hover(this WindowlessHost run, SceneObject target) => run.MovePointer(target.ScreenCenter());

    /// <summary>Goes down on the object and stays there until <see cref="WindowlessHost.Release(MouseButton)"/>.</summary>
    public static void Press(this WindowlessHost run, SceneObject target)
    {
        run.Hover(target);
        run.Press(target.ScreenCenter());
    }

    public static void Click(this WindowlessHost run, SceneObject target) => run.Click(target.ScreenCenter());

    public static void Drag(this WindowlessHost run, SceneObject from, SceneObject to) => run.Drag(from.ScreenCenter(), to.ScreenCenter());

    /// <param name="distance">In screen units.</param>
    public static void DragBy(this WindowlessHost run, SceneObject from, Vector2 distance, int frames = 10, bool release = true) =>
        run.Drag(from.ScreenCenter(), from.ScreenCenter() + distance, frames, release);

    /// <summary>The component of the object at a path below this one, which must be there.</summary>
    public static T At<T>(this SceneObject root, string path)
        where T : class => root.Find(path)?.Get<T>() ?? throw new ArgumentException($"\"{root.Path}/{path}\" has no {typeof(T).Name}.");
}
