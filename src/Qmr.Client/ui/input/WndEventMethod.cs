namespace Qmr.Client;

/// <summary>
/// Turns pointer events on its object into calls of the handler that it names: a method of the form's class, or a function of a
/// script-driven form's table. It removes itself when the form has no such handler.
/// </summary>
/// <param name="forward">The operation of <see cref="WndForm_Lua"/> that calls the script; none when scripts cannot have the event.</param>
/// <param name="eventValues">What the handler takes after the component.</param>
public abstract class WndEventMethod(string? forward, params Type[] eventValues) : IWndComponent
{
    [Export]
    public string _methodName = "";

    /// <summary>The handler's first argument.</summary>
    [Export]
    public Component? _comp;

    private protected FormHandler? Handler { get; private set; }

    public override void InitComponent(WndForm? wnd)
    {
        if (_methodName != "")
            Handler = FindHandler(wnd) ?? Handler;
        if (Handler is null)
            Destroy();
    }

    public override void DinitComponent(WndForm? wnd) => Handler = null;

    private FormHandler? FindHandler(WndForm? wnd) => forward is not null && wnd?.GetType() == typeof(WndForm_Lua)
        ? FormHandler.Find(wnd, forward, [typeof(string), typeof(Component), .. eventValues], _methodName, _comp)
        : FormHandler.Find(wnd, _methodName, [typeof(Component), .. eventValues], _comp);
}
