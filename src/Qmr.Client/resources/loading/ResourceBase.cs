namespace Qmr.Client;

/// <summary>Names one asset and knows whether its load has been asked for and is over.</summary>
[Export]
public class ResourceBase
{
    public string name = "";

    /// <summary>A load has been asked for.</summary>
    public bool isLoad { get; private set; }

    /// <summary>The load is over, with or without a result.</summary>
    public bool isDone { get; protected set; }

    public virtual bool Load()
    {
        isLoad = true;
        isDone = false;
        return true;
    }

    public virtual void Unload() => isLoad = isDone = false;

    public virtual bool IsLoadFinish() => isDone;
}
