namespace Qmr.Client;

/// <summary>Receives the objects of a typed load, one for each name; none when no bundle of assets arrived.</summary>
public delegate void CBNewObjectLoader(Asset?[]? values);

/// <summary>
/// A typed load. It keeps its bundle loaded until its owner disposes it, like a bundle handle. Disposing cancels a pending
/// load, and leaves the objects of a finished one usable.
/// </summary>
public interface IZXObjectOperation : IZXAsyncOperation, IDisposable
{
    long bundleBytes { get; }

    Asset?[]? values { get; }

    /// <summary>Cancels a pending load, which then never calls back. A finished one is left alone.</summary>
    void ImmDestroy();
}
