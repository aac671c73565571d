/*
 * Brings the client up and passes the engine's callbacks on to GameProcMgr and the form layers.
 * OnCreate publishes Instance, sets up the screen and loads the configuration; OnStart prepares
 * the services, layers and factories; the first OnFrame asks for the switch to lunchProcID. Frames
 * then update GameProcMgr, the layers and the resource unloader, in that order. IsApplicationQuit,
 * set by OnQuit, tells OnDestroy whether there is anything left to release.
 */
using System.Diagnostics;

namespace Qmr.Client;

/// <summary>The entry object: the one component of the first scene that starts the client and drives its frames.</summary>
public sealed partial class Main : Component
{
    /// <summary>Assets come from bundles, not from the built-in resources.</summary>
    public static bool bLoadBundle;

    /// <summary>Scripts come from the script bundle, not from a folder.</summary>
    public static bool bLoadLuaBundle;

    public static bool bLoadIconBundle;

    public string ConfigAssetPath = "conf/general_config";

    /// <summary>The process that the first frame enters.</summary>
    public EProcID lunchProcID;

    /// <summary>
    /// True while the launch is still to come; the first frame clears it.
    /// </summary>
    private bool _lunched = true;

    public static Main? Instance { get; private set; }

    public static bool IsApplicationQuit { get; private set; }

    public ConfigGeneral ConfigGeneral { get; private set; } = new();

    /// <summary>The Unix time in seconds, which downloads put in their query to get past caches.</summary>
    public static int GetNowTimeStamp() => unchecked((int)(long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    protected override void OnCreate()
    {
        Instance = this;
        Screen.StaysAwake = true;
        SetupScreenSize();
        LoadConfigGeneral();
        (bLoadBundle, bLoadIconBundle, bLoadLuaBundle) = (true, false, true);
        SceneObject.Add<AStarMgr>();
    }

    protected override void OnStart()
    {
        ZXDebug.SetLogLevel(StartLogLevel.Now);
        ZXTSDKMessageListener.Touch();
        initTarnPlatform();
        initAttribution();
        CheckPermission();
        EngineLog.Info($"Little endian? : {BitConverter.IsLittleEndian}");
        Application.RunsInBackground = true;
        ResourcesLoader.Init();
        SceneObject.KeepAcrossScenes();
        // OnFrame walks the layers without a null check, so they must exist before the first
        // frame.
        CreateLayers();

        var watch = Stopwatch.StartNew();
        ProcFactory.AutoRegist();
        ZXDebug.LogWarning($"ProcFactory: {ProcFactory.count}, {watch.ElapsedMilliseconds}ms");
        watch.Restart();
        WndFormFactory.AutoRegist();
        ZXDebug.LogWarning($"WndFormFactory: {WndFormFactory.count}, {watch.ElapsedMilliseconds}ms");

        GameProcMgr.CreateInstance();
        LuaData.CreateInstance();
        ResourceUnloader.Start();
    }

    protected override void OnFrame()
    {
        FpsCalculator.Update();
        if (WndForm.IsQuitApp())
            Application.Quit();
        if (_lunched)
        {
            // Cleared first, so a launch that throws is not repeated in the next frame.
            _lunched = false;
            LunchGame();
        }

        // A failure in key handling or in the process is logged and ends here, so the layers and
        // the unloader below still get their update.
        try
        {
            DetectEscape();
            GameProcMgr.Instance?.Update(Clock.FrameTime);
        }
        catch (Exception exception)
        {
            ZXDebug.LogError(exception.Message);
            EngineLog.Exception(exception);
        }

        foreach (var layer in _proxyWndforms)
            layer.Update(Clock.FrameTime);
        ResourceUnloader.Update();
        SetupUICameraRect();
    }

    protected override void OnFixedStep() => GameProcMgr.Instance?.FixedUpdate();

    protected override void OnAfterFrame() => GameProcMgr.Instance?.LateUpdate();

    protected override void OnQuit()
    {
        // The flag is set even if the handler throws, and only afterwards, so the handler still
        // sees it as false.
        try
        {
            GameProcMgr.Instance?.OnApplicationQuit();
        }
        finally
        {
            IsApplicationQuit = true;
        }
    }

    protected override void OnDestroy()
    {
        // When the application quits, nothing is torn down here; the release is for a Main
        // destroyed while the client runs on.
        if (IsApplicationQuit)
            return;
        GameProcMgr.ReleaseInstance();
        WndRoot.Destroy();
        Instance = null;
    }

    private void LoadConfigGeneral()
    {
        // Without the asset, ConfigGeneral keeps its default instance, so readers still get an
        // object.
        if (BuiltInResources.Load<ConfigGeneral>(ConfigAssetPath) is { } config)
            ConfigGeneral = config;
        else
            EngineLog.Error($"The general configuration \"{ConfigAssetPath}\" is not among the built-in resources.");
    }

    private void LunchGame()
    {
        MountDebugConsole(false);
        GameProcMgr.Instance?.SwitchProc(lunchProcID, imm: false);
    }
}
