using System.Runtime.InteropServices;

namespace Qmr.Desktop;

/// <summary>Plays a package's game in a window.</summary>
public static class DesktopPlayer
{
    /// <summary>No display, or a package that cannot be read.</summary>
    public const int CannotStart = 1;

    private const int FramesPerSecondWhileMinimized = 20;

    /// <summary>
    /// Returns the process's exit code: 0 when the player or the game has quit, <see cref="CannotStart"/> after one line that says
    /// why the game could not start, or what the game gave <see cref="ExitStatus.AfterFailure"/>.
    /// </summary>
    /// <param name="persistentFolder">None for the game's folder among the user's application data.</param>
    /// <param name="setUp">Runs before the first scene is loaded.</param>
    /// <param name="logLevel">The launch option's level, which the log prints at least from the start on.</param>
    public static int Play(
        string dataFolder, string? persistentFolder = null, BuildSettings? settings = null, Action? setUp = null, int? logLevel = null)
    {
        EngineLog.Written += entry => Console.WriteLine(entry);
        try
        {
            // The catalogue and the settings are read, and the first scene's lookups done, on the thread pool while the window opens.
            var reading = Task.Run(() =>
            {
                TypeCatalog.Include(typeof(Client.Main).Assembly);
                return settings ?? BuildSettings.Read(dataFolder);
            });
            SdlWindow.StartVideoForWindow();
            settings = reading.GetAwaiter().GetResult();
            var preparing = ScenePreparation.Begin(Path.Combine(dataFolder, BuiltInResources.FolderName), settings.FirstScene);
            persistentFolder ??= PersistentFolderOf(settings.Name);

            var (window, clock) = (new SdlWindow(settings.Name, 1280, 720), new SystemClock());
            var drawDevice = new GlDrawDevice(window);
            drawDevice.WarmUp();
            using var sound = new SdlSoundDevice();
            var machine = new Machine(window, clock)
            {
                DrawDevice = drawDevice,
                SoundDevice = sound,
                NativeBridge = new DesktopBridge(SdlWindow.UserLanguage),
            };
            using var run = new Run(machine, settings, dataFolder, persistentFolder);
            Client.StartLogLevel.LaunchOption = logLevel;
            using var onInterrupt = CloseOn(PosixSignal.SIGINT);
            using var onTerminate = CloseOn(PosixSignal.SIGTERM);
            preparing.Wait();
            setUp?.Invoke();
            run.LoadFirstScene();
            while (!Application.IsQuitRequested)
            {
                run.Frame();
                // Once the first frame shows; later frames find it open.
                sound.Open();
                clock.WaitForNextFrame(Application.IsPaused ? FramesPerSecondWhileMinimized : Application.TargetFrameRate);
            }
            return ExitStatus.Code;
        }
        catch (Exception exception) when (exception is WindowException or AssetException)
        {
            Console.Error.WriteLine(exception.Message);
            return CannotStart;
        }
    }

    /// <summary>Where a game of this name keeps its player's files: among the user's application data.</summary>
    public static string PersistentFolderOf(string name) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), name);

    /// <summary>The first signal quits as closing the window does. A second one is left to end a game that hangs.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal)
    {
        var isFirst = true;
        return PosixSignalRegistration.Create(signal, context =>
        {
            (context.Cancel, isFirst) = (isFirst, false);
            SdlWindow.RequestClose();
        });
    }
}
