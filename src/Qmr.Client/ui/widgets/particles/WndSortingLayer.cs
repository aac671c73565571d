namespace Qmr.Client;

/// <summary>Pins a sorting layer and order on some renderers: by default, those on its own object.</summary>
public sealed class WndSortingLayer : Component
{
    public Renderer?[]? _renderers;
    public int layerSel;
    public string sortingLayer = "";

    /// <summary>The object's own renderers replace the listed ones.</summary>
    public bool forceResetOnStart;

    public int sortingOrder;

    public void Reset(bool getRenderer)
    {
        if (getRenderer)
            _renderers = [.. SceneObject.GetAll<Renderer>()];
        foreach (var renderer in _renderers ?? [])
        {
            if (renderer != null)
                (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, sortingOrder);
        }
    }

    protected override void OnCreate() => Reset(forceResetOnStart |= _renderers is null);
}
