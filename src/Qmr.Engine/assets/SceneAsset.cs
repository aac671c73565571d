namespace Qmr.Engine;

/// <summary>A file "name.scene.json". It is written like a template, whose children are the scene's root objects.</summary>
public sealed class SceneAsset : Asset
{
    public const string Extension = ".scene.json";

    internal SceneAsset(SceneObject root) => Root = root;

    internal SceneObject Root { get; }
}
