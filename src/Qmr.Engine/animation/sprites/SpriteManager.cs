namespace Qmr.Engine;

/// <summary>
/// The material, layer and sorting order of a group of <see cref="AnimatedSprite"/>s, wherever in the scene they hang.
/// They are one draw call, unless something else lies between them.
/// </summary>
public sealed class SpriteManager : MaterialRenderer
{
    /// <summary>Its sprites sort as if they were this much farther away. A large value keeps shadows behind every character.</summary>
    [Export, Stored]
    public float DistanceBias { get; set; }

    /// <summary>Short for a material of the transparent role shader with this texture.</summary>
    [Stored(IsShorthand = true)]
    private Texture? Sheet
    {
        get => Material.Texture;
        set => Material = new(Shader.Find(Shader.RoleTransparent)!) { Texture = value };
    }

    /// <summary>The sprite begins as a child of this object, and may be moved anywhere.</summary>
    [Export]
    public AnimatedSprite CreateSprite(Template template)
    {
        if (template.Root.Get<AnimatedSprite>() == null)
            throw new ArgumentException($"The template \"{template.Name}\" has no {nameof(AnimatedSprite)} on its root.");
        var sprite = template.Create(SceneObject).Get<AnimatedSprite>()!;
        sprite.Manager = this;
        return sprite;
    }

    [Export]
    public AnimatedSprite CreateSprite(Template template, Vector3 localPosition, Quaternion localRotation)
    {
        var sprite = CreateSprite(template);
        (sprite.Transform.LocalPosition, sprite.Transform.LocalRotation) = (localPosition, localRotation);
        return sprite;
    }

    /// <summary>The sprite is drawn no more, and its object is destroyed at the end of the frame.</summary>
    [Export]
    public void RemoveSprite(AnimatedSprite sprite)
    {
        if (sprite.Manager != this)
            return;
        sprite.Manager = null;
        sprite.SceneObject.Destroy();
    }

    internal bool Shows(Camera camera) => base.IsSeenBy(camera);

    // Each sprite takes its own place in the drawing order.
    protected internal override bool IsSeenBy(Camera camera) => false;

    protected internal override void Draw(DrawList list, Camera camera)
    {
    }
}
