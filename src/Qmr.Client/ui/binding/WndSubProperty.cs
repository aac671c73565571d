namespace Qmr.Client;

/// <summary>A list of named references, which scripts read for themselves.</summary>
[Export]
public sealed class WndSubProperty : Component
{
    public PropertyDecl[] _properties = [];

    /// <summary>One named reference.</summary>
    [Export]
    public sealed class PropertyDecl
    {
        public string _name = "";
        public int _index;
        public EngineObject? _object;
    }
}
