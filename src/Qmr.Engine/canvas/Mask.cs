namespace Qmr.Engine;

/// <summary>
/// Shows what lies below its object only where the object's own graphic is not transparent. Each level of nesting takes one bit
/// of the stencil buffer and two draw calls, so for a plain rectangle a <see cref="RectangleClip"/> is cheaper.
/// </summary>
[Export]
public sealed class Mask : CanvasScope
{
    internal const int DeepestNesting = 8;

    private const int AllChannels = 15;

    [Stored]
    public bool ShowsGraphic
    {
        get;
        set
        {
            if (Change(ref field, value) && IsLive)
                SceneObject.Get<Graphic>()?.MarkMaterialDirty();
        }
    } = true;

    /// <summary>For a graphic within so many masks.</summary>
    internal static Stencil Inside(int depth) =>
        new(Bits(depth), StencilOperation.Keep, StencilTest.Equal, Bits(depth), 0, AllChannels, ClipsAlpha: false);

    /// <summary>For a mask's graphic, before what it masks: it sets its bit wherever those of the outer masks are set.</summary>
    internal Stencil Opening(int depth) => new(
        Bits(depth + 1), StencilOperation.Replace, StencilTest.Equal, Bits(depth), 1 << depth,
        ShowsGraphic ? AllChannels : 0, ClipsAlpha: true);

    /// <summary>For a mask's graphic, after what it masks: it clears its bit again.</summary>
    internal static Stencil Closing(int depth) => new(0, StencilOperation.Zero, StencilTest.Always, 0, 1 << depth, 0, ClipsAlpha: false);

    private static int Bits(int count) => (1 << count) - 1;
}

/// <summary>Cuts off its object's graphic and all below it at the edges of its rectangle, which is taken upright on the screen.</summary>
[Export]
public sealed class RectangleClip : CanvasScope;
