namespace Qmr.Engine;

/// <summary>The canvases' steps of a frame. Only what was marked dirty is laid out or rebuilt.</summary>
public static class CanvasFrame
{
    /// <summary>One rebuild may call for others; what is left after this many waits a frame.</summary>
    private const int MostRounds = 4;

    private static readonly List<Graphic> Dirty = [];
    private static readonly List<Stacked> Stack = [];

    internal static List<Canvas> Canvases { get; } = [];

    private static DrawList OverlayList => field ??= new();

    /// <summary>Brings every layout and mesh up to date now, as each frame does before it draws.</summary>
    [Export]
    public static void Rebuild()
    {
        FitToViews();
        Layout.SettleNow();
        foreach (var canvas in Canvases)
            canvas.Content.Refresh();

        for (var round = 0; round < MostRounds && Dirty.Count > 0; round++)
        {
            using var batch = ScratchList<Graphic>.Rent();
            batch.Items.AddRange(Dirty);
            Dirty.Clear();
            foreach (var graphic in batch.Items)
                graphic.RebuildIfLive();
        }
    }

    internal static void Enqueue(Graphic graphic) => Dirty.Add(graphic);

    internal static void FitToViews()
    {
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].FitToView();
    }

    internal static void DrawOverlays()
    {
        Restack();
        foreach (var entry in Stack)
        {
            if (entry.Camera is null)
                entry.Canvas.Content.Draw(OverlayList, null);
        }
        if (OverlayList.Calls.Length > 0)
            Drawing.DrawOverScreen(OverlayList);
        OverlayList.Clear();
    }

    /// <summary>The topmost graphic at a screen position, in the order of the latest drawing.</summary>
    internal static Graphic? HitAt(Vector2 position)
    {
        for (var i = Stack.Count - 1; i >= 0; i--)
        {
            var (canvas, camera, _) = Stack[i];
            var isInView = camera is null || (camera.IsLive && camera.PixelRect.Contains(position));
            if (canvas.IsLive && isInView && canvas.Content.HitAt(position, camera) is { } hit)
                return hit;
        }
        return null;
    }

    private static void Restack()
    {
        Stack.Clear();
        foreach (var canvas in Canvases)
        {
            var camera = canvas.ViewCamera;
            if (!canvas.SortsAlone || !canvas.IsShown || (camera is null ? !canvas.IsOverlay : camera.Target != null))
                continue;

            var nearness = camera is null ? 0 : -Vector3.Dot(canvas.Transform.Position, camera.Transform.Forward);
            var depth = camera?.Depth ?? float.MaxValue;
            Stack.Add(new(canvas, camera, (depth, canvas.SortingRank, canvas.SortingOrder, nearness, canvas.Seniority)));
        }
        Stack.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    private readonly record struct Stacked(Canvas Canvas, Camera? Camera, (float, int, int, float, long) Order);
}
