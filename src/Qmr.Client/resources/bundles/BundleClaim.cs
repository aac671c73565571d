namespace Qmr.Client;

/// <summary>
/// One reference on a bundle and on each bundle that it depends on, which requests and handles hold. Assets are read on
/// demand, so a bundle is only of use for as long as its dependencies are loaded too.
/// </summary>
internal sealed class BundleClaim
{
    private readonly WWWBundleRef[] _dependencies;
    private readonly MainThread _mainThread = MainThread.Current;
    private readonly ReleaseCheck.Origin? _made = ReleaseCheck.Here();
    private readonly string _receiver = "";

    /// <param name="receiver">Who is given the claim, to name if it drops it.</param>
    public BundleClaim(WWWBundleRef entry, WWWBundleRef[] dependencies, Delegate? receiver = null)
    {
        (Entry, _dependencies) = (entry, dependencies);
        if (_made is not null && receiver is not null)
            _receiver = $", given to {receiver.Method.DeclaringType?.FullName}.{receiver.Method.Name},";
        entry.IncRef();
        foreach (var dependency in dependencies)
            dependency.IncRef();
    }

    // The counts belong to the main thread, so a claim that was dropped only asks for its release.
    ~BundleClaim()
    {
        var error = ReleaseCheck.Dropped($"A handle on the bundle {Entry.File}{_receiver}", _made);
        _mainThread.Post(() =>
        {
            if (error is not null)
                EngineLog.Error(error);
            Release();
        });
    }

    public WWWBundleRef Entry { get; }

    public bool IsReleased { get; private set; }

    public BundleClaim Copy(Delegate? receiver = null) => new(Entry, _dependencies, receiver);

    /// <summary>The first failed dependency ends the wait, whatever comes after it.</summary>
    public bool isAllDependenciesDone(out bool hasError)
    {
        hasError = false;
        foreach (var dependency in _dependencies)
        {
            if (!dependency.isDone)
                return false;
            if (dependency.error != "")
                return hasError = true;
        }
        return true;
    }

    public void Release()
    {
        if (IsReleased)
            return;

        IsReleased = true;
        GC.SuppressFinalize(this);
        Entry.DecRef();
        foreach (var dependency in _dependencies)
            dependency.DecRef();
    }
}
