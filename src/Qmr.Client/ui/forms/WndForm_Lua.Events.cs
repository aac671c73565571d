/*
 * Carries widget events into the functions of a form's script table. Button callbacks call the
 * named function directly, while Event_AddListener ties an EventCallBack to the widget's own
 * event. LoadRawImageCoroutine does the same for a finished download. The calls made here pass
 * sWndFormID to find the table and LuaClass as the instance, so CreateLuaWnd must have set
 * LuaClass first.
 */
namespace Qmr.Client;

public partial class WndForm_Lua
{
    /// <summary>
    /// Event_AddListener casts the caller's number to this type, so renumbering a member would bind
    /// existing callers to a different event.
    /// </summary>
    private enum ListenerType : uint
    {
        ToggleChanged = 0,
        SnapFinished = 1,
        Trigger = 2,
        DropDownChanged = 3,
        TextChanged = 4,
        ScrollViewChanged = 5,
        ScrollBarChanged = 6,
        EditEnded = 7,
        SnapStarted = 8,
    }

    /// <summary>
    /// The action goes over as its number, so the script compares it with integers and depends on
    /// the values of Action_Type.
    /// </summary>
    public void BtnClick_CallBack(string method, Component? comp, PointerEvent? pointer, Action_Type action, int intValue, string strValue) =>
        Util.CallMethod2(sWndFormID, method, LuaClass, comp, pointer, (uint)action, intValue, strValue);

    public void BtnPress_CallBack(string method, Component? comp, bool pressed, PointerEvent? pointer, bool fastest) =>
        Util.CallMethod(sWndFormID, method, LuaClass, comp, pressed, pointer, fastest);

    public void BtnDragBegin_CallBack(string method, Component? comp, PointerEvent? pointer) => Forward(method, comp, pointer);

    public void BtnDrag_CallBack(string method, Component? comp, PointerEvent? pointer) => Forward(method, comp, pointer);

    public void BtnDragEnd_CallBack(string method, Component? comp, PointerEvent? pointer) => Forward(method, comp, pointer);

    public void BtnDrop_CallBack(string method, Component? comp, PointerEvent? pointer) => Forward(method, comp, pointer);

    /// <summary>Has a widget's event call a function of the script table with its value.</summary>
    /// <param name="eEventType">
    /// 0 toggle, 1 snap finished, 2 event trigger, 3 drop-down, 4 text changed, 5 scroll view, 6 scroll bar, 7 end of edit, 8 snap started.
    /// </param>
    /// <param name="eEventID">For an event trigger, the <see cref="TriggerEvent"/>.</param>
    public void Event_AddListener(uint eEventType, uint eEventID, SceneObject target, string method)
    {
        // One callback object holds the form and the function name, and its OnEvent is what the
        // widget keeps. A number that matches no case registers nothing.
        var callback = new EventCallBack(this, method);
        switch ((ListenerType)eEventType)
        {
            case ListenerType.ToggleChanged: Widget<Toggle>().ValueChanged.Add(callback.OnEvent); break;
            case ListenerType.SnapFinished: Widget<ZXScrollRectSnap>().onSnapFinished.Add(callback.OnEvent); break;
            // Only the event trigger is added when the target lacks it. The other cases need their
            // widget to be there already, and Widget throws if it is not.
            case ListenerType.Trigger: target.GetOrAdd<EventTrigger>().Add((TriggerEvent)eEventID, callback.OnEvent); break;
            case ListenerType.DropDownChanged: Widget<DropDown>().ValueChanged.Add(callback.OnEvent); break;
            case ListenerType.TextChanged: Widget<TextField>().ValueChanged.Add(callback.OnEvent); break;
            case ListenerType.ScrollViewChanged: Widget<ScrollView>().ValueChanged.Add(callback.OnEvent); break;
            case ListenerType.ScrollBarChanged: Widget<ScrollBar>().ValueChanged.Add(callback.OnEvent); break;
            case ListenerType.EditEnded: Widget<TextField>().EditEnded.Add(callback.OnEvent); break;
            case ListenerType.SnapStarted: Widget<ZXScrollRectSnap>().onSnapStart.Add(callback.OnEvent); break;
        }

        // Names the target's path and the missing type, so that a wrong template can be found from
        // the exception alone.
        T Widget<T>()
            where T : Component => target.Get<T>() ?? throw new ArgumentException($"\"{target.Path}\" has no {typeof(T).Name} to listen to.");
    }

    public Toggle[] GetActiveToggles(ToggleGroup group) => group.ActiveToggles();

    /// <summary>Downloads a picture from the patch host and hands it, or nil, to a function of the script table.</summary>
    public void LoadRawImage(string url, string method, string? arg) => Main.Instance!.StartTask(LoadRawImageCoroutine(url, method, arg));

    public IEnumerator<Wait> LoadRawImageCoroutine(string url, string method, string? arg)
    {
        // Taken before the wait, because LuaClass becomes null when the form releases its
        // references. The function still gets the instance that asked for the picture.
        var instance = LuaClass;
        // The time stamp makes the address differ from one request to a later one, so a cache
        // keyed by address does not answer with an older picture. No separator is put between host
        // and url.
        var address = $"{ResourcesPath.PatchHost}{url}?v={Main.GetNowTimeStamp()}";
        ZXDebug.Log($"LoadRawImage Path-> {address}");
        var request = WebRequest.ForPicture(address).Send();
        yield return Wait.For(request);
        // An error is only logged. The function is called all the same, so the script must be
        // ready for a missing picture.
        if (request.Error != "")
            ZXDebug.Log($"==== LoadRawImage Error ===={request.Error}");
        Util.CallMethod(sWndFormID, method, instance, request.Result, arg);
    }

    private void Forward(string method, Component? comp, PointerEvent? pointer) => Util.CallMethod(sWndFormID, method, LuaClass, comp, pointer);
}
