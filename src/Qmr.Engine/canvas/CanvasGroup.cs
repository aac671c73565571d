/*
 * Finds how far an object is faded, and whether it takes interaction, by walking from it up
 * through its parents, so groups combine. Neither answer is cached here. When Interactable changes
 * on a live group, or a blocking group is enabled or disabled, the widgets below are told to show
 * their state again.
 */
namespace Qmr.Engine;

/// <summary>Fades, switches off or lets the pointer through everything below it, nested canvases included.</summary>
[Export]
public sealed class CanvasGroup : CanvasScope
{
    [Stored] public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>False lets the pointer reach what lies behind.</summary>
    [Stored] public bool BlocksPointer { get; set; } = true;

    [Stored]
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value) && IsLive)
                RefreshWidgets();
        }
    } = true;

    /// <summary>
    /// Live groups of 0.5 and 0.4 on the way up give 0.2; an object without one counts as 1.
    /// </summary>
    internal static float AlphaOf(SceneObject? start) =>
        start is null ? 1 : (start.GetLive<CanvasGroup>()?.Alpha ?? 1) * AlphaOf(start.Parent);

    internal static bool AllowsInteraction(SceneObject? start) =>
        start is null || (start.GetLive<CanvasGroup>() is not { Interactable: false } && AllowsInteraction(start.Parent));

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Interactable)
            RefreshWidgets();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Interactable)
            RefreshWidgets();
    }

    private void RefreshWidgets()
    {
        using var widgets = ScratchList<Widget>.Rent();
        foreach (var widget in SceneObject.GetAllInChildren(into: widgets.Items))
            widget.ShowState();
    }
}
