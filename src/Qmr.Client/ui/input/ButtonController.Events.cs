/*
 * Turns pointer events into the button's hover, press and toggle states. Hover needs only that no
 * quit is asked for and the button is not paused. Press, release and click also need an active
 * form, so they are ignored before InitComponent and after DinitComponent.
 */
namespace Qmr.Client;

public sealed partial class ButtonController : IEnterHandler, IExitHandler, IPressHandler, IReleaseHandler, IClickHandler, ISelectionHandler
{
    /// <summary>A press brings the form to the front.</summary>
    public bool _canFocus;

    public WndAudioClip? _audioPress;

    /// <summary>Gets every click that the button accepts.</summary>
    public WndClickMethod? _onClick;

    private WndForm? _wnd;

    internal WndToggle? _wndToggle { get; set; }

    private bool TakesHover => !WndForm.WaitQuitApp() && !isPause;

    private bool TakesPress => TakesHover && _wnd?.IsActive() == true;

    public override void InitComponent(WndForm? wnd) => _wnd = wnd;

    public override void DinitComponent(WndForm? wnd) => _wnd = null;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (TakesHover)
            Change(BS_HOVER, true);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (TakesHover)
            Change(BS_HOVER, false);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!TakesPress)
            return;
        Change(BS_PRESS, true);
        _audioPress.OrNull()?.PlaySound();
        if (_canFocus)
            _wnd!.SetFocus();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (TakesPress)
            Change(BS_PRESS, false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!TakesPress)
            return;
        // A button in a group leaves the choice to the group. Clicking the checked member clears
        // the group if _canCancel is set, and otherwise changes nothing.
        if (_wndToggle == null)
            Toggle();
        else if (!isChecked || _wndToggle._canCancel)
            _wndToggle.Toggle(isChecked ? WndToggle.NoMember : _controlID);
        // Called after the toggling, so the handler sees the new state.
        _onClick.OrNull()?.OnPointerClick(pointer);
    }

    public void OnSelect(PointerEvent pointer) { }

    public void OnDeselect(PointerEvent pointer)
    {
        // Without a form the second test is false, as null does not equal false.
        if ((isPopup && isCheckedState) || _wnd?.IsActive() == false)
            Toggle();
    }
}
