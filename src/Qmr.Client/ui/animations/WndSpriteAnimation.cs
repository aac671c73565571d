namespace Qmr.Client;

/// <summary>Shows the sprites of an atlas whose names begin with a prefix, in the order of their names.</summary>
public class WndSpriteAnimation : AtlasAnimation
{
    [Stored] private string _prefixName = "";

    public string prefixName { get => _prefixName; set => _prefixName = value; }

    protected override IEnumerable<string> Prefixes => [_prefixName];

    protected override bool CanPlay => base.CanPlay && FrameCount > 0;
}
