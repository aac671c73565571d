using System.Buffers;
using System.Net;

namespace Qmr.Engine;

/// <summary>One HTTP request on the thread pool, bounded in size and in how long it may stand still.</summary>
internal sealed class Download(string url, HttpClient client, TimeSpan stallLimit, CancellationToken abort)
{
    private const int ChunkBytes = 256 << 10;
    private const int MostRedirects = 10;

    private volatile float _progress;

    public float Progress => _progress;

    /// <summary>Where the request stands: the first address, or the last one that a redirect led to.</summary>
    public string Address { get; private set; } = url;

    /// <summary>What is posted; without it the request is a GET. A post follows no redirect, which would carry the body elsewhere.</summary>
    public HttpContent? Upload { get; set; }

    /// <summary>Asks the server to compress the body. One that the server compresses unasked is decoded all the same.</summary>
    public bool AsksForCompression { get; set; }

    public async Task<byte[]> ReadAllAsync(int mostBytes)
    {
        var body = new MemoryStream();
        await RunAsync(mostBytes, body.Write);
        return body.ToArray();
    }

    /// <summary>Hands the body to <paramref name="receive"/> piece by piece.</summary>
    public async Task RunAsync(long mostBytes, Action<ReadOnlySpan<byte>> receive)
    {
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new IOException("it is not an http or https address");

        using var stall = CancellationTokenSource.CreateLinkedTokenSource(abort);
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            stall.CancelAfter(stallLimit);
            using var response = await SendFollowingAsync(uri, stall.Token);
            if (!response.IsSuccessStatusCode)
                throw new IOException($"the server answered HTTP {(int)response.StatusCode} {response.StatusCode}");

            var expected = response.Content.Headers.ContentLength ?? mostBytes;
            using var wire = new CountingStream(await response.Content.ReadAsStreamAsync(stall.Token));
            using var body = ContentEncoding.Decode(wire, response.Content.Headers.ContentEncoding);
            long received = 0;
            while (true)
            {
                stall.CancelAfter(stallLimit);
                var count = await body.ReadAsync(chunk, stall.Token);
                if (count == 0)
                    return;
                received += count;
                if (Math.Max(received, expected) > mostBytes)
                    throw new IOException($"the server sends more than {mostBytes} bytes");
                receive(chunk.AsSpan(0, count));
                // By the bytes on the wire, which is what the announced length counts when the body is compressed.
                _progress = (float)wire.Count / expected;
            }
        }
        catch (OperationCanceledException) when (!abort.IsCancellationRequested)
        {
            throw new IOException($"no progress for {stallLimit.TotalSeconds} seconds");
        }
        catch (HttpRequestException error)
        {
            // The outer message of a refused certificate only says to look at the inner one.
            throw new IOException(error.GetBaseException().Message, error);
        }
        catch (HttpIOException error) when (error.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            throw new IOException("the download was cut short", error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    /// <summary>
    /// Redirects are followed here rather than by the connection, so that each is judged before it is followed: an upload
    /// follows none, a target must be https or plain http on loopback, and there are at most a few in a row.
    /// </summary>
    private async Task<HttpResponseMessage> SendFollowingAsync(Uri uri, CancellationToken stall)
    {
        for (var redirects = 0; ; redirects++)
        {
            using var request = new HttpRequestMessage(Upload is null ? HttpMethod.Get : HttpMethod.Post, uri) { Content = Upload };
            if (AsksForCompression)
                request.Headers.AcceptEncoding.ParseAdd(ContentEncoding.Accepted);
            var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stall);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                return response;
            response.Dispose();

            var target = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (Upload is not null)
                throw new IOException($"it redirects to {target.AbsoluteUri}, and this request follows no redirect");
            if (target is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
                throw new IOException($"it redirects to {target.AbsoluteUri}, which is neither https nor http on loopback");
            if (redirects == MostRedirects)
                throw new IOException($"it redirects more than {MostRedirects} times");
            (uri, Address) = (target, target.AbsoluteUri);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
}
