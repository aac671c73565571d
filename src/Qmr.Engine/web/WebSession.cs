namespace Qmr.Engine;

/// <summary>The connections of one run. Its end stops every download and waits until they have tidied up.</summary>
internal sealed class WebSession
{
    // No proxy, because finding one means reading the environment. Redirects and compression are the download's to handle.
    private readonly HttpClient _client = new(new SocketsHttpHandler
    {
        UseProxy = false,
        UseCookies = false,
        MaxResponseDrainSize = 0,
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _end = new();
    private readonly List<Task> _running = [];

    private WebSession() => Run.AtEnd(End);

    public static WebSession Current => field ??= new();

    public Download Prepare(string url) => new(url, _client, WebRequest.StallLimit, _end.Token);

    public Task<T> Start<T>(Func<Task<T>> work)
    {
        var task = Task.Run(work);
        _running.RemoveAll(earlier => earlier.IsCompleted);
        _running.Add(task);
        return task;
    }

    private void End()
    {
        _end.Cancel();
        Task.WhenAll(_running).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        _client.Dispose();
    }
}
