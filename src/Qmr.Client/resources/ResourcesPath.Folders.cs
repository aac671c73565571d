/*
 * Folder paths are joined from plain strings, in three groups: bare relative folders, folders on
 * the patch host, and output folders below OutputPath. Host paths take their platform word from
 * the running system, output paths from the build mode, so the two can differ within one process.
 * The joined paths are worked out again at each read, so a change of OutputPath or build mode
 * shows at once.
 */
namespace Qmr.Client;

// The folders of this platform's bundles, on the patch host and in a developer's output.
public static partial class ResourcesPath
{
    public const string ASSETSFOLDER = "Assets";
    public const string LANGUAGE = "big5";

    public static string GetAbPath => Platform is { } word ? $"{word}/" : Unknown(nameof(GetAbPath));

    public static string GetPlatformName => Platform ?? Unknown(nameof(GetPlatformName));

    /// <summary>
    /// Follows the build mode alone: on Windows with the mode PC this gives "PC/", while GetAbPath
    /// gives "Android/".
    /// </summary>
    public static string GetAbOutPath => ZxApplicationSetting.abBuildMode switch
    {
        e_PlayMode.Web => $"{AbPathConsts.abPath_Web}/",
        e_PlayMode.Android => $"{AbPathConsts.abPath_Android}/",
        e_PlayMode.iOS => $"{AbPathConsts.abPath_iOS}/",
        e_PlayMode.PC => $"{AbPathConsts.abPath_PC}/",
        e_PlayMode.WebGL => $"{AbPathConsts.abPath_WebGL}/",
        _ => Unknown(nameof(GetAbOutPath)),
    };

    public static string ScenePath => "scene/";
    public static string ModelPath => "model/";
    public static string MusicPath => "music/";
    public static string avatarPath => "avatar/";
    public static string soundPath => "sound/";
    public static string effectPath => "fx/";
    public static string decalPath => "decal/";
    /// <summary>
    /// This path and the next end without a slash, unlike the folders around them, so a name
    /// appended directly would run into the last word.
    /// </summary>
    public static string mpcPath => "scene/scene_mpc";
    public static string naviPath => "scene/scene_navi";
    public static string languageRelatePath => $"{LANGUAGE}/";
    public static string designAsset => $"{ASSETSFOLDER}/_design/xls_pack/";

    public static string avatarMenu => OnHost("avatar/");
    public static string guiPath => OnHost("gui/");
    public static string audioPath => OnHost("audio/");
    public static string scriptablePath => OnHost("scriptable/");
    public static string designMenu => OnHost("_design/xls_output/");
    public static string designPack => OnHost("design/xls_pack/");
    public static string settingPath => OnHost("designdata/setting/");

    /// <summary>
    /// Null or empty selects the default folder. Any other value is used as it stands and must end
    /// in a slash: with the mode iOS, "out/" leads to "out/iOS/", but "out" to "outiOS/".
    /// </summary>
    public static string OutputPath
    {
        get => string.IsNullOrEmpty(field) ? $"{Application.DataFolder}/_Assets/" : field;
        set;
    } = "";

    public static string OutPath_Ab => OutputPath + GetAbOutPath;
    public static string OutPath_Ab_avatar => OutPath_Ab + "avatar/";
    public static string OutPath_Ab_scene => OutPath_Ab + "scene/";
    public static string OutPath_Ab_gui => OutPath_Ab + "gui/";
    public static string OutPath_Ab_mpc => OutPath_Ab + "mpc/";
    public static string OutPath_Ab_effect => OutPath_Ab + "effect/";
    public static string OutPath_Ab_audio => OutPath_Ab + "audio/";
    public static string OutPath_Ab_setting => OutPath_Ab + "designdata/setting/";

    /// <summary>Windows and Linux desktops use the Android bundles.</summary>
    private static string? Platform =>
        OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? AbPathConsts.abPath_iOS
        : OperatingSystem.IsLinux() || OperatingSystem.IsWindows() || OperatingSystem.IsAndroid() ? AbPathConsts.abPath_Android
        : OperatingSystem.IsBrowser() ? AbPathConsts.abPath_WebGL
        : null;

    /// <summary>
    /// On Linux, "gui/" becomes PatchHost followed by "Android/gui/". On an unknown platform the
    /// middle part is empty, and the folder follows PatchHost directly.
    /// </summary>
    private static string OnHost(string folder) => PatchHost + GetAbPath + folder;

    /// <summary>
    /// Logs the name of the property that found no word and returns an empty string instead of
    /// throwing, so callers still get a path, one level short.
    /// </summary>
    private static string Unknown(string asker)
    {
        EngineLog.Error($"{asker} NG!");
        return "";
    }
}
