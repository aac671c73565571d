using System.Diagnostics.CodeAnalysis;

namespace Qmr.Engine;

/// <summary>A scene object, component or asset. Once destroyed it compares equal to null.</summary>
public abstract class EngineObject
{
    [Export]
    public abstract string Name { get; set; }

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==([NotNullWhen(false)] EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a is { IsDestroyed: false } ? a : null, b is { IsDestroyed: false } ? b : null);

    public static bool operator !=([NotNullWhen(true)] EngineObject? a, EngineObject? b) => !(a == b);

    // Collections go by identity, so that a destroyed object can still be found and removed.
    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => base.GetHashCode();

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of this frame, or of the first frame after a delay in scaled seconds.</summary>
    [Export]
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    [Export]
    public abstract void DestroyNow();
}

/// <summary>Lets `?.` and `??`, which ignore the equality operator, see a destroyed object as none.</summary>
public static class EngineObjectExtensions
{
    public static T? OrNull<T>(this T? value)
        where T : EngineObject => value is { IsDestroyed: false } ? value : null;
}
