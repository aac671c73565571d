namespace Qmr.Engine;

/// <summary>
/// Makes a member reachable from a game's scripts. On an enumeration it exports every value; on a class or
/// structure, every public member that the type declares. Nothing else is reachable.
/// </summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface | AttributeTargets.Constructor
    | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field,
    Inherited = false)]
public sealed class ExportAttribute : Attribute;
