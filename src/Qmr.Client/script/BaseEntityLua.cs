namespace Qmr.Client;

/// <summary>Marks a scene object as standing for an entity of the scripts.</summary>
public sealed class BaseEntityLua : Component
{
    [Stored]
    private uint _uid;

    [Export]
    public uint UID { get => _uid; set => _uid = value; }
}
