namespace Qmr.Client;

/// <summary>An area of a form, such as its title bar, by which it is brought to the front and moved.</summary>
public sealed class TouchController : IWndComponent, IPressHandler, IDragMoveHandler
{
    public bool _canFocus;
    public bool _autoDrag;
    public WndAudioClip? _audioPress;

    private WndForm? _wnd;

    private WndForm? FormTakingInput => !WndForm.WaitQuitApp() && _wnd?.IsActive() == true ? _wnd : null;

    public override void InitComponent(WndForm? wnd) => _wnd = wnd;

    public override void DinitComponent(WndForm? wnd) => _wnd = null;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (FormTakingInput is not { } form)
            return;
        _audioPress.OrNull()?.PlaySound();
        if (_canFocus)
            form.SetFocus();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_autoDrag || FormTakingInput is not { } form)
            return;
        // In canvas units, so that the form stays under the pointer at every window size.
        var distance = pointer.Delta / (SceneObject.GetInParents<Canvas>()?.ScaleFactor ?? 1);
        form.SetDeltaXY(distance.X, distance.Y);
    }
}
