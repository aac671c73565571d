/*
 * Checks what Main sets up when a run starts: the configuration, the first process, the log level,
 * the screen and its cameras, the frame rate counter and Android's immersive mode. A test first
 * prepares the run's options, preferences and scene objects, then starts Main, because Main reads
 * them as it starts. The results are read from the statics and from the scene.
 */
namespace Qmr.Client.Tests;

public sealed class MainTests
{
    [Fact]
    public void The_first_frame_enters_the_start_process_of_the_scene()
    {
        using var run = new TestRun();
        run.AddBuiltIn("conf/general_config.asset.json",
            """{ "class": "ConfigGeneral", "BundleVersion": "2.5", "_targetFrameRate": 30 }""");
        new SceneObject("Main").Add<Main>(main => main.lunchProcID = EProcID.ProcessDelay);

        run.Step(2);

        Assert.Equal(("2.5", 30), (Main.Instance!.ConfigGeneral.BundleVersion, Main.Instance.ConfigGeneral.TargetFrameRate));
        // ProcessDelay refuses to be entered without arguments, so this error is the sign that the
        // launch did try the process set on the scene's Main.
        Assert.Single(run.Errors, "Enter Proc error: ProcessDelay");
        Assert.Equal(new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds(), Main.GetNowTimeStamp());
        // A layer number without a name comes back as the number itself.
        Assert.Equal(["Layer_Debug", "Layer_Max", "12"], new[] { 0, 11, 12 }.Select(Main.EGuiLayer.GetName));
    }

    [Theory]
    [InlineData(false, null, null, false)]
    [InlineData(true, null, null, true)]
    [InlineData(false, 2, null, true)]
    [InlineData(false, null, 2, true)]
    [InlineData(false, 0, null, false)]
    public void A_players_package_logs_errors_only_unless_the_author_the_settings_or_the_launch_ask_for_warnings(
        bool isAuthorsRun, int? setting, int? launchOption, bool printsWarnings)
    {
        using var run = new TestRun(new() { Settings = new() { IsDevelopmentBuild = isAuthorsRun } });
        // Both sources have to be in place before WithMain.
        if (setting is { } level)
            Preferences.SetInt(StartLogLevel.PreferenceKey, level);
        StartLogLevel.LaunchOption = launchOption;
        run.WithMain();

        ZXDebug.LogWarning("a warning");
        ZXDebug.Log("a note");

        Assert.Equal(printsWarnings, run.Log.Exists(entry => entry.Text == "a warning"));
        // In none of the cases do plain notes appear; what is asked for reaches as far as
        // warnings.
        Assert.DoesNotContain(run.Log, entry => entry.Text == "a note");
    }

    /// <summary>
    /// The aim is 720 lines. 2560 x 1080 would need 1706.67 columns but gets 1680, and the missing
    /// 26.67 split over two sides gives bars of 0.0078125 each. 1024 x 768 becomes 1280 x 960,
    /// where a picture of 720 lines leaves 240 over, or 0.125 above and below. 1024 x 576 is not
    /// enlarged.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720, 0, 0)]
    [InlineData(1024, 576, 1024, 576, 0, 0)]
    [InlineData(2400, 1080, 1600, 720, 0, 0)]
    [InlineData(2560, 1080, 1680, 720, 0.0078125, 0)]
    [InlineData(1024, 768, 1280, 960, 0, 0.125)]
    public void The_device_decides_resolution_and_bars(int deviceWidth, int deviceHeight, int width, int height, float barX, float barY)
    {
        using var run = new TestRun(new() { Width = deviceWidth, Height = deviceHeight });
        // The viewport is checked on a camera below the tagged one, so the bars have to reach
        // child cameras too.
        var child = new SceneObject("Child", new SceneObject("Eye") { Tag = "MainCamera" }.Add<Camera>().SceneObject).Add<Camera>();
        var back = new SceneObject("BackColorCamera").Add<Camera>();
        var ui = new SceneObject("UICamera", new SceneObject("GUI_Root")).Add<Camera>();

        run.WithMain();

        // Half the height as orthographic size makes one unit of the UI equal one pixel.
        Assert.Equal((width, height, -99, height / 2), (Screen.Width, Screen.Height, back.Depth, (int)ui.OrthographicSize));
        Assert.InRange(Vector2.Distance(new(barX, barY), child.Viewport.Min), 0, 1e-6);
        Assert.InRange(Vector2.Distance(new(1 - barX, 1 - barY), child.Viewport.Max), 0, 1e-6);

        // Going to half and back must give the full size again, 1280 to 640 to 1280, so the size
        // may not be worked out from the current one.
        foreach (var divisor in (int[])[2, 1])
        {
            Main.bScreenHalfPixel = divisor == 2;
            Main.Instance!.SetupScreenSize();
            Assert.Equal((width / divisor, height / divisor, height / divisor / 2), (Screen.Width, Screen.Height, (int)ui.OrthographicSize));
        }
        // SetupScreenSize has run repeatedly by now and must not have added a second control.
        Assert.Single(Main.Instance!.mainCamera!.SceneObject.GetAll<PlayerCamControl>());
    }

    [Fact]
    public void The_frame_rate_settles_on_the_true_one()
    {
        using var run = new TestRun().WithMain();
        // The counter begins at 30 and needs some seconds of steps to approach 60.
        Assert.Equal(30, FpsCalculator.fps, 0.1);

        run.StepSeconds(4);

        Assert.Equal(60, FpsCalculator.fps, 0.1);
    }

    /// <summary>
    /// New flags are added to the 0x100 already set: 0x2 at level 14, 0x4 as well at 17, and 0x1000
    /// as well at 30. The Sony model keeps its flags untouched and counts as not enabled.
    /// </summary>
    [Theory]
    [InlineData("Phone", 30, 0x1106)]
    [InlineData("Phone", 17, 0x106)]
    [InlineData("Phone", 14, 0x102)]
    [InlineData("A Sony phone", 30, 0x100)]
    public void Immersive_mode_sets_the_flags_that_the_device_knows(string model, int level, int flags)
    {
        var device = new Device(model, level);
        using var run = new TestRun(new() { Equip = machine => machine with { NativeBridge = device } });

        new SceneObject("Immersive").Add<ImmersiveFullScreenMode>();
        run.Step();

        Assert.Equal((flags, flags != 0x100), (device.Flags, ImmersiveFullScreenMode.IsImmersiveModeEnabled));
    }

    /// <summary>
    /// One object plays every part of the Android side: each class, field or call that has no
    /// special answer returns the object itself, so a chain of calls always ends here.
    /// </summary>
    private sealed class Device(string model, int level) : INativeBridge, INativeObject
    {
        public int Flags { get; private set; } = 0x100;

        public bool IsAndroid => true;

        public string DeviceModel => model;

        public INativeObject FindClass(string name) => this;

        public object GetField(string name) => name == "SDK_INT" ? level : this;

        public object Call(string method, params object?[] arguments)
        {
            // The action runs at once on the calling thread, so its effect is there when the call
            // returns.
            if (method == "runOnUiThread")
                ((Action)arguments[0]!)();
            if (method == "setSystemUiVisibility")
                Flags = (int)arguments[0]!;
            return method == "getSystemUiVisibility" ? Flags : this;
        }
    }
}
