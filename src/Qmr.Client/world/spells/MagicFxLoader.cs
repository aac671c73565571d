namespace Qmr.Client;

/// <summary>The effect handles of one spell, phase for phase and entry for entry as in its description.</summary>
[Export]
public sealed class MagicFxLoader
{
    public FxLoaders[] fx = [new(), new(), new()];

    internal IEnumerable<FxResource> Effects => fx.SelectMany(phase => phase.data).Select(entry => entry.resObj).OfType<FxResource>();

    /// <summary>The handles of one phase.</summary>
    [Export]
    public sealed class FxLoaders
    {
        public List<FxLoader> data = [];
    }

    /// <summary>The handle of one entry.</summary>
    [Export]
    public sealed class FxLoader
    {
        /// <summary>None for an entry that names no effect.</summary>
        public FxResource? resObj;
    }
}
