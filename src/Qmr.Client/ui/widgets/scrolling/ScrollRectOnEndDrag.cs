namespace Qmr.Client;

/// <summary>A scroll view that reports a drag which ends above a position: by default, a pull past its top.</summary>
public sealed class ScrollRectOnEndDrag : ScrollView
{
    public OverNormalizeValueEvent? OnOverFunc;

    [Stored] private float _NormalizeValue = 1;

    public delegate void OverNormalizeValueEvent();

    public float NormalizeValue { get => _NormalizeValue; set => _NormalizeValue = value; }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (VerticalPosition > NormalizeValue && OnOverFunc is { } report)
            EngineLog.Guard(report.Invoke);
        base.OnEndDrag(pointer);
    }
}
