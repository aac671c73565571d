namespace Qmr.Engine;

/// <summary>
/// Marks a property or a private field as part of an object's stored state: templates and data assets set it by
/// its name, and a copy of the object gets its value. Public fields are stored without being marked.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute
{
    /// <summary>The member is only another way to write other stored members, so a copy leaves it out.</summary>
    public bool IsShorthand { get; init; }
}
