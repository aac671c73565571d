namespace Qmr.Engine;

/// <summary>A tree of objects that is in no scene and serves to be copied: a file "name.template.json".</summary>
public sealed class Template : Asset
{
    public const string Extension = ".template.json";

    internal Template(SceneObject root) => Root = root;

    [Export]
    public SceneObject Root { get; }

    [Export]
    public SceneObject Create(SceneObject? parent = null) => Root.Copy(parent);

    protected override void OnDestroy() => Root.DestroyNow();
}
