namespace Qmr.Client;

/// <summary>A scroll view that moves only by the wheel, its scroll bars or code.</summary>
public sealed class ScrollRectNoDrag : ScrollView
{
    public override void OnBeginDrag(PointerEvent pointer) { }

    public override void OnDrag(PointerEvent pointer) { }

    public override void OnEndDrag(PointerEvent pointer) { }
}
