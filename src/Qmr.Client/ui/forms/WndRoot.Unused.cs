namespace Qmr.Client;

// Scripts may name a load mask and a layer table of the root's own. The client has neither: its layers are those of Main.
public sealed partial class WndRoot
{
    public SceneObject? _mask;

    [Export]
    public enum ELayer
    {
        Debug,
        System,
        Teach,
        Control,
        Default,
    }

    public static bool showMask { get => false; set { } }
    public static bool ActiveLock { get => false; set { } }

    public static ProxyWndForm? proxyWndform => null;
    public static ProxyWndForm? teachProxyWndform => null;
    public static ProxyWndForm? systemProxyWndform => null;
    public static ProxyWndForm? debugProxyWndform => null;
    public static ProxyWndForm? controlProxyWndform => null;

    public static ProxyWndForm? GetProxyWndForm(ELayer layer) => null;

    public static void Update(float dTime) { }
}
