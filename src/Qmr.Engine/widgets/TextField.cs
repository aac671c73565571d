namespace Qmr.Engine;

/// <summary>A box that the player types into. It has the keyboard while it is the selected object.</summary>
public class TextField : Widget, IDragMoveHandler
{
    /// <summary>Shows the value, cut to its own rectangle; when none is set, the first text below that is not the placeholder.</summary>
    [Export] public Text? Label;

    /// <summary>Shown while the field is empty.</summary>
    [Export] public Graphic? Placeholder;

    [Export] public Color SelectionColor = TextEditor.DefaultSelectionColor;

    /// <summary>By the player or by code.</summary>
    [Export] public Signal<string> ValueChanged = new();

    /// <summary>The field has lost the keyboard: by Enter, by Escape, which also undoes the edit, or by a press elsewhere.</summary>
    [Export] public Signal<string> EditEnded = new();

    /// <summary>The player has pressed Enter; raised after <see cref="EditEnded"/>.</summary>
    [Export] public Signal<string> Submitted = new();

    private readonly TextEditor _editor = new();
    private (string, int, int, int, bool, bool) _shown;
    private string _announced = "", _valueBeforeEdit = "";

    /// <summary>The limit and the content kind bind only what the player enters.</summary>
    [Export, Stored]
    public string Value
    {
        get => _editor.Value;
        set
        {
            Put(value);
            Announce();
        }
    }

    /// <summary>The most characters that the player can enter, or 0 for no limit.</summary>
    [Export, Stored] public int Limit { get => _editor.Limit; set => _editor.Limit = value; }

    [Export, Stored] public TextContent Content { get => _editor.Content; set => _editor.Content = value; }

    /// <summary>Lines wrap and Enter begins a new one; Control + Enter submits.</summary>
    [Export, Stored] public bool Multiline { get => _editor.Multiline; set => _editor.Multiline = value; }

    [Export, Stored] public bool ReadOnly { get => _editor.ReadOnly; set => _editor.ReadOnly = value; }

    [Export] public bool IsEditing { get; private set; }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    [Export]
    public void SetSilently(string? value)
    {
        Put(value);
        _announced = Value;
    }

    public override void OnSelect(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        (IsEditing, _valueBeforeEdit) = (true, Value);
        _editor.Focus();
        _editor.MoveTo(Value.Length);
    }

    public override void OnDeselect(PointerEvent pointer)
    {
        if (!IsEditing)
            return;
        IsEditing = false;
        _editor.Blur();
        Announce();
        EditEnded.Raise(Value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (InBox(pointer) is { } point)
            _editor.PressAt(point);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (InBox(pointer) is { } point)
            _editor.DragTo(point);
    }

    internal GlyphPage GetQuads(List<TextQuad> quads, in TextPlacement placement)
    {
        _editor.Fit(Label!.Format, Label.Rectangle.Rect.Size);
        return _editor.GetQuads(quads, placement, SelectionColor);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Label = Label.OrNull() ?? SceneObject.GetAllInChildren<Text>(includeInactive: true).Find(text => text != Placeholder);
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A form that closes has submitted nothing.
        IsEditing = false;
        _editor.Compose("", 0);
        EndEdit();
        Show();
    }

    // After the per-frame hooks, so that those still find the field selected in the frame of an Escape meant for it.
    protected override void OnAfterFrame()
    {
        if (IsEditing && _editor.HasFocus && IsUsable)
            ReadKeyboard();
        else if (IsEditing)
            EndEdit();
        Show();

        if (IsEditing && Label != null)
        {
            _editor.Fit(Label.Format, Label.Rectangle.Rect.Size);
            var caret = _editor.CaretArea;
            _editor.ReportCaret(Rect.Between(OnScreen(new(caret.X, caret.YMax)), OnScreen(new(caret.XMax, caret.Y))));
        }
    }

    private void Put(string? value)
    {
        _editor.Set(value ?? "");
        if (IsLive)
            Show();
    }

    private void Announce()
    {
        if (Change(ref _announced, Value) && IsCreated)
            ValueChanged.Raise(Value);
    }

    private void ReadKeyboard()
    {
        var command = _editor.ReadKeyboard();
        if (command == EditCommand.Cancel && !ReadOnly)
            _editor.Set(_valueBeforeEdit);
        Announce();

        var entered = Value;
        if (command is EditCommand.Next or EditCommand.Previous)
            SelectNeighbour(command == EditCommand.Next ? 1 : -1);
        else if (command != EditCommand.None)
            EndEdit();
        if (command == EditCommand.Submit)
            Submitted.Raise(entered);
    }

    private void EndEdit()
    {
        _editor.Blur();
        if (EventSystem.Current.Selected == SceneObject)
            EventSystem.Current.Select(null);
    }

    private void SelectNeighbour(int direction)
    {
        var fields = (SceneObject.GetInParents<Canvas>()?.SceneObject ?? SceneObject).GetAllInChildren<TextField>();
        fields.RemoveAll(other => other != this && (!other.IsUsable || other.ReadOnly));
        if (fields.IndexOf(this) is not (>= 0 and var own))
            return;
        var next = fields[(own + direction + fields.Count) % fields.Count];
        next.Select();
        next._editor.Select(0, next.Value.Length);
    }

    private void Show()
    {
        if (Placeholder != null)
            Placeholder.Renderer.Alpha = _editor.Shown.Length == 0 ? 1 : 0;
        if (Label == null)
            return;
        (Label.Field, Label.Value) = (this, _editor.Shown);
        if (Change(ref _shown, _editor.Appearance))
            Label.MarkVerticesDirty();
    }

    private Vector2? InBox(PointerEvent pointer) =>
        IsEditing && Label != null && Label.Rectangle.TryScreenToLocal(pointer.Position, out var local) ? Label.ToBox(local) : null;

    private Vector2 OnScreen(Vector2 pointInBox) => Label!.Rectangle.LocalToScreen(Label.FromBox(pointInBox));
}
