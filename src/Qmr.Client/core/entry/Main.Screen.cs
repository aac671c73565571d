/*
 * Picks the render resolution and the camera viewport from the device's aspect ratio.
 * SetupScreenSize lets ChooseResolution sort the ratio into one of four cases and applies the
 * result to the screen and the cameras. rScreenRect is the shared result; it must be set before
 * SetupUICameraRect, which the frame loop repeats until the UI camera exists.
 */
namespace Qmr.Client;

public sealed partial class Main
{
    public const float iTargetWidth = 1280;
    public const float iTargetHeight = 720;
    public const float fTargetAspectMin = 16 / 9f;
    public const float fTargetAspectMax = 21 / 9f;
    public const int iScreenWidthMax = 1680;

    /// <summary>
    /// Lets near matches count as exact: 1366x768 is 1.7786, not quite 16:9 (1.7778), yet takes the
    /// 16:9 path.
    /// </summary>
    private const float AspectTolerance = 0.01f;
    private const float BackColorDepth = -99;

    /// <summary>Renders at half the chosen resolution, from the next <see cref="SetupScreenSize"/> on.</summary>
    public static bool bScreenHalfPixel;

    private static bool bInitScreenOrigin;
    private static bool bSetupUICameraRect;

    public static int iScreenOriginWidth { get; private set; }

    public static int iScreenOriginHeight { get; private set; }

    public static float fAspect { get; private set; }

    public static int iScreenWidthMin { get; private set; } = (int)iTargetWidth;

    public static int iScreenHeight { get; private set; } = (int)iTargetHeight;

    /// <summary>The viewport of the game's cameras and the UI camera.</summary>
    public static Rect rScreenRect { get; private set; }

    public static bool bScreenRectReady { get; private set; }

    public Camera? mainCamera { get; private set; }

    internal static bool IsWiderThanDesign => fAspect > fTargetAspectMin + AspectTolerance;

    /// <summary>Chooses the render resolution, with bars on a screen that is narrower than 16:9 or wider than 21:9.</summary>
    public void SetupScreenSize()
    {
        Screen.AllowedOrientations = Orientations.LandscapeLeft | Orientations.LandscapeRight;
        // Kept from the first call, so later calls work from the same size whatever resolution has
        // been set since.
        if (!bInitScreenOrigin)
            (bInitScreenOrigin, iScreenOriginWidth, iScreenOriginHeight) = (true, Screen.DeviceWidth, Screen.DeviceHeight);
        fAspect = (float)iScreenOriginWidth / iScreenOriginHeight;

        if (IsWiderThanDesign)
            WndRoot.GetCanvasScaler()?.Match = 1;
        (var width, iScreenHeight, rScreenRect) = ChooseResolution();
        var divisor = bScreenHalfPixel ? 2 : 1;
        var height = iScreenHeight / divisor;
        Screen.SetResolution(width / divisor, height);
        // An orthographic size is half the view's height in world units, so it follows the divided
        // height: 360 for 720 lines, 180 at half resolution.
        if (Scenes.Find(SceneNames.GuiRoot)?.GetInChildren<Camera>() is { } uiCamera)
            uiCamera.OrthographicSize = height / 2;
        bScreenRectReady = true;

        SetupMainCamera();
        SetupUICameraRect();
        if (Scenes.Find(SceneNames.BackColorCamera)?.Get<Camera>() is { } backCamera)
        {
            backCamera.SceneObject.KeepAcrossScenes();
            backCamera.Depth = BackColorDepth;
        }
    }

    /// <summary>Gives the UI camera its viewport, once.</summary>
    public static void SetupUICameraRect()
    {
        if (!bSetupUICameraRect && WndRoot.uiCamera is { } camera)
            (camera.Viewport, bSetupUICameraRect) = (rScreenRect, true);
    }

    private static (int Width, int Height, Rect Viewport) ChooseResolution()
    {
        if (IsWiderThanDesign)
        {
            // At a height of 720, a 2400x1080 screen gives 2400 * 720 / 1080 = 1600; its ratio is
            // within 21:9, so the picture fills the screen.
            var fullWidth = (float)iScreenOriginWidth * iScreenHeight / iScreenOriginHeight;
            if (fAspect <= fTargetAspectMax + AspectTolerance)
                return ((int)fullWidth, iScreenHeight, Rect.Unit);
            // A 3840x1080 screen would need a width of 2560, so share is 1680 / 2560 = 0.656 and a
            // bar of 0.172 stays on either side.
            var share = iScreenWidthMax / fullWidth;
            return (iScreenWidthMax, iScreenHeight, new((1 - share) / 2, 0, share, 1));
        }

        if (fAspect < fTargetAspectMin - AspectTolerance)
        {
            // With a width of 1280, a 1024x768 screen gives a height of 960, of which 720 are
            // used: share is 0.75, with bars of 0.125 above and below.
            var height = HeightAt(iScreenWidthMin);
            var share = iTargetHeight / height;
            return ((int)iTargetWidth, height, new(0, (1 - share) / 2, 1, share));
        }

        // Keeps this case from rendering wider than the device: 960x540 lowers the width to 960,
        // while 1920x1080 leaves it at 1280.
        iScreenWidthMin = Math.Min(iScreenWidthMin, iScreenOriginWidth);
        return (iScreenWidthMin, HeightAt(iScreenWidthMin), Rect.Unit);

        // Adding 0.5 before the cast rounds to the nearest whole line.
        static int HeightAt(int width) => (int)(width / fAspect + 0.5f);
    }

    private void SetupMainCamera()
    {
        mainCamera = Scenes.FindByTag(SceneNames.MainCameraTag)?.Get<Camera>();
        if (mainCamera == null)
            return;

        mainCamera.SceneObject.KeepAcrossScenes();
        mainCamera.SceneObject.GetOrAdd<PlayerCamControl>();
        foreach (var camera in mainCamera.SceneObject.GetAllInChildren<Camera>())
            camera.Viewport = rScreenRect;
    }
}
