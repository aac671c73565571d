/*
 * Holds the root object, camera and scaler of the user interface as static state that the forms
 * share. They are set either by OnCreate through InitGUI, when the component comes to life, or by
 * FindRoot, which searches the scenes. Both end in FindCamera, which needs the root to be set
 * first. Report passes the forms' changes on to cbWndFormStatus.
 */
namespace Qmr.Client;

/// <summary>The root of the user interface, on the object "GUI_Root" with its canvas, scaler, camera and click effect.</summary>
[Export]
public sealed partial class WndRoot : Component
{
    /// <summary>
    /// FindCamera raises a nearer far plane to this and keeps a farther one: 100 becomes 200, 500
    /// stays.
    /// </summary>
    public const float CMinFarClipPlane = 200;

    /// <summary>Told when forms are created, destroyed, shown and hidden.</summary>
    public static CBWndFormStatus? cbWndFormStatus;

    private static CanvasScaler? s_rootCanvasScaler;

    public delegate void CBWndFormStatus(uint wid, bool visual, WndFormDisplayStatus status);

    public static SceneObject? root { get => field.OrNull(); private set; }

    public static RectangleTransform? rectTrans => root?.GetOrAdd<RectangleTransform>();

    public static Camera? uiCamera { get => field.OrNull(); private set; }

    public static SceneObject? click_Eff3 { get; private set; }

    /// <summary>
    /// Kept once it is not zero. While the camera or its scaler is unknown the result is zero, and
    /// the next read looks again.
    /// </summary>
    public static Vector2 ReferenceResolution => field != default
        ? field
        : field = uiCamera?.SceneObject.GetInParents<CanvasScaler>()?.ReferenceResolution ?? default;

    /// <summary>The size of the root's rectangle, in canvas units.</summary>
    public static Vector2 resolution => root?.Rectangle?.Size ?? Screen.Size;

    public static CanvasScaler? GetCanvasScaler() => s_rootCanvasScaler.OrNull();

    public static void InitGUI(SceneObject target, bool isEditor)
    {
        // Set before the camera is sought, since FindCamera searches below the root. Without a
        // camera, the click effect and the screen setup are skipped.
        root = target;
        if (!FindCamera("WndFormSystem: Not found UICamera for UIRoot"))
            return;
        click_Eff3 = target.Find(SceneNames.ClickEffect);
        SetupScreenSize();
    }

    /// <summary>Finds the root and its camera where they are not known yet.</summary>
    public static bool FindRoot()
    {
        if (root == null)
        {
            root = Scenes.Find(SceneNames.GuiRoot);
            root?.KeepAcrossScenes();
        }
        if (root != null)
            return FindCamera("Not found UI Camera: GUI_Root/Camera");
        ZXDebug.LogError("Not found UI Root: GUI_Root");
        return false;
    }

    public static void SetupScreenSize()
    {
        s_rootCanvasScaler = root?.Get<CanvasScaler>();
        if (Main.IsWiderThanDesign)
            s_rootCanvasScaler?.Match = 1;
        // Until the screen rectangle is ready the camera keeps the viewport it has.
        if (Main.bScreenRectReady)
            uiCamera?.Viewport = Main.rScreenRect;
    }

    /// <summary>Gives every component of the user interface one more per-frame step.</summary>
    public static void Lunch() => root?.RunFrameHooks();

    /// <summary>
    /// Only forgets the references and destroys no object, so FindRoot will search the scenes
    /// again.
    /// </summary>
    public static void Destroy() => (root, uiCamera) = (null, null);

    internal static void Report(uint id, bool visual, WndFormDisplayStatus status)
    {
        // A listener's exception is logged and goes no further, so that SetShow or CreateWndForm,
        // which report midway, can finish their work.
        try
        {
            cbWndFormStatus?.Invoke(id, visual, status);
        }
        catch (Exception exception)
        {
            ZXDebug.LogException(exception);
        }
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        InitGUI(SceneObject, isEditor: false);
    }

    private static bool FindCamera(string complaint)
    {
        // A camera found earlier is kept, but its clip planes are widened again at each call: a
        // near plane of 0.3 becomes -1, while -5 stays.
        if ((uiCamera ??= root!.Find(SceneNames.UICamera)?.Get<Camera>()) is not { } camera)
        {
            ZXDebug.LogError(complaint);
            return false;
        }
        (camera.Near, camera.Far) = (MathF.Min(camera.Near, -1), MathF.Max(camera.Far, CMinFarClipPlane));
        return true;
    }
}
