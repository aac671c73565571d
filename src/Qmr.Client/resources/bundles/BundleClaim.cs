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

    /// <summary>A failed dependency ends the wait, whichever it is and whatever the others do.</summary>
    public bool isAllDependenciesDone(out bool hasError)
    {
        var (isDone, failed) = (true, false);
        foreach (var dependency in _dependencies)
        {
            isDone &= dependency.isDone;
            failed |= dependency.isDone && dependency.error != "";
        }
        hasError = failed;
        return isDone || failed;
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
