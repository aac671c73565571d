namespace Qmr.Client;

/// <summary>A resource handle that loads its asset once through the typed loader, and keeps the asset but not its bundle.</summary>
public abstract class LoadedResource : ResourceBase
{
    private readonly PendingLoad _pending = new();

    protected abstract ResourcesLoader.AssetType Kind { get; }

    protected abstract Type DataType { get; }

    protected abstract bool HasData { get; }

    /// <summary>A load under way goes on after <see cref="Unload"/>, since others may still be waiting for its result.</summary>
    protected virtual bool IsShared => false;

    /// <returns>Whether a load was started; on a repeated call, whether the asset is there.</returns>
    public override bool Load()
    {
        if (isLoad)
            return HasData;

        base.Load();
        if (string.IsNullOrEmpty(name))
        {
            isDone = true;
            return HasData;
        }

        return _pending.Start(Kind, name, OnLoaded) is not null;
    }

    /// <summary>Forgets the callback and cancels a load under way. What was loaded stays.</summary>
    public override void Unload()
    {
        if (!IsShared)
            _pending.End();
        base.Unload();
    }

    /// <summary>The load is over. Only the first object counts.</summary>
    /// <exception cref="InvalidCastException">It is not of the handle's type.</exception>
    public virtual void OnLoaded(Asset?[]? values)
    {
        isDone = true;
        if (values is [{ } first, ..])
            Keep(DataType.IsInstanceOfType(first) ? first : throw new InvalidCastException($"{first} is no {DataType.Name}."));
    }

    protected abstract void Keep(Asset asset);
}
