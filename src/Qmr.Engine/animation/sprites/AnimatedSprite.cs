namespace Qmr.Engine;

/// <summary>
/// Plays frames of its manager's sheet in its object's x-y plane. The manager gives it its material, layer and sorting order;
/// the distance is its own, so that nearer sprites cover farther ones whichever managers they belong to.
/// </summary>
public sealed class AnimatedSprite : Renderer
{
    private UvAnimation[]? _animations;
    private UvAnimation? _current;
    private double _progress;

    [Export, Stored]
    public SpriteManager? Manager { get => field.OrNull(); set; }

    /// <summary>One cell of the sheet, in pixels. Without it the whole sheet is one frame.</summary>
    [Export, Stored]
    public Vector2 FrameSize { get; set; }

    [Export, Stored]
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>The point of a frame that stands on the object's position, as a fraction: by default the middle of its foot.</summary>
    [Export, Stored]
    public Vector2 Pivot { get; set; } = new(0.5f, 0);

    [Export, Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right, about its pivot.</summary>
    [Export, Stored]
    public bool IsFlipped { get; set; }

    /// <summary>Playing a state shows the sprite again.</summary>
    [Export, Stored]
    public bool IsHidden { get; set; }

    [Export, Stored]
    public SpriteState[] States
    {
        get;
        set => (field, _animations) = (value, null);
    } = [];

    /// <summary>The index of the state that a new sprite plays, or -1 for none.</summary>
    [Export, Stored]
    public int DefaultState { get; set; }

    /// <summary>What shows before any state has played.</summary>
    [Export, Stored]
    public int StaticFrame { get; set; }

    /// <summary>One for each state, made anew when the states are replaced.</summary>
    public IReadOnlyList<UvAnimation> Animations => _animations ??= [.. States.Select((state, index) => new UvAnimation(state, index))];

    /// <summary>The state that is playing, or whose last frame still shows.</summary>
    [Export]
    public SpriteState? State => _current?.State;

    [Export]
    public bool IsPlaying { get; private set; }

    [Export]
    public int Frame => _current?.FrameAt(_progress) ?? StaticFrame;

    /// <summary>Plays a state from its first frame. Of states with one name, the last counts.</summary>
    [Export]
    public void Play(string stateName) => Play(Array.FindLastIndex(States, state => state.Name == stateName) is >= 0 and var index
        ? index
        : throw new ArgumentException(
            $"\"{Name}\" has no state \"{stateName}\", only {string.Join(", ", States.Select(state => state.Name))}."));

    [Export]
    public void Play(int stateIndex)
    {
        if (!HasState(stateIndex))
            throw new ArgumentException($"\"{Name}\" has {States.Length} states and none of index {stateIndex}.");
        (_current, _progress, IsPlaying, IsHidden) = (Animations[stateIndex], 0, true, false);
    }

    /// <summary>Goes back to the static frame.</summary>
    [Export]
    public void Stop() => (_current, IsPlaying) = (null, false);

    internal override DrawOrder OrderAlong(Vector3 forward) =>
        new(Manager!.SortingRank, Manager.SortingOrder, Vector3.Dot(Transform.Position, forward) + Manager.DistanceBias);

    protected internal override bool IsSeenBy(Camera camera) => !IsHidden && Manager is { IsLive: true } manager && manager.Shows(camera);

    protected internal override void Draw(DrawList list, Camera camera)
    {
        var material = Manager!.Material;
        var sheet = (material.Texture.OrNull() ?? Texture.White).Size;
        var cell = FrameSize is { X: > 0, Y: > 0 } ? FrameSize : sheet;
        var (row, column) = Math.DivRem(Frame, Math.Max((int)(sheet.X / cell.X), 1));

        // Half a pixel inwards, or smoothing would draw in the edge of the next frame.
        var uv = new Rect(column * cell.X + 0.5f, sheet.Y - (row + 1) * cell.Y + 0.5f, cell.X - 1, cell.Y - 1).Scale(Vector2.One / sheet);
        ref readonly var world = ref Transform.LocalToWorld;
        var size = cell / PixelsPerUnit;
        var (right, up) = (world.X.AsVector3() * (IsFlipped ? -size.X : size.X), world.Y.AsVector3() * size.Y);
        list.AddQuad(new(material, null), world.Translation - right * Pivot.X - up * Pivot.Y, right, up, uv, Color);
    }

    protected override void OnCreate()
    {
        if (_current is null && !IsHidden)
            PlayDefault();
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;
        _progress += Clock.FrameTime * MathF.Max(_current!.State.Fps, 0);
        if (_current.IsOverAt(_progress))
            End(_current.State.EndAction);
    }

    private bool HasState(int index) => index >= 0 && index < States.Length;

    private void PlayDefault()
    {
        if (HasState(DefaultState))
            Play(DefaultState);
    }

    private void End(SpriteEndAction action)
    {
        IsPlaying = false;
        switch (action)
        {
            case SpriteEndAction.ShowStaticFrame: Stop(); break;
            case SpriteEndAction.PlayDefault: PlayDefault(); break;
            case SpriteEndAction.Hide: IsHidden = true; break;
            case SpriteEndAction.Deactivate: SceneObject.Active = false; break;
            case SpriteEndAction.Destroy: SceneObject.Destroy(); break;
        }
    }
}
