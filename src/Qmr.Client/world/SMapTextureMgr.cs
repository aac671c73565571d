namespace Qmr.Client;

/// <summary>Finds the pictures of the small map.</summary>
[Export]
public sealed class SMapTextureMgr
{
    public static SMapTextureMgr Instance => field ??= new();

    /// <summary>None when the small-map bundle is not held or has no such picture.</summary>
    public Sprite? GetSMapSprite(string smapName) => ResMgr.Instance.SMapBundleOP?.Load<Sprite>(smapName);
}
