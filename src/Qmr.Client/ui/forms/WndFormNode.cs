namespace Qmr.Client;

/// <summary>A form's built object, and its place in its owner's list.</summary>
public sealed class WndFormNode
{
    /// <summary>All but unseen, while the form is not done.</summary>
    private const float AlphaWhileLoading = 0.01f;

    private WndFormNode(SceneObject root)
    {
        (_canvas, _canvasGroup, _animator, _wndTrans) = (root.Get<Canvas>(), root.Get<CanvasGroup>(), root.Get<Animator>(), root.Rectangle!);
        _hasAnimatorParams = _animator != null && _animator.HasParameter("Enter");
        _canvasGroup?.Alpha = AlphaWhileLoading;
        _subCanvases = root.GetAllInChildren<Canvas>(includeInactive: true) is { Count: > 1 } canvases ? [.. canvases] : null;
    }

    internal Canvas? _canvas { get; private set; }
    internal CanvasGroup? _canvasGroup { get; }
    internal Animator? _animator { get; }
    internal RectangleTransform _wndTrans { get; }
    internal IWndForm? _parent { get; set; }
    internal WndForm? _body { get; set; }
    internal WndFormNode? _front { get; set; }
    internal WndFormNode? _next { get; set; }

    /// <summary>The first phase of destruction: the owner's next step begins the second.</summary>
    internal bool _postDestroy { get; set; }

    /// <summary>The node stays after all in its list that are not flagged so.</summary>
    internal bool _top { get; set; }

    internal bool _popup { get; set; }

    /// <summary>The template animates its coming and going.</summary>
    internal bool _hasAnimatorParams { get; }

    /// <summary>Every canvas of the template in the order of its tree, when there is more than one.</summary>
    internal Canvas[]? _subCanvases { get; private set; }

    internal SceneObject Root => _wndTrans.SceneObject;

    /// <summary>The animator, when it can take the triggers "Enter" and "Exit" now.</summary>
    internal Animator? ReadyAnimator => _hasAnimatorParams && _animator is { IsDestroyed: false, IsInitialised: true } ? _animator : null;

    /// <summary>Copies the template and stretches it over the parent. None when the template's root has no canvas.</summary>
    public static WndFormNode? Create(uint id, SceneObject? template, SceneObject parent)
    {
        if (template == null)
        {
            ZXDebug.LogError($"WndFormNode.Create: the form {id} has no template");
            return null;
        }
        if (template.Get<Canvas>() == null)
            return null;

        var node = new WndFormNode(template.Copy(parent));
        ZXDebug.LogTrace($"create wndForm:{template.Name}");
        node._canvas!.Camera = WndRoot.uiCamera;
        node._canvas.OverridesSorting = true;
        FillParent(node._wndTrans);
        return node;
    }

    public void Destroy()
    {
        _parent?.RemoveNode(this);
        if (_canvas != null)
        {
            // Out of the parent at once, whose own destruction must not release these components a second time.
            Root.Active = false;
            Root.SetParent(null);
            Root.Destroy();
        }
        (_subCanvases, _body, _canvas, _parent) = (null, null, null, null);
    }

    internal static void FillParent(RectangleTransform rectangle)
    {
        rectangle.ResetPose();
        (rectangle.Anchors, rectangle.AnchoredPosition, rectangle.SizeDelta) = (new(0, 0, 1, 1), default, default);
    }

    /// <summary>Asks the owner to bring the node to the front. The request climbs to the layer.</summary>
    internal void Raise() => _parent?.TopNode(this);
}
