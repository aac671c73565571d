namespace Qmr.Client;

/// <summary>Takes icons from the four icon bundles. The mode picks the bundle: 0 items, 1 heads, 2 skills, 3 cards.</summary>
[Export]
public sealed class IconTextureMgr
{
    private IconTextureMgr()
    {
    }

    public static IconTextureMgr Instance => field ??= new();

    public Sprite? GetIconSprite(string iconName, int nMode) => BundleOf(nMode)?.Load<Sprite>(iconName);

    /// <summary>The caller polls the request. None for an unknown mode or a bundle that is not loaded.</summary>
    public Operation<Asset?>? LoadIconSpriteAsync(string iconName, int nMode) => BundleOf(nMode)?.LoadAsync(iconName, typeof(Sprite));

    private static AssetBundleOP? BundleOf(int mode) => mode switch
    {
        0 => ResMgr.Instance.ItemIconBundleOP,
        1 => ResMgr.Instance.HeadIconBundleOP,
        2 => ResMgr.Instance.SkillIconBundleOP,
        3 => ResMgr.Instance.CardIconBundleOP,
        _ => null,
    };
}
