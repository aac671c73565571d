using static Qmr.Client.ProcessLunchGame;
using static Qmr.Client.ProcessLunchGame.DownloadStep;

namespace Qmr.Client;

/// <summary>A start-up bundle or a bundle folder, which the launch fetches in two steps: one requests and the next waits.</summary>
/// <param name="Name">The bundle without its extension, or the folder with its slash.</param>
/// <param name="Label">The timing mark at the step's start.</param>
/// <param name="MissingName">What the log calls a bundle that cannot be requested.</param>
/// <param name="FailedName">What the log calls one that does not load.</param>
/// <param name="DownloadText">The bar's text during a download. The text after it is shown when there is none.</param>
internal sealed record BundleStep(DownloadStep Get, string Name, string Label, string MissingName, string FailedName, int DownloadText)
{
    public DownloadStep Wait => Get + 1;

    public int LoadingText => DownloadText + 1;

    public bool IsFolder => Name.EndsWith('/');

    /// <summary>Requested even outside bundle mode, when <see cref="Main.bLoadIconBundle"/> is set.</summary>
    public bool IsIcons { get; private init; }

    /// <summary>Requested only in order to download it.</summary>
    public bool IsOnlyUpdated { get; private init; }

    public static BundleStep[] InRunOrder() =>
    [
        new(GetLuaBundle, ResMgr.Instance.GetLuaBundleName(), "BundleSize", "Lua Script", "LuaScript", 301),
        new(GetFontBundle, "font", "Lua Script", "customfont", "Font", 303),
        new(GetMainUIBundle, "uishared", "font", "uishared", "MainUI", 305),
        new(GetItemIconBundle, "itemicon", "MainUI", "itemicon", "ItemIcon", 309) { IsIcons = true },
        new(GetHeadIconBundle, "headicon", "ItemIcon", "headicon", "HeadIcon", 309) { IsIcons = true },
        new(GetSkillIconBundle, "skillicon", "HeadIcon", "skillicon", "SkillIcon", 309) { IsIcons = true },
        new(GetFXBundle, "fx", "SkillIcon", "fx", "FX", 313),
        new(GetCreateCharBundle, "createcharsprm", "FX", "createcharsprm", "CreateChar", 313) { IsOnlyUpdated = true },
        new(GetSMapBundle, "smap", "SMap", "smap", "SMap", 317),
        new(GetMapDataBundle, "mapdata", "mapdata", "MapData", "MapData", 317),
        new(GetSoundBundle, "sound", "sound", "Sound", "Sound", 315),
        new(GetUIFXBundle, "uifx", "UIFX", "UIFX", "UIFX", 319),
        new(GetMagicDataBundle, "magic/data", "MagicData", "MagicData", "MagicData", 319),
        new(GetMagicFxBundle, "magic/fx", "MagicFx", "MagicFx", "MagicFx", 319),
        new(GetCardIconBundle, "cardicon", "CardIcon", "cardicon", "CardIcon", 309) { IsIcons = true },
        new(GetSceneBundle, ResourcesPath.ScenePath, "Scene", "scene", "Scene", 321),
        new(GetModelBundle, ResourcesPath.ModelPath, "Model", "model", "model", 313),
        new(GetMusicBundle, ResourcesPath.MusicPath, "Music", "music", "music", 323),
    ];

    /// <param name="isFirst">The first of the step's bundles, which only the scene folder names.</param>
    public string MissingMessage(string fileName, bool isFirst) =>
        $"==== Error, No {MissingName}{(isFirst && Get != GetSceneBundle ? "" : $" {fileName}")} Bundle ====";

    public string FailedMessage(string fileName, string error) => $"==== Error, {FailedName}{(IsFolder ? $" {fileName}" : "")} {error} ====";
}
