/*
 * Owns the stack of form layers, and creates the loading screen and the debug console in it.
 * CreateLayers fills _proxyWndforms from OnStart, and the static properties reach into it through
 * LayerAt, so they work only after that call and while Instance is set. DetectEscape runs in the
 * frame loop and offers the released back key to the layers.
 */
namespace Qmr.Client;

public sealed partial class Main
{
    private const int DepthsPerLayer = 1000;

    private static bool s_hasLoadingScreens;
    private static WndForm? s_loadingScreen;

    private readonly ProxyWndForm[] _proxyWndforms = new ProxyWndForm[EGuiLayer.Layer_Max];
    private bool _escapePress;
    private WndForm? _wndDebugConsole;

    public static ProxyWndForm debugProxyWndform => LayerAt(EGuiLayer.Layer_Debug);
    public static ProxyWndForm systemProxyWndform => LayerAt(EGuiLayer.Layer_System);
    public static ProxyWndForm teachProxyWndform => LayerAt(EGuiLayer.Layer_Teach);
    public static ProxyWndForm popupProxyWndform => LayerAt(EGuiLayer.Layer_Popup);
    public static ProxyWndForm exclusiveProxyWndForm => LayerAt(EGuiLayer.Layer_Exclusive);
    public static ProxyWndForm fullproxyWndform => LayerAt(EGuiLayer.Layer_DefaultFull);
    public static ProxyWndForm proxyWndform => LayerAt(EGuiLayer.Layer_Default);
    public static ProxyWndForm proxyMainWndform => LayerAt(EGuiLayer.Layer_Main);
    public static ProxyWndForm valueWndform => LayerAt(EGuiLayer.Layer_Value);
    public static ProxyWndForm screenTouchWndform => LayerAt(EGuiLayer.Layer_ScreenTouch);
    public static ProxyWndForm arViewWndform => LayerAt(EGuiLayer.Layer_ARView);

    /// <summary>
    /// False until a load has been tried; after that, a form that could not be created counts as
    /// failed just as an abandoned one does.
    /// </summary>
    internal static bool HaveLoadingScreensFailed => s_hasLoadingScreens && s_loadingScreen is null or { IsAbandoned: true };

    public static bool LoadingScreensReady() => Instance != null && WndForm_LoadingScreen.ready;

    /// <summary>Creates the loading screen, once in a run.</summary>
    public static void LoadLoadingScreens()
    {
        if (s_hasLoadingScreens)
            return;
        // Set before the form is created, so a failed creation is not tried again.
        s_hasLoadingScreens = true;
        s_loadingScreen = systemProxyWndform.CreateWndForm((uint)EWndFormID.WndForm_LoadingScreen, null, popup: false);
    }

    /// <summary>Shows or hides the form with the console's button, which also brings the client's commands.</summary>
    public void MountDebugConsole(bool on)
    {
        // With no form yet, false does nothing: hiding never creates the console.
        if (_wndDebugConsole is not null)
            _wndDebugConsole.SetShow(on);
        else if (on)
            _wndDebugConsole = debugProxyWndform.CreateWndForm((uint)EWndFormID.WndForm_DebugConsole, null, popup: false);
    }

    internal static ProxyWndForm LayerAt(int index) => Instance!._proxyWndforms[index];

    private void CreateLayers()
    {
        // A lower index gets a higher depth: Layer_ARView (10) gets 0, Layer_Main (7) 3000 and
        // Layer_Debug (0) 10000.
        for (var index = EGuiLayer.Layer_ARView; index >= 0; index--)
            _proxyWndforms[index] = new(EGuiLayer.GetName(index), (EGuiLayer.Layer_ARView - index) * DepthsPerLayer);
    }

    /// <summary>The back key acts when it is released, on the topmost layer that takes it.</summary>
    private void DetectEscape()
    {
        if (EventSystem.Current.isInputHasFocus())
            return;
        if (Input.WentDown(Key.Escape))
        {
            _escapePress = true;
            EventSystem.Current.NotifyOnPointerDown(SceneObject);
        }
        // A release counts only if a press was recorded above; presses made while an input has the
        // focus are not.
        if (Input.WentUp(Key.Escape) && _escapePress)
        {
            _escapePress = false;
            // Exists stops at the first layer that answers true, and index 0 is the topmost.
            _ = Array.Exists(_proxyWndforms, layer => layer.ProcessKeyClick(Key.Escape));
        }
    }
}
