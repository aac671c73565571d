using System.Buffers;

namespace Qmr.Engine;

/// <summary>One HTTP request on the thread pool, bounded in size and in how long it may stand still.</summary>
internal sealed class Download(string url, HttpClient client, TimeSpan stallLimit, CancellationToken abort)
{
    private const int ChunkBytes = 256 << 10;

    private volatile float _progress;

    public float Progress => _progress;

    /// <summary>What is posted; without it the request is a GET.</summary>
    public HttpContent? Upload { get; set; }

    public async Task<byte[]> ReadAllAsync(int mostBytes)
    {
        var body = new MemoryStream();
        await RunAsync(mostBytes, body.Write);
        return body.ToArray();
    }

    /// <summary>Hands the body to <paramref name="receive"/> piece by piece.</summary>
    public async Task RunAsync(long mostBytes, Action<ReadOnlySpan<byte>> receive)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new IOException("it is not an http or https address");

        using var stall = CancellationTokenSource.CreateLinkedTokenSource(abort);
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            stall.CancelAfter(stallLimit);
            using var request = new HttpRequestMessage(Upload is null ? HttpMethod.Get : HttpMethod.Post, uri) { Content = Upload };
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stall.Token);
            if (!response.IsSuccessStatusCode)
                throw new IOException($"the server answered HTTP {(int)response.StatusCode} {response.StatusCode}");

            var expected = response.Content.Headers.ContentLength ?? mostBytes;
            using var body = await response.Content.ReadAsStreamAsync(stall.Token);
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
                _progress = (float)received / expected;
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
}
