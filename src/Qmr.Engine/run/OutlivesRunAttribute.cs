namespace Qmr.Engine;

/// <summary>Exempts a static field, or all of a class, from <see cref="RunStatics"/>: for what is true of the whole process.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field, Inherited = false)]
public sealed class OutlivesRunAttribute : Attribute;
