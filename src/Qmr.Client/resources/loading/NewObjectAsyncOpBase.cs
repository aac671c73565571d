namespace Qmr.Client;

/// <summary>A typed load that is finished from the start, with nothing loaded.</summary>
public class NewObjectAsyncOpBase : IZXObjectOperation
{
    public bool isDone { get; protected set; } = true;

    public virtual float progress => 1;

    public string error { get; protected set; } = "";

    public long bundleBytes => 0;

    public Asset?[]? values { get; protected set; }

    public virtual void ImmDestroy() { }

    public virtual void Dispose() { }
}

/// <summary>A typed load that the cache answered.</summary>
public sealed class NewObjectSimulateOp : NewObjectAsyncOpBase
{
    public NewObjectSimulateOp(Asset asset) => values = [asset];
}
