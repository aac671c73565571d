namespace Qmr.Client;

/// <summary>Calls its handler when a drag begins on its object.</summary>
public sealed class WndDragBeginMethod() : WndEventMethod(nameof(WndForm_Lua.BtnDragBegin_CallBack), typeof(PointerEvent)), IDragBeginHandler
{
    public void OnBeginDrag(PointerEvent pointer) => Handler?.Call(pointer);
}

/// <summary>Calls its handler at each movement of a drag that began on its object.</summary>
public sealed class WndDragMethod() : WndEventMethod(nameof(WndForm_Lua.BtnDrag_CallBack), typeof(PointerEvent)), IDragMoveHandler
{
    public void OnDrag(PointerEvent pointer) => Handler?.Call(pointer);
}

/// <summary>Calls its handler when a drag that began on its object ends.</summary>
public sealed class WndDragEndMethod() : WndEventMethod(nameof(WndForm_Lua.BtnDragEnd_CallBack), typeof(PointerEvent)), IDragEndHandler
{
    public void OnEndDrag(PointerEvent pointer) => Handler?.Call(pointer);
}

/// <summary>Calls its handler when something is dropped on its object.</summary>
public sealed class WndDropMethod() : WndEventMethod(nameof(WndForm_Lua.BtnDrop_CallBack), typeof(PointerEvent)), IDropHandler
{
    public void OnDrop(PointerEvent pointer) => Handler?.Call(pointer);
}

/// <summary>Calls its handler when the pointer comes over its object. Not for script-driven forms.</summary>
public sealed class WndEnterMethod() : WndEventMethod(forward: null, typeof(PointerEvent)), IEnterHandler
{
    public void OnPointerEnter(PointerEvent pointer) => Handler?.Call(pointer);
}

/// <summary>Calls its handler when the pointer leaves its object. Not for script-driven forms.</summary>
public sealed class WndExitMethod() : WndEventMethod(forward: null, typeof(PointerEvent)), IExitHandler
{
    public void OnPointerExit(PointerEvent pointer) => Handler?.Call(pointer);
}

/// <summary>Calls its handler when the wheel turns over its object. Not for script-driven forms.</summary>
public sealed class WndScrollMethod() : WndEventMethod(forward: null, typeof(PointerEvent)), IWheelHandler
{
    public void OnWheel(PointerEvent pointer) => Handler?.Call(pointer);
}
