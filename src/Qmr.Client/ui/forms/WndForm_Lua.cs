using Qmr.Lua;

namespace Qmr.Client;

/// <summary>A form whose behaviour is in the script table of its name. Each function gets the table's instance first.</summary>
[Export]
public partial class WndForm_Lua(uint id) : WndForm(ticked: true)
{
    private const int Success = 1;

    /// <summary>The name of the script table.</summary>
    public string sWndFormID { get; } = Util.CallMethod<string>(ScriptNames.EWndFormID, ScriptNames.GetWndformName, null, id) ?? "";

    /// <summary>The table's instance; none once the form is over.</summary>
    public LuaTable? LuaClass { get; private set; }

    public bool CreateLuaWnd()
    {
        LuaClass = Util.CallMethod<LuaTable>(sWndFormID, ScriptNames.Instance);
        if (LuaClass is null)
            return false;
        Util.CallMethod(ScriptNames.WndForm, ScriptNames.SetWndFormC, LuaClass, this);
        Util.CallMethod(ScriptNames.WndForm, ScriptNames.InitTables, LuaClass);
        return true;
    }

    public override string GetPrefab(uint id, List<object?>? args) => Util.CallMethod<string>(sWndFormID, ScriptNames.GetPrefab, LuaClass, sWndFormID) ?? "";

    public bool WndPropertyData(WndProperty.EAct act, string name, int index, object? obj, bool clear)
    {
        if (act == WndProperty.EAct.Field_Set)
            return Util.CallMethod<int>(ScriptNames.WndForm, ScriptNames.WndPropertyData, LuaClass, name, index, obj, clear) == Success;
        ZXDebug.LogWarning("WndForm_Lua:WndProperty Only Support WndProperty.EAct.Field_Set");
        return true;
    }

    protected override bool V_Create(List<object?>? args)
    {
        if (Util.CallMethod<int>(sWndFormID, ScriptNames.V_Create, LuaClass, ArgumentOf(args)) != Success)
            return false;
        Util.CallMethod(ScriptNames.ProcessBase, ScriptNames.CheckHideMainUI);
        WndForm_LoadingScreen.NoteFormMade(sWndFormID);
        return true;
    }

    protected override void V_AfterCreate(List<object?>? args)
    {
        Util.CallMethod(sWndFormID, ScriptNames.V_AfterCreate, LuaClass, ArgumentOf(args));
        UnloadIfAsked(ScriptNames.UnloadAfterCreate);
    }

    protected override bool V_ProcessKeyClick(Key key) => Util.CallMethod<int>(sWndFormID, ScriptNames.V_ProcessKeyClick, LuaClass, key) == Success;

    protected override void V_Destroy()
    {
        Util.CallMethod(sWndFormID, ScriptNames.V_Destroy, LuaClass);
        Util.CallMethod(ScriptNames.ProcessBase, ScriptNames.CheckHideMainUI);
        UnloadIfAsked(ScriptNames.UnloadAfterDestroy);
    }

    internal override string FormName => sWndFormID;

    /// <summary>The script may tell the player; the sample's forms also let their class open another.</summary>
    protected override void V_OpenFailed(string cause) => Util.CallMethod(sWndFormID, ScriptNames.V_OpenFailed, LuaClass, cause);

    // The instance holds the form and the form the instance, and neither side's collector can see through that circle.
    private protected override void ReleaseReferences() => LuaClass = null;

    private static object? ArgumentOf(List<object?>? args) => args is [var single] ? single : null;

    private void UnloadIfAsked(string question)
    {
        if (Util.CallMethod<bool>(ScriptNames.ProcessBase, question, sWndFormID))
            ResourceUnloader.DoUnloadNow(false);
    }
}
