/*
 * Supplies several prefixes to the atlas flip book, and at start initialises at frame 0 too, where
 * the base class needs a negative frame.
 */
namespace Qmr.Client;

/// <summary>A sprite animation with several prefixes.</summary>
public abstract class MultiAtlasAnimation : AtlasAnimation
{
    [Stored] private List<string> _prefixNames = [];

    public List<string> prefixNames { get => _prefixNames; set => _prefixNames = value; }

    protected override IEnumerable<string> Prefixes => _prefixNames;

    protected override void OnStart()
    {
        if (_curFrame <= 0)
            Initialise();
    }
}
