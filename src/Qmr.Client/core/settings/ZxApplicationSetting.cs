namespace Qmr.Client;

/// <summary>The kind of build and its frame rate.</summary>
public static class ZxApplicationSetting
{
    public static e_PlayMode abBuildMode
    {
        get => _abBuildMode.data;
        set => _abBuildMode.data = value;
    }

    public static int TargetFps => _targetFps.data;

    private static aPlayModeAttr _abBuildMode => field ??= new("Web");

    private static anAttr<int> _targetFps => field ??= new(60);

    /// <summary>A build mode given by its name.</summary>
    public sealed class aPlayModeAttr
    {
        public aPlayModeAttr(string name)
        {
            if (name is "Web" or "Android" or "iOS" or "PC")
                data = Enum.Parse<e_PlayMode>(name);
            else
                EngineLog.Error($"NG!, {name}");
        }

        public e_PlayMode data { get; set; } = e_PlayMode.Web;
    }

    /// <summary>A value fixed by the build.</summary>
    public sealed class anAttr<T>(T value)
    {
        public T data { get; } = value;
    }
}
