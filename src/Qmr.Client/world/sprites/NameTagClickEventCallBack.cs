namespace Qmr.Client;

/// <summary>Tells the scripts of a click on one character's name tag.</summary>
public sealed class NameTagClickEventCallBack(int UID)
{
    public void OnEvent(PointerEvent eventData) => Util.CallMethod(ScriptNames.ProcessBase, ScriptNames.OnNameTagClick, UID);
}
