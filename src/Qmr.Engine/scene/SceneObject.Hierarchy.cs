namespace Qmr.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private LinkedListNode<SceneObject>? _rootNode;
    private bool _isDormant;

    [Export]
    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: walk it by index in per-frame code, and walk a copy to change it meanwhile.</summary>
    [Export]
    public IReadOnlyList<SceneObject> Children => _children;

    [Export]
    public SceneObject Root => Parent?.Root ?? this;

    [Export]
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. A value beyond either end means that end.</summary>
    [Export]
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == Math.Clamp(value, 0, Parent._children.Count - 1))
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.NoteChildrenChanged();
        }
    }

    internal bool IsKept { get; private set; }

    /// <summary>Differs after any object below this one came, went, moved among its siblings or was switched on or off.</summary>
    internal int TreeVersion { get; private set; }

    /// <summary>Makes this the last child of a parent, or a root. The local pose stays unless the world pose is to.</summary>
    [Export]
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Path}\" cannot become a child of \"{parent.Path}\", which lies within it.");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        var former = Parent;
        IsKept = parent is null && Root.IsKept;
        _isDormant = Root._isDormant;
        Unlink();
        Link(parent);
        Transform.FollowParent();
        if (keepWorldPose)
            (Transform.Position, Transform.Rotation, Transform.WorldScale) = (position, rotation, scale);

        NotifyTree(Hook.ParentChanged);
        UpdateActivity([this]);
        former?.NoteChildrenChanged();
        parent?.NoteChildrenChanged();
    }

    /// <summary>Whether this is the other object or lies below it.</summary>
    [Export]
    public bool IsWithin(SceneObject other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>Finds an object, active or not, by a path of names from here, such as "Panel/Close" or "../Title".</summary>
    [Export]
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            found = path.AsSpan(range) switch
            {
                "" or "." => found,
                ".." => found.Parent,
                var name => found.ChildNamed(name),
            };
            if (found is null)
                break;
        }
        return found;
    }

    /// <summary>Adds this object and all below it to a list, each before its children.</summary>
    public void CollectTree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in _children)
            child.CollectTree(into);
    }

    internal void MarkTreeChanged()
    {
        for (var above = this; above is not null; above = above.Parent)
            above.TreeVersion++;
    }

    private void NoteChildrenChanged()
    {
        MarkTreeChanged();
        Notify(Hook.ChildrenChanged);
    }

    /// <summary>Runs the per-frame hook of every live component in this tree, outside the frame's own pass.</summary>
    public void RunFrameHooks() => NotifyTree(Hook.Frame);

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    private void Link(SceneObject? parent)
    {
        Parent = parent;
        if (parent is not null)
            parent._children.Add(this);
        else if (!_isDormant)
            Scenes.RootList.AddLast(_rootNode ??= new(this));
    }

    private void Unlink()
    {
        Parent?._children.Remove(this);
        Parent = null;
        _rootNode?.List?.Remove(_rootNode);
    }

    private void NotifyTree(Hook hook)
    {
        Notify(hook);
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyTree(hook);
    }
}
