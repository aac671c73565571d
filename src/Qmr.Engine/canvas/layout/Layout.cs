namespace Qmr.Engine;

/// <summary>Keeps the rectangles whose layout is out of date and settles them: widths from the top down, then heights.</summary>
public static class Layout
{
    /// <summary>Layouts that keep resizing one another are given up for the frame after this many rounds.</summary>
    private const int MostRounds = 8;

    private static readonly List<RectangleTransform> Waiting = [];
    private static readonly HashSet<RectangleTransform> IsWaiting = [];
    private static RectangleTransform? s_settling;
    private static int s_passCount;

    /// <summary>Differs for each axis of each settling, so that a group measures its children once for it. 0 between them.</summary>
    internal static int Pass => s_settling is null ? 0 : s_passCount;

    /// <summary>Has the layout that a rectangle takes part in, if any, settled before the next drawing.</summary>
    public static void MarkDirty(RectangleTransform rectangle)
    {
        var root = RootOf(rectangle);
        if (!ReferenceEquals(root, s_settling) && IsControlled(root) && IsWaiting.Add(root))
            Waiting.Add(root);
    }

    /// <summary>Settles every waiting layout at once, for code that needs the resulting sizes in this frame.</summary>
    [Export]
    public static void SettleNow()
    {
        if (s_settling is not null)
            return;

        for (var round = 0; round < MostRounds && Waiting.Count > 0; round++)
        {
            var count = Waiting.Count;
            for (var i = 0; i < count; i++)
            {
                IsWaiting.Remove(Waiting[i]);
                if (Waiting[i] != null)
                    Settle(Waiting[i]);
            }
            Waiting.RemoveRange(0, count);
        }
    }

    /// <summary>What the layout elements of an object ask for together. No value of the answer is negative.</summary>
    public static LayoutSize Measure(RectangleTransform rectangle, Axis axis)
    {
        Vote min = default, preferred = default, flexible = default;
        var components = rectangle.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (ILayoutElement element and Component { IsLive: true }))
                continue;
            var size = element.Measure(axis);
            min.Cast(size.Min, element.LayoutPriority);
            preferred.Cast(size.Preferred, element.LayoutPriority);
            flexible.Cast(size.Flexible, element.LayoutPriority);
        }
        return new(min.Value, Math.Max(min.Value, preferred.Value), flexible.Value);
    }

    private static RectangleTransform RootOf(RectangleTransform rectangle)
    {
        while (rectangle.SceneObject.Parent?.Rectangle is { } parent && parent.SceneObject.GetLive<LayoutGroup>() is not null)
            rectangle = parent;
        return rectangle;
    }

    private static bool IsControlled(RectangleTransform rectangle) =>
        rectangle.SceneObject.GetLive<LayoutGroup>() is not null || rectangle.SceneObject.GetLive<ContentSizeFitter>() is not null;

    private static void Settle(RectangleTransform root)
    {
        s_settling = root;
        try
        {
            for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
            {
                s_passCount++;
                Apply(root, axis);
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, $"the layout of \"{root.SceneObject.Path}\"");
        }
        s_settling = null;
    }

    private static void Apply(RectangleTransform rectangle, Axis axis)
    {
        if (rectangle.SceneObject.GetLive<ContentSizeFitter>()?.Length(axis) is { } length)
            rectangle.SizeDelta = rectangle.SizeDelta.With(axis, length - (rectangle.Size - rectangle.SizeDelta).On(axis));
        if (rectangle.SceneObject.GetLive<LayoutGroup>() is not { } group)
            return;

        group.Arrange(axis);
        for (var i = 0; i < rectangle.SceneObject.Children.Count; i++)
        {
            if (rectangle.SceneObject.Children[i].Rectangle is { } child)
                Apply(child, axis);
        }
    }

    private struct Vote
    {
        private int? _priority;

        public float Value { get; private set; }

        public void Cast(float value, int weight)
        {
            if (value < 0 || weight < _priority)
                return;
            Value = weight == _priority ? Math.Max(Value, value) : value;
            _priority = weight;
        }
    }
}
