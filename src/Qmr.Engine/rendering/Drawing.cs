using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>The frame's drawing. Without a draw device all is done but the drawing itself.</summary>
public static class Drawing
{
    private static readonly List<SortedRenderer> Sorted = [];

    /// <summary>The draw calls of the last frame.</summary>
    [Export]
    public static int CallCount { get; private set; }

    private static DrawList List => field ??= new();

    /// <summary>Draws over all the cameras, in screen units with y down from the top left.</summary>
    public static void DrawOverlay(DrawList list) => DrawOverScreen(list, bottom: Screen.Height, top: 0);

    /// <summary>Draws over all the cameras, in screen units with y up from the bottom left.</summary>
    internal static void DrawOverScreen(DrawList list) => DrawOverScreen(list, bottom: 0, top: Screen.Height);

    internal static void DrawCameras()
    {
        CallCount = 0;
        Machine.Current.DrawDevice?.BeginFrame();
        SortByDepth(CollectionsMarshal.AsSpan(Camera.Live));
        for (var i = 0; i < Camera.Live.Count; i++)
            Draw(Camera.Live[i]);
    }

    internal static void Present() => Machine.Current.DrawDevice?.Present();

    private static void DrawOverScreen(DrawList list, float bottom, float top)
    {
        // Deep enough for whatever is turned out of the screen's plane.
        var toClip = Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, Screen.Width, bottom, top, -1e5f, 1e5f);
        Submit(new(null, Rect.Between(default, Screen.Size), toClip, null), list);
    }

    // By insertion, which keeps cameras of equal depth in their order.
    private static void SortByDepth(Span<Camera> cameras)
    {
        for (var next = 1; next < cameras.Length; next++)
        {
            for (var i = next; i > 0 && cameras[i].Depth < cameras[i - 1].Depth; i--)
                (cameras[i], cameras[i - 1]) = (cameras[i - 1], cameras[i]);
        }
    }

    private static void Draw(Camera camera)
    {
        Collect(camera);
        foreach (var entry in Sorted)
        {
            try
            {
                entry.Renderer.Draw(List, camera);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"the drawing of \"{entry.Renderer.SceneObject.Path}\"");
            }
        }
        Submit(new(camera.Target.OrNull(), camera.PixelRect, camera.WorldToClip, camera.Background), List);

        // Nothing that was drawn is held beyond the frame.
        Sorted.Clear();
        List.Clear();
    }

    private static void Collect(Camera camera)
    {
        var forward = camera.Transform.Forward;
        var isInOrder = true;
        foreach (var renderer in Renderer.Live)
        {
            if (!renderer.IsSeenBy(camera))
                continue;
            var entry = new SortedRenderer(renderer, renderer.OrderAlong(forward));
            isInOrder = isInOrder && (Sorted.Count == 0 || Sorted[^1].CompareTo(entry) <= 0);
            Sorted.Add(entry);
        }
        if (!isInOrder)
            CollectionsMarshal.AsSpan(Sorted).Sort();
    }

    private static void Submit(in DrawPass pass, DrawList list)
    {
        CallCount += list.Calls.Length;
        Machine.Current.DrawDevice?.Draw(pass, list);
    }

    private readonly record struct SortedRenderer(Renderer Renderer, DrawOrder Order) : IComparable<SortedRenderer>
    {
        public int CompareTo(SortedRenderer other)
        {
            var (a, b) = (Order, other.Order);
            return a.SortingRank != b.SortingRank ? a.SortingRank.CompareTo(b.SortingRank)
                : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
                : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
                : Renderer.Seniority.CompareTo(other.Renderer.Seniority);
        }
    }
}
