namespace Qmr.Client;

/// <summary>A listener that hands a widget's value to a function of a script-driven form.</summary>
public sealed class EventCallBack(WndForm_Lua parent, string sLuaMethod)
{
    public void OnEvent<T>(T value)
    {
        if (parent.LuaClass is { } instance)
            Util.CallMethod(parent.sWndFormID, sLuaMethod, instance, value);
    }
}
