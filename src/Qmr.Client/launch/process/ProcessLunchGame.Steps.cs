namespace Qmr.Client;

public sealed partial class ProcessLunchGame
{
    /// <summary>The outer stages. Nothing leads to 1, 2, 6 or 7.</summary>
    public enum UpdateStep
    {
        None, WaitPermissionStep, ConfirmStep, ConfigStep, DownLoadStep, LoadingStep, WaitCloseCheck, Completed,
    }

    /// <summary>The steps up to the last bundle, which do not run in the order of their numbers. Nothing leads to 19, 20 or 23.</summary>
    public enum DownloadStep
    {
        None = 0, WaitPercent, LOGO, CheckNetWork,
        LoadPatchList = 4, WaitPatchList,
        LoadAppVersion = 6, WaitAppVersion,
        WaitCloseCheck = 8,
        GetResourceMainBundleManifest = 9, WaitResourceMainBundleManifest,
        GetMainBundleManifest = 11, WaitMainBundleManifest,
        LoadVersion = 13, WaitVersion,
        LoadBundleSize = 15, WaitBundleSize,
        CheckDownloadSize = 17, WaitDownloadCheck, ShowDownloadCheck, WaitLoadingCheck,
        LoadServerList = 21, WaitServerList,
        GetNeedDownLoadBundle = 23,
        GetLuaBundle = 24, WaitLuaBundle,
        GetFontBundle = 26, WaitFontBundle,
        GetMainUIBundle = 28, WaitMainUIBundle,
        GetItemIconBundle = 30, WaitItemIconBundle,
        GetHeadIconBundle = 32, WaitHeadIconBundle,
        GetSkillIconBundle = 34, WaitSkillIconBundle,
        GetModelBundle = 36, WaitModelBundle,
        GetFXBundle = 38, WaitFXBundle,
        GetCreateCharBundle = 40, WaitCreateCharBundle,
        GetSMapBundle = 42, WaitSMapBundle,
        GetMapDataBundle = 44, WaitMapDataBundle,
        GetMusicBundle = 46, WaitMusicBundle,
        GetSoundBundle = 48, WaitSoundBundle,
        GetUIFXBundle = 50, WaitUIFXBundle,
        GetMagicDataBundle = 52, WaitMagicDataBundle,
        GetMagicFxBundle = 54, WaitMagicFxBundle,
        GetCardIconBundle = 56, WaitCardIconBundle,
        GetSceneBundle = 58, WaitSceneBundle,
        Completed = 60,
    }

    /// <summary>The steps of the script start and the hand-over.</summary>
    public enum LoadingStep
    {
        None, WaitPercent, LoadingLua, LoadingLuaWaiting, Completed,
    }
}
