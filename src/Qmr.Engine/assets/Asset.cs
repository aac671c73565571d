namespace Qmr.Engine;

/// <summary>
/// Something loaded from a store. Any asset class with a constructor without arguments can be written as a data
/// asset: a file "name.asset.json" that holds its "class" and its stored members.
/// </summary>
public abstract class Asset : EngineObject
{
    [Stored]
    public sealed override string Name { get; set; } = "";

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroy();
    }

    /// <summary>After a data asset's members are set. A <see cref="FormatException"/> is reported with the file and line.</summary>
    protected internal virtual void OnLoaded() { }

    protected virtual void OnDestroy() { }
}
