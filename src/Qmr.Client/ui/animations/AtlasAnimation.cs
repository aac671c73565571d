namespace Qmr.Client;

/// <summary>A flip book of an atlas's sprites on an image. It has a list of sprites for each of its name prefixes.</summary>
public abstract class AtlasAnimation : FlipBookAnimation
{
    [Stored] private Image? _uiSprite;
    [Stored] private string _atlasName = "";

    public Image? uiSprite { get => _uiSprite; set => _uiSprite = value; }

    public string atlasName { get => _atlasName; set => _atlasName = value; }

    protected List<WndFormSpriteData>[] Lists { get; private set; } = [];

    protected int SelectedList { get; set; }

    protected abstract IEnumerable<string> Prefixes { get; }

    protected override bool CanPlay => _uiSprite != null && Lists.Length > 0;

    protected override int FrameCount => Lists[SelectedList].Count;

    protected override void Show(int frame) => _uiSprite!.Sprite = Lists[SelectedList][frame].sprite;

    protected override void CollectFrames()
    {
        _uiSprite = TargetOr(_uiSprite);
        var atlas = _uiSprite is null || string.IsNullOrEmpty(_atlasName) ? null : WndFormUtility.GetAtlas(_atlasName);
        SelectedList = 0;
        Lists = atlas == null ? [] : [.. Prefixes.Select(prefix => SpritesOf(atlas, prefix))];
    }

    /// <summary>In a dictionary's order, which is blind to case and puts "_" before digits; "run10" comes before "run2".</summary>
    private static List<WndFormSpriteData> SpritesOf(WndFormAtlas atlas, string? prefix) =>
    [
        .. atlas.spriteDatas
            .Where(entry => entry.name.StartsWith(prefix ?? "", StringComparison.Ordinal))
            .OrderBy(entry => entry.name.Replace('_', ' '), StringComparer.OrdinalIgnoreCase),
    ];
}
