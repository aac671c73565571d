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
                throw new ServerAnswerException(response.StatusCode, $"the server answered HTTP {(int)response.StatusCode} {response.StatusCode}");
            // No request asks for a part, so a part is not the whole that the caller would take it for.
            if (response.StatusCode == HttpStatusCode.PartialContent)
                throw new ServerAnswerException(response.StatusCode, "the server answered HTTP 206 PartialContent, a part of the file, though the whole was asked for");

            // A compressed body's length says nothing of what it decodes to, which alone is bounded.
            var length = response.Content.Headers.ContentLength;
            var isEncoded = response.Content.Headers.ContentEncoding.Any(encoding => !encoding.Equals("identity", StringComparison.OrdinalIgnoreCase));
            if (!isEncoded && length > mostBytes)
                throw new IOException($"the server sends more than {mostBytes} bytes");
            var expected = length ?? mostBytes;
            using var wire = new CountingStream(await response.Content.ReadAsStreamAsync(stall.Token));
            using var body = ContentEncoding.Decode(wire, response.Content.Headers.ContentEncoding);
            long received = 0;
            while (true)
            {
                stall.CancelAfter(stallLimit);
                var count = await ReadAsync(body, chunk, isEncoded, stall.Token);
                if (count == 0)
                    return;
                received += count;
                if (received > mostBytes)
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

    private static async Task<int> ReadAsync(Stream body, byte[] chunk, bool isEncoded, CancellationToken stall)
    {
        try
        {
            return await body.ReadAsync(chunk, stall);
        }
        catch (InvalidDataException error) when (isEncoded)
        {
            throw new ContentEncodingException($"its compression is broken: {error.Message}", error);
        }
    }

    /// <summary>
    /// Redirects are followed here rather than by the connection, so that each is judged before it is followed: an upload
    /// follows none, a target must be https or plain http on loopback, and there are at most a few in a row.
    /// </summary>
    private async Task<HttpResponseMessage> SendFollowingAsync(Uri uri, CancellationToken stall)
    {
        var first = uri;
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
            if (RefusalOf(target, began: first) is { } refusal)
                throw new IOException($"it redirects to {target.AbsoluteUri}, {refusal}");
            if (redirects == MostRedirects)
                throw new IOException($"it redirects more than {MostRedirects} times");
            (uri, Address) = (target, target.AbsoluteUri);
        }
    }

    /// <summary>
    /// This machine's own services are reached only by a request that began here, so that no remote site can lead a client to
    /// them; plain http only there, where nothing on the way can read or change it.
    /// </summary>
    internal static string? RefusalOf(Uri target, Uri began) =>
        IsThisMachine(target) && !IsThisMachine(began) ? "which lies on this machine, where a request from elsewhere may not lead"
        : target.Scheme is "https" || (target.Scheme is "http" && IsThisMachine(target)) ? null
        : "which is neither https nor http on loopback";

    /// <summary>A loopback name or address, or the unspecified address, which a connection takes for this machine.</summary>
    private static bool IsThisMachine(Uri address)
    {
        if (address.IsLoopback)
            return true;
        if (!IPAddress.TryParse(address.DnsSafeHost, out var ip))
            return false;
        if (ip.IsIPv4MappedToIPv6)
            ip = ip.MapToIPv4();
        return IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any);
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
}
