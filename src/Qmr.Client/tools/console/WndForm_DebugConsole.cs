namespace Qmr.Client;

/// <summary>The small arrow button that opens the debug console.</summary>
public sealed class WndForm_DebugConsole() : WndForm(ticked: true)
{
    public SceneObject? arrowGO;

    /// <summary>None until <see cref="Main.MountDebugConsole"/> has created it.</summary>
    public static WndForm_DebugConsole? Instance { get; private set; }

    public override bool IsPrefabInResource() => true;

    public void OnClick(Component btn, PointerEvent data, Action_Type action, int clickValue, string clickString) =>
        DebugConsole.IsVisible = true;

    public void SetDebugConsoleVisible(bool enable) => arrowGO.OrNull()?.Active = enable;

    protected override void V_AfterCreate(List<object?>? args) => Instance = this;

    protected override bool V_ProcessKeyClick(Key key) => false;
}
