/*
 * Gives feedback at press and release and calls the form's handler at the click itself.
 * InitComponent binds the handler through the base class, reports a missing one, and centres the
 * pivot so that the tween shrinks evenly.
 */
namespace Qmr.Client;

/// <summary>Calls its handler at a click, with (component, pointer event, action, number, text).</summary>
[Export]
public sealed class WndClickMethod()
    : WndButtonMethod(nameof(WndForm_Lua.BtnClick_CallBack), typeof(PointerEvent), typeof(Action_Type), typeof(int), typeof(string)),
        IPressHandler, IReleaseHandler, IClickHandler
{
    public bool UseTween = true;
    public Action_Type btnAction;
    public int _ClickValue;
    public string _ClickString = "";

    public override void InitComponent(WndForm? wnd)
    {
        // The base goes first, because the checks below read the Handler that it sets.
        base.InitComponent(wnd);
        // For a script-driven form a handler means only that the forwarding method exists. The
        // script's own function is therefore checked by name in the second branch.
        if (Handler is null)
            EngineLog.Error(wnd is null ? $"no method!!! {_methodName}" : $"no method!!! WndID : {wnd.wID} : {_methodName} : {Name}");
        else if (wnd is WndForm_Lua scripted && _methodName != "")
            scripted.CheckClickHandler(_methodName, SceneObject);

        // The button stays where it is, and shrinks about its centre.
        if (SceneObject.Rectangle is { } rectangle && new Vector2(0.5f) is var centre)
            (rectangle.Pivot, rectangle.AnchoredPosition) = (centre, rectangle.AnchoredPosition - rectangle.SizeDelta * (rectangle.Pivot - centre));
    }

    public void SetBtnAction(int action) => btnAction = (Action_Type)action;

    public void OnPointerDown(PointerEvent? pointer)
    {
        if (!TakesInput)
            return;
        PlayClickSound();
        if (UseTween)
            _TweenScale.OrNull()?.PlayForward();
    }

    public void OnPointerUp(PointerEvent? pointer)
    {
        if (TakesInput && UseTween)
            _TweenScale.OrNull()?.PlayReverse();
    }

    /// <summary>
    /// Needs no input check, since Call makes it. The four values fill the end of the argument
    /// array: places 2 to 5 of six for a script, after name and component, or 1 to 4 of five for a
    /// form class.
    /// </summary>
    public void OnPointerClick(PointerEvent? pointer) => Handler?.Call(pointer, btnAction, _ClickValue, _ClickString);
}
