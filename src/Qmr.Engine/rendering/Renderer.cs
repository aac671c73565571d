namespace Qmr.Engine;

/// <summary>A component that cameras draw: by sorting layer, then by sorting order, then from far to near.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> LiveRenderers = [];
    private static long s_wakings;

    private int _index;

    [Export, Stored]
    public string SortingLayer
    {
        get;
        set => (field, SortingRank) = (value, Layers.SortingRankOf(value));
    } = "Default";

    [Export, Stored]
    public int SortingOrder { get; set; }

    /// <summary>The sorting layer's place in the drawing order.</summary>
    public int SortingRank { get; private set; } = Layers.SortingRankOf("Default");

    /// <summary>Of two that sort alike, the one that came alive later is drawn later.</summary>
    public long Seniority { get; private set; }

    internal static List<Renderer> Live => LiveRenderers;

    /// <summary>Says whether a camera draws this at all.</summary>
    protected internal virtual bool IsSeenBy(Camera camera) => camera.Layers.Has(SceneObject.Layer);

    /// <summary>Where this comes among the renderers of a camera that looks along a direction.</summary>
    internal virtual DrawOrder OrderAlong(Vector3 forward) => new(SortingRank, SortingOrder, DistanceAlong(forward));

    protected virtual float DistanceAlong(Vector3 forward) => Vector3.Dot(Transform.Position, forward);

    /// <summary>Adds what is to be drawn, in world space. It must not change the scene.</summary>
    protected internal abstract void Draw(DrawList list, Camera camera);

    protected override void OnEnable()
    {
        (_index, Seniority) = (LiveRenderers.Count, s_wakings++);
        LiveRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        var last = LiveRenderers[^1];
        (LiveRenderers[_index], last._index) = (last, _index);
        LiveRenderers.RemoveAt(LiveRenderers.Count - 1);
    }
}

/// <summary>What renderers are sorted by, the weightiest first.</summary>
internal readonly record struct DrawOrder(int SortingRank, int SortingOrder, float Distance);
