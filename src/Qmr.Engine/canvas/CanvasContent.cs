/*
 * Flattens the tree below a canvas into a paint list, and answers drawing and pointer queries from
 * it. Refresh walks the tree through List, which fills the items and the scopes they refer to by
 * index. Draw works out each scope's alpha and scissor afresh, then draws the items forwards;
 * HitAt goes through them backwards and lets IsReachable check what lies above a candidate. Draw
 * and HitAt use the lists as they stand, so Refresh has to come first after a change.
 */
using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>The graphics that one canvas draws, in their order. The list is made anew only when the tree has changed.</summary>
internal sealed class CanvasContent(Canvas canvas)
{
    private readonly List<Item> _items = [];
    private readonly List<Scope> _scopes = [];
    private (int TreeVersion, bool SortsAlone)? _listed;

    public void Refresh()
    {
        var state = (canvas.SceneObject.TreeVersion, canvas.SortsAlone);
        if (_listed == state)
            return;
        _listed = state;
        _items.Clear();
        _scopes.Clear();
        // Scope 0 is the canvas's own, without group or clip; List numbers the others from 1.
        _scopes.Add(default);
        // A canvas that does not sort alone keeps an empty list, because the outer canvas's walk
        // goes into it and lists its graphics there.
        if (state.SortsAlone)
            List(canvas.SceneObject, scope: 0, maskDepth: 0);
    }

    public void Draw(DrawList list, Camera? camera)
    {
        var scopes = CollectionsMarshal.AsSpan(_scopes);
        // List adds a scope after the one around it, so a single forward pass finds the outer
        // values ready. Groups of 0.5 within 0.5 come to 0.25. Scope 0 takes the alpha of the
        // groups above the canvas, but no scissor from the clips there.
        for (var i = 0; i < scopes.Length; i++)
        {
            ref var scope = ref scopes[i];
            scope.Alpha = i == 0 ? CanvasGroup.AlphaOf(canvas.SceneObject.Parent) : scopes[scope.Outer].Alpha * (scope.Group?.Alpha ?? 1);
            scope.Scissor = i == 0 ? null : scopes[scope.Outer].Scissor;
            if (scope.Clip?.Rectangle.BoundsSeenBy(camera) is { } bounds)
                scope.Scissor = scope.Scissor?.Intersect(bounds) ?? bounds;
        }

        foreach (var item in CollectionsMarshal.AsSpan(_items))
        {
            ref var scope = ref scopes[item.Scope];
            var scissor = item.Graphic.Maskable ? scope.Scissor : null;
            // A null scissor means unclipped and passes this test; only an empty one skips the
            // graphic.
            if (scope.Alpha > 0 && scissor is not ({ Width: <= 0 } or { Height: <= 0 }))
                item.Graphic.Renderer.Draw(list, item.Graphic.PlaceForDrawing(camera), scope.Alpha, scissor, item.ClosesMask);
        }
    }

    /// <summary>The topmost graphic that takes the pointer at a screen position.</summary>
    public Graphic? HitAt(Vector2 position, Camera? camera)
    {
        var ray = RectangleTransform.RayThrough(position, camera);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var graphic = _items[i].Graphic;
            // The closing item repeats a mask's graphic after its children. Were it not skipped,
            // the mask would take the pointer before them.
            if (!_items[i].ClosesMask && graphic is { IsLive: true, BlocksPointer: true } && graphic.Rectangle.IsHitBy(ray)
                && IsReachable(graphic, position, camera, ray))
            {
                return graphic;
            }
        }
        return null;
    }

    private bool IsReachable(Graphic graphic, Vector2 position, Camera? camera, in Ray ray)
    {
        var isMasked = graphic.Maskable;
        for (var current = graphic.SceneObject; current is not null; current = current.Parent)
        {
            for (var i = 0; i < current.Components.Count; i++)
            {
                var letsThrough = current.Components[i] switch
                {
                    { IsLive: false } => true,
                    CanvasGroup group => group.BlocksPointer,
                    Canvas outer => outer.BlocksPointer,
                    Mask or RectangleClip => !isMasked || current.Rectangle!.IsHitBy(ray),
                    IHitFilter filter => filter.IsRaycastLocationValid(position, camera),
                    _ => true,
                };
                if (!letsThrough)
                    return false;
            }
            // Cleared after the canvas's own components were checked: masks and clips on its
            // object still count, those higher up do not, as in drawing. Groups, canvases and hit
            // filters go on counting up to the top of the tree.
            isMasked &= current != canvas.SceneObject;
        }
        return true;
    }

    private void List(SceneObject owner, int scope, int maskDepth)
    {
        // A disabled canvas hides its whole subtree, and one that overrides sorting lists its own.
        // This canvas's object is exempt, or an overriding canvas would list nothing.
        if (!owner.Active || (owner != canvas.SceneObject && owner.Get<Canvas>() is { IsLive: false } or { OverridesSorting: true }))
            return;

        var (group, clip) = (owner.GetLive<CanvasGroup>(), owner.GetLive<RectangleClip>());
        if (group is not null || clip is not null)
        {
            _scopes.Add(new(scope, group, clip));
            scope = _scopes.Count - 1;
        }

        var graphic = owner.GetLive<Graphic>();
        var mask = graphic is null ? null : owner.GetLive<Mask>();
        // Past the limit only the masking is dropped: the graphic is still listed, and its
        // children keep the present depth.
        if (mask is not null && maskDepth == Mask.DeepestNesting)
        {
            EngineLog.Warning($"The mask of \"{owner.Path}\" is ignored: masks nest at most {Mask.DeepestNesting} deep.");
            mask = null;
        }
        if (graphic is not null)
        {
            graphic.SetMasking(maskDepth, mask);
            _items.Add(new(graphic, scope, ClosesMask: false));
        }

        for (var i = 0; i < owner.Children.Count; i++)
            List(owner.Children[i], scope, mask is null ? maskDepth : maskDepth + 1);
        // Listed again once all children are in, so that the mask closes after the last graphic it
        // covers and before the next sibling.
        if (mask is not null)
            _items.Add(new(graphic!, scope, ClosesMask: true));
    }

    private readonly record struct Item(Graphic Graphic, int Scope, bool ClosesMask);

    /// <summary>A group or clip within the scope of the given number, and what they come to together in this drawing.</summary>
    private record struct Scope(int Outer, CanvasGroup? Group, RectangleClip? Clip, float Alpha = 1, Rect? Scissor = null);
}
