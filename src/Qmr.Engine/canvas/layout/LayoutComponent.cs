/*
 * Passes enabling, disabling, resizing, reparenting and changed settings on to Layout, which
 * queues the root rectangle.
 */
namespace Qmr.Engine;

/// <summary>A component whose presence and settings decide a layout.</summary>
public abstract class LayoutComponent : CanvasComponent
{
    protected override void OnEnable() => Layout.MarkDirty(Rectangle);

    protected override void OnDisable() => Layout.MarkDirty(Rectangle);

    protected override void OnResized() => Layout.MarkDirty(Rectangle);

    protected override void OnParentChanged() => Layout.MarkDirty(Rectangle);

    protected void Set<T>(ref T setting, T value)
    {
        // Change comes first, so a value set while not live is still stored; OnEnable marks the
        // layout later.
        if (Change(ref setting, value) && IsLive)
            Layout.MarkDirty(Rectangle);
    }
}
