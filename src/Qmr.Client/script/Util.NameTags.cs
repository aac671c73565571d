namespace Qmr.Client;

public static partial class Util
{
    /// <summary>Makes a click on the object call ProcessBase.OnNameTagClick with the id, in place of what its trigger did before.</summary>
    [Export]
    public static void Event_NameTagClickListener(SceneObject eventObj, int UID)
    {
        var trigger = eventObj.GetOrAdd<EventTrigger>();
        trigger.Entries.Clear();
        trigger.Add(TriggerEvent.Click, new NameTagClickEventCallBack(UID).OnEvent);
    }
}
