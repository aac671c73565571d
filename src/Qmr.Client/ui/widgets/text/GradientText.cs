namespace Qmr.Client;

/// <summary>Colours a text with a gradient between two colours, which may follow a toggle and may turn grey.</summary>
public sealed class GradientText : MeshEffect
{
    private static readonly Color32 Black = new(0, 0, 0);

    [Export] public Type GradientType;

    /// <summary>Moves the gradient towards the start colour's end, as a share of the text's extent.</summary>
    [Export] public float Offset;

    /// <summary>The start is at the top or at the right.</summary>
    public Color32 StartColor = Color32.White, EndColor = Black;

    public Color32 OnStartColor = Color32.White, OnEndColor = Black, OnOutlineColor = Black;
    public Color32 OffStartColor = Color32.White, OffEndColor = Black, OffOutlineColor = Black;
    [Export] public Toggle? _ToggleComp;
    [Export] public Shadow? _OutLineComp;

    /// <summary>Put before the text while the toggle is on.</summary>
    [Export] public string _InsertSpace = "";

    [Export] public bool _IsGray;

    [Export]
    public enum Type
    {
        Vertical,
        Horizontal,
    }

    [Export]
    public void _OnToggle(bool isOn)
    {
        if (_InsertSpace != "" && SceneObject.Get<Text>() is { Value: not "" } text)
            text.Value = string.Concat(isOn ? _InsertSpace : "", text.Value.AsSpan().TrimStart(_InsertSpace));
        _OutLineComp.OrNull()?.Color = isOn ? OnOutlineColor : OffOutlineColor;
        SetGradientColor(isOn ? OnStartColor : OffStartColor, isOn ? OnEndColor : OffEndColor);
    }

    [Export]
    public void SetGradientColor(Color sColor, Color eColor)
    {
        (StartColor, EndColor) = (sColor, eColor);
        Graphic?.MarkVerticesDirty();
    }

    /// <summary>A grey text has no outline.</summary>
    [Export]
    public void SetGray(bool isGray)
    {
        _IsGray = isGray;
        Graphic?.MarkVerticesDirty();
        _OutLineComp.OrNull()?.Enabled = !isGray;
    }

    [Export]
    public override void ModifyMesh(VertexBuilder mesh)
    {
        if (!IsLive || GradientType is not (Type.Vertical or Type.Horizontal))
            return;
        var (start, end) = _IsGray ? (Gray(StartColor), Gray(EndColor)) : (StartColor, EndColor);
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var vertex in mesh.Vertices)
            (min, max) = (Math.Min(min, PlaceOf(vertex)), Math.Max(max, PlaceOf(vertex)));
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color = Color.Lerp(end, start, Scalar.InverseLerp(min, max, PlaceOf(vertex)) - Offset);
    }

    protected override void OnStart()
    {
        if (_ToggleComp == null)
            return;
        _ToggleComp.ValueChanged.Add(_OnToggle);
        _OnToggle(_ToggleComp.IsOn);
    }

    protected override void OnDestroy() => _ToggleComp?.ValueChanged.Remove(_OnToggle);

    private float PlaceOf(in Vertex vertex) => GradientType == Type.Vertical ? vertex.Position.Y : vertex.Position.X;

    // Blue takes no part, and green counts twice.
    private Color32 Gray(Color32 color)
    {
        var level = (byte)(0.24 * color.R + 0.47 * color.G + 0.10 * color.G);
        return new(level, level, level, StartColor.A);
    }
}
