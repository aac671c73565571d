using static Qmr.Client.ResourcesLoader;

namespace Qmr.Client;

/// <summary>
/// The bundles that the launch loads by a fixed name, after the script bundle and in this order, and what the client looks up in
/// each. Every one must be in the manifest, even empty: the launch fails on one that is not. docs/writing-a-game.md lists them.
/// </summary>
public static class StartUpBundles
{
    public static readonly StartUpBundle[] All =
    [
        new(ABN_FONT, "fonts that texts name besides the built-in default; may be empty"),
        new(ABN_UIATLASES_SHARED, "the pictures that templates and scripts name by path, such as `Art/Button`"),
        new(ABN_ITEMICON, "item icons, by the name that a script gives `IconTextureMgr`"),
        new(ABN_HEADICON, "head icons, likewise"),
        new(ABN_SKILLICON, "skill icons, likewise"),
        new(ABN_CARDICON, "card icons, likewise"),
        new(ABN_FX, "effect templates that scripts create by name"),
        new(ABN_CREATECHARSPRM, "the character creation's pictures; fetched only when it changed"),
        new(ABN_SMAP, "each map's small picture, named after the map"),
        new(ABN_MAPDATA, "the levels that the map editor writes ([world.md](world.md)); the editor needs it at `Data/MapData`"),
        new(ABN_SOUND, "sound clips that are played by name and are not in `Assets/BuiltIn/Audio/Sounds`"),
        new(ABN_UIFX, "the particle templates of forms' `WndParticle`"),
        new(ABN_MAGIC_DATA, "spell descriptions ([world.md](world.md))"),
        new(ABN_MAGIC_FX, "the spells' effect templates"),
    ];

    /// <summary>The names, without the extension.</summary>
    public static IEnumerable<string> Names => All.Select(bundle => bundle.Name);

    /// <summary>The table that docs/writing-a-game.md carries.</summary>
    public static string Describe() =>
        string.Concat(All.Select(bundle => $"| `{bundle.Name}` | {bundle.Holds} |\n").Prepend("| bundle | what the client looks up in it |\n|---|---|\n"));
}

/// <summary>One of <see cref="StartUpBundles.All"/>.</summary>
/// <param name="Holds">What the client looks up in it, as the page says.</param>
public sealed record StartUpBundle(string Name, string Holds);
