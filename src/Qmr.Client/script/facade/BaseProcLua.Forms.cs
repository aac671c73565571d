using Qmr.Lua;

namespace Qmr.Client;

// What the scripts ask of forms, layers and the canvas.
public partial class BaseProcLua
{
    /// <summary>The layer of a <see cref="Main.EGuiLayer"/> value. The debug layer is not for scripts.</summary>
    [Export]
    public static ProxyWndForm? GetProxyWndForm(int ProxyType) =>
        ProxyType is >= Main.EGuiLayer.Layer_System and <= Main.EGuiLayer.Layer_ARView ? Main.LayerAt(ProxyType) : null;

    /// <summary>Opens a script-driven form on a layer, and gives its script object.</summary>
    [Export]
    public static LuaTable? CreateWndFormLua(int ProxyType, uint eWndFormID, LuaTable? args, bool popup) =>
        CreateScriptedForm(GetProxyWndForm(ProxyType), eWndFormID, args, popup);

    /// <summary>Opens a script-driven form as a sub-form, and gives its script object.</summary>
    [Export]
    public static LuaTable? CreateWndFormLua(WndForm? wnd, uint eWndFormID, LuaTable? args, bool popup) =>
        CreateScriptedForm(wnd, eWndFormID, args, popup);

    [Export]
    public static void FadeOutWndForms(int ProxyType, float fDuration, uint ignoreWID) =>
        GetProxyWndForm(ProxyType)?.FadeOutWndForms(fDuration, ignoreWID);

    [Export]
    public static RectangleTransform? GetRectTransformByOBJ(SceneObject obj) => obj.Rectangle;

    [Export]
    public static RectangleTransform? GetRectTransformByTrans(Transform? trans) => trans as RectangleTransform;

    [Export]
    public static RenderTexture? ResourceLoadTexture(string _Path) => BuiltInResources.Load<RenderTexture>(_Path);

    [Export]
    public static byte[] EncodeToPNG(Texture tex) => tex.EncodePng();

    [Export]
    public static bool PointIsOverUI(Vector2 ScreenPos) => EventSystem.Current.ObjectAt(ScreenPos) != null;

    [Export]
    public static void Event_NameTagClickListener(SceneObject eventObj, int UID) => Util.Event_NameTagClickListener(eventObj, UID);

    [Export]
    public static bool IsDebugConsoleVisible() => DebugConsole.IsVisible;

    /// <summary>Shows or hides the button that opens the console, once its form has been mounted.</summary>
    [Export]
    public static void SetDebugConsoleVisible(bool enable) => WndForm_DebugConsole.Instance?.SetDebugConsoleVisible(enable);

    private static LuaTable? CreateScriptedForm(IWndForm? owner, uint id, LuaTable? args, bool popup) =>
        owner?.CreateWndForm(id, args is null ? null : [args], popup) switch
        {
            null => null,
            WndForm_Lua scripted => scripted.LuaClass,
            var own => throw new InvalidOperationException($"The form {id} is the client's own {own.GetType().Name}, and has no script."),
        };
}
