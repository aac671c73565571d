namespace Qmr.Engine;

/// <summary>One request. It ends on the main thread, at the start of a frame, with a result or an error.</summary>
public sealed class WebRequest<T> : IPending
    where T : class
{
    private readonly string _subject;
    private readonly Func<Download, Task<Func<T>>> _fetch;
    private Download? _download;

    /// <param name="fetch">Does the thread pool's part of the work, and returns the main thread's.</param>
    internal WebRequest(string url, string subject, Func<Download, Task<Func<T>>> fetch) => (Url, _subject, _fetch) = (url, subject, fetch);

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : _download?.Progress ?? 0;

    public T? Result { get; private set; }

    /// <summary>What was asked for and why it failed; empty unless it has.</summary>
    public string Error { get; private set; } = "";

    /// <summary>What failed, for a caller to tell a fault of this machine, such as a full disk, from one of the network.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The error is not in the transfer: an answer arrived, and it is not what was asked for.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Starts the request, unless it has been started.</summary>
    public WebRequest<T> Send()
    {
        if (_download is not null)
            return this;
        var (session, mainThread) = (WebSession.Current, MainThread.Current);
        _download = session.Prepare(Url);
        session.Start(() => _fetch(_download))
            .ContinueWith(fetch => mainThread.Post(() => Finish(fetch)), TaskContinuationOptions.ExecuteSynchronously);
        return this;
    }

    private void Finish(Task<Func<T>> fetch)
    {
        try
        {
            Result = fetch.GetAwaiter().GetResult()();
        }
        catch (Exception error)
        {
            // After a redirect, the address that failed is the one to look at.
            var address = _download!.Address;
            Error = address == Url ? $"{_subject}: {error.Message}" : $"{_subject}: after a redirect to {address}: {error.Message}";
            Failure = error;
            IsUnreadable = error is InvalidDataException or ContentEncodingException;
        }
        IsDone = true;
    }
}
