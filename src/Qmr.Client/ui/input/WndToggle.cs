namespace Qmr.Client;

/// <summary>A radio group of the buttons on and below its object, which tells a method of the form the chosen one's id.</summary>
public sealed class WndToggle : IWndComponent
{
    internal const int NoMember = -1;

    /// <summary>A click on the checked member un-checks it.</summary>
    public bool _canCancel;

    /// <summary>The member that is checked at the start.</summary>
    public int _toggleControlID = NoMember;

    public string _methodName = "";
    public bool doNotChangeToggle;

    private List<ButtonController> _checkBoxs = [];
    private FormHandler? _method;

    public override void InitComponent(WndForm? wnd) => _method = FormHandler.Find(wnd, _methodName, [typeof(int)]);

    public override void DinitComponent(WndForm? wnd) => _method = null;

    /// <summary>The form is told first, and so still sees the old states.</summary>
    public void Toggle(int controlID)
    {
        if (doNotChangeToggle)
            return;
        ToggleChange(controlID);
        foreach (var member in _checkBoxs)
            member.OrNull()?.SetButtonChecked(controlID != NoMember && member._controlID == controlID);
    }

    public void ToggleChange(int nTaggle) => _method?.Call(nTaggle);

    public void DontChangeToggle(bool b_change) => doNotChangeToggle = b_change;

    protected override void OnStart()
    {
        _checkBoxs = SceneObject.GetAllInChildren<ButtonController>();
        _checkBoxs.ForEach(member => member._wndToggle = this);
        if (_checkBoxs.FindLast(member => member._controlID == _toggleControlID) is not { } first)
            return;
        first.SetButtonChecked(true);
        ToggleChange(first._controlID);
    }
}
