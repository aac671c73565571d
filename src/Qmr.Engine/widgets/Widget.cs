namespace Qmr.Engine;

/// <summary>Something that the player operates: it can be selected and switched off, and shows its state on a graphic.</summary>
public abstract class Widget : CanvasComponent, IEnterHandler, IExitHandler, IPressHandler, IReleaseHandler, ISelectionHandler
{
    /// <summary>The graphic that shows the state; when none is set, the one on the widget's own object.</summary>
    [Export] public Graphic? Face;

    /// <summary>Multiplied with the face's colour.</summary>
    [Export]
    public Color HoverTint = new(0.94f, 0.94f, 0.94f), PressedTint = new(0.78f, 0.78f, 0.78f), DisabledTint = new(0.7f, 0.7f, 0.7f, 0.55f);

    /// <summary>When set and the face is an image, shown in place of the tint.</summary>
    [Export] public Sprite? HoverSprite, PressedSprite, DisabledSprite;

    private bool _isHovered, _isPressed, _showsSprite;

    [Export, Stored]
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                ShowState();
        }
    } = true;

    /// <summary>Enabled, interactable, and in no canvas group that forbids it.</summary>
    [Export] public bool IsUsable => IsLive && Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    bool ISelectionHandler.CanBeSelected => IsUsable;

    [Export]
    public void Select() => EventSystem.Current.Select(SceneObject);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetState(ref _isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => SetState(ref _isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(ref _isPressed, true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(ref _isPressed, false);

    public virtual void OnSelect(PointerEvent pointer) { }

    public virtual void OnDeselect(PointerEvent pointer) { }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        _isHovered = _isPressed = false;
        Show(Color.White, null);
    }

    internal void ShowState()
    {
        if (!IsLive)
            return;
        var (tint, sprite) =
            !IsUsable ? (DisabledTint, DisabledSprite)
            : _isPressed ? (PressedTint, PressedSprite)
            : _isHovered ? (HoverTint, HoverSprite)
            : (Color.White, null);
        Show(tint, sprite);
    }

    private void SetState(ref bool flag, bool value)
    {
        flag = value;
        ShowState();
    }

    private void Show(Color tint, Sprite? sprite)
    {
        if ((Face.OrNull() ?? SceneObject.Get<Graphic>()) is not { } face)
            return;

        // An override that the game has set is left alone by a widget that has no sprites of its own.
        if (face is Image image && (sprite != null || _showsSprite))
        {
            image.OverrideSprite = sprite;
            _showsSprite = sprite != null;
        }
        face.Renderer.Tint = _showsSprite ? Color.White : tint;
    }
}
