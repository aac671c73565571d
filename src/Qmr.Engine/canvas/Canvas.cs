namespace Qmr.Engine;

/// <summary>Where a root canvas lies.</summary>
[Export]
public enum CanvasMode
{
    /// <summary>Over the whole screen, after every camera. Its world positions are screen positions.</summary>
    Overlay,

    /// <summary>Across its camera's view, sorted among what that camera draws. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Wherever its transform puts it, like any other renderer.</summary>
    World,
}

/// <summary>
/// Draws the graphics below it, each over those before it in the tree. A canvas within another follows the outermost one's mode,
/// camera and scale, and is drawn in its place in the tree unless it overrides sorting. Disabling it hides all below it.
/// </summary>
[Export]
public sealed partial class Canvas : Renderer, INeedsRectangle
{
    [Stored] public CanvasMode Mode { get; set; }

    /// <summary>In the world mode, the camera through which the pointer reaches the canvas; the main one when none is set.</summary>
    [Stored] public Camera? Camera { get; set; }

    /// <summary>How far before its camera the canvas lies in the camera mode.</summary>
    [Stored] public float CameraDistance { get; set; } = 100;

    /// <summary>The pixels per unit of a sprite whose pixels are one canvas unit each. Read from the root canvas.</summary>
    [Stored] public float ReferencePixelsPerUnit { get; set; } = 1;

    /// <summary>False lets the pointer through all that this canvas holds.</summary>
    [Stored] public bool BlocksPointer { get; set; } = true;

    /// <summary>A nested canvas is drawn by its own sorting layer and order, and outside the masks above it.</summary>
    [Stored]
    public bool OverridesSorting
    {
        get;
        set
        {
            if (field != value && IsLive)
                SceneObject.MarkTreeChanged();
            field = value;
        }
    }

    public RectangleTransform Rectangle => (RectangleTransform)Transform;

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Screen units to a canvas unit.</summary>
    public float ScaleFactor => Root._scaleFactor;

    /// <summary>The camera that shows the canvas; none for an overlay.</summary>
    public Camera? ViewCamera => Root switch
    {
        { Mode: CanvasMode.Camera } root => root.Camera.OrNull(),
        { Mode: CanvasMode.World } root => root.Camera.OrNull() ?? Camera.Main,
        _ => null,
    };

    internal CanvasContent Content => field ??= new(this);

    internal bool SortsAlone => OverridesSorting || Outer is null;

    internal bool IsShown => IsLive && (Outer?.IsShown ?? true);

    internal bool IsOverlay => Root is { Mode: not CanvasMode.World, ViewCamera: null };

    private Canvas? Outer => SceneObject.Parent?.GetInParents<Canvas>();

    protected internal override bool IsSeenBy(Camera camera) =>
        (Root.Mode == CanvasMode.World ? base.IsSeenBy(camera) : ViewCamera == camera) && SortsAlone && IsShown;

    protected internal override void Draw(DrawList list, Camera camera) => Content.Draw(list, camera);

    protected override void OnEnable()
    {
        base.OnEnable();
        CanvasFrame.Canvases.Add(this);
        SceneObject.MarkTreeChanged();

        // Any other canvas may be about to get a parent, and should keep its rectangle for that.
        if (SceneObject.Get<CanvasScaler>() is not null)
            FitToView();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanvasFrame.Canvases.Remove(this);
        SceneObject.MarkTreeChanged();
    }
}
