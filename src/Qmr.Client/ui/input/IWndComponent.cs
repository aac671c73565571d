namespace Qmr.Client;

/// <summary>A component of a form's template, which the form binds when it is created and releases when it is destroyed.</summary>
[Export]
public abstract class IWndComponent : Component
{
    public abstract void InitComponent(WndForm? wnd);

    public abstract void DinitComponent(WndForm? wnd);
}
