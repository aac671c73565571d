namespace Qmr.Engine;

/// <summary>A node of the scene: a transform, components and children.</summary>
public sealed partial class SceneObject : EngineObject
{
    private bool _active = true;
    private bool _isEnding;

    [Export]
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, isDormant: false)
    {
        Layer = parent?.Layer ?? 0;
        IsActiveInScene = parent?.IsActiveInScene ?? true;
        parent?.NoteChildrenChanged();
    }

    private SceneObject(string name, SceneObject? parent, bool isDormant)
    {
        Name = name;
        _isDormant = isDormant;
        Transform = Attach(new Transform());
        Link(parent);
    }

    public override string Name { get; set; }

    [Export]
    public string Tag { get; set; } = "";

    /// <summary>The number of the layer that cameras and ray casts select by; see <see cref="Layers"/>.</summary>
    [Export]
    public int Layer { get; set; }

    [Export]
    public Transform Transform { get; private set; }

    [Export]
    public RectangleTransform? Rectangle => Transform as RectangleTransform;

    /// <summary>The object's own switch.</summary>
    [Export]
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            UpdateActivity([this]);
            Parent?.NoteChildrenChanged();
        }
    }

    /// <summary>This object and all above it are switched on. Never true inside a template.</summary>
    [Export]
    public bool IsActiveInScene { get; private set; }

    /// <summary>Copies this object and all below it. References within the tree lead to the copies.</summary>
    [Export]
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = TreeCopy.Of(this, null);
        Awaken([copy], parent);
        return copy;
    }

    /// <summary>Lets the tree that this object belongs to outlive scene loads.</summary>
    [Export]
    public void KeepAcrossScenes() => Root.IsKept = true;

    public override void DestroyNow()
    {
        if (_isEnding)
            return;
        var tree = new List<SceneObject>();
        CollectTree(tree);
        foreach (var member in tree)
            member._isEnding = true;

        // All hooks run while the whole tree can still be reached.
        UpdateActivity([this]);
        foreach (var member in tree)
        {
            foreach (var component in member._components.ToArray())
                component.End();
        }

        var parent = Parent;
        Unlink();
        MarkDestroyed();
        parent?.NoteChildrenChanged();
    }

    /// <summary>Makes an object that is in no scene, as those of a template are. No hook runs on it.</summary>
    internal static SceneObject CreateDormant(string name, SceneObject? parent) => new(name, parent, isDormant: true);

    /// <summary>Puts dormant trees into the scene, together.</summary>
    internal static void Awaken(ReadOnlySpan<SceneObject> trees, SceneObject? parent)
    {
        foreach (var tree in trees)
        {
            tree.Unlink();
            tree._isDormant = false;
            tree.Link(parent);
            tree.Transform.FollowParent();
        }
        UpdateActivity(trees);
        parent?.NoteChildrenChanged();
    }

    private static void UpdateActivity(ReadOnlySpan<SceneObject> trees)
    {
        using var affected = ScratchList<Component>.Rent();
        foreach (var tree in trees)
            tree.SpreadActivity(affected.Items);
        foreach (var component in affected.Items)
            component.CreateIfActive();
        foreach (var component in affected.Items)
            component.UpdateLife();
    }

    private void SpreadActivity(List<Component> affected)
    {
        var isActive = _active && !_isEnding && (Parent?.IsActiveInScene ?? !_isDormant);
        if (isActive == IsActiveInScene)
            return;
        IsActiveInScene = isActive;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = _isEnding = true;
        while (_components.Count > 0)
            _components[^1].Detach();
        foreach (var child in _children)
            child.MarkDestroyed();
    }
}
