/*
 * Wraps a web server's file handler so that a test can watch and disturb downloads. Intercept
 * records a request, looks up its fault by the end of the path, and then either passes the answer
 * on, paces it through a Link, or buffers it and sends a spoiled form. Tests change faults and
 * speed while requests run on other threads, hence the concurrent collections. A stalled answer
 * looks its fault up again and again, so Spoil or MendAll also steers requests already under way.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using Microsoft.AspNetCore.Http;

namespace Qmr.Testing;

/// <summary>Stands between a web server and its files: records each request, and spoils the answers that a test names.</summary>
public sealed class FaultySite
{
    private readonly ConcurrentDictionary<string, SiteFault> _faults = [];
    private readonly ConcurrentQueue<string> _requests = [];
    /// <summary>
    /// The first content sent for each path under the Cached fault, which later requests get again.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> _kept = [];

    /// <summary>Path and query of each request, oldest first.</summary>
    public string[] Requests => [.. _requests];

    /// <summary>The bundles that were asked for, by their names in the manifest, oldest first.</summary>
    public string[] BundleRequests =>
    [
        .. Requests.Select(request => request.Split('?')[0].Split('/', 6)[^1]).Where(name => name.EndsWith(Bundle.Extension)),
    ];

    public void ForgetRequests() => _requests.Clear();

    /// <summary>
    /// The bytes a second that all answers share, as on a link of that speed; none for as fast as loopback goes. Every answer's
    /// bytes wait their turn on one timeline, however many connections there are.
    /// </summary>
    public double? BytesPerSecond
    {
        get;
        // Setting a speed, even the same one, starts a new timeline. An answer under way keeps the
        // link it began with.
        set => (field, _link) = (value, value is { } rate ? new Link(rate) : null);
    }

    private Link? _link;

    /// <summary>Sets the fault of every file whose path has this ending, such as "font.pkb" or ".xml".</summary>
    public void Spoil(string ending, SiteFault fault) => _faults[ending] = fault;

    /// <summary>
    /// Also lets stalled answers finish, and forgets the kept contents so that Cached next takes
    /// the file as it then is.
    /// </summary>
    public void MendAll()
    {
        _faults.Clear();
        _kept.Clear();
    }

    public async Task Intercept(HttpContext context, RequestDelegate serve)
    {
        var path = context.Request.Path.Value!;
        // Recorded before any fault applies, so refused and broken-off requests count too.
        _requests.Enqueue(path + context.Request.QueryString);
        var fault = FaultOf(path);
        // Only answers without a fault are paced; spoiled ones go out at full speed.
        if (fault == SiteFault.None && _link is { } link)
        {
            var body = context.Response.Body;
            context.Response.Body = new PacedStream(body, link, context.RequestAborted);
            await serve(context);
            context.Response.Body = body;
            return;
        }
        if (fault == SiteFault.None)
        {
            await serve(context);
            return;
        }

        var (response, aborted) = (context.Response, context.RequestAborted);
        var (wire, file) = (response.Body, new MemoryStream());
        // The handler writes into memory, so nothing has reached the client yet and the status and
        // headers can still be changed below.
        response.Body = file;
        await serve(context);
        response.Body = wire;
        var content = file.ToArray();
        var half = content.Length / 2;
        switch (fault)
        {
            case SiteFault.NotFound or SiteFault.ServerError:
                response.Clear();
                response.StatusCode = fault == SiteFault.NotFound ? StatusCodes.Status404NotFound : StatusCodes.Status500InternalServerError;
                break;
            // A length that the handler set for the whole file still stands, though only half the
            // bytes follow.
            case SiteFault.Truncated:
                await wire.WriteAsync(content.AsMemory(..half), aborted);
                break;
            case SiteFault.Altered:
                // Flips all bits of the middle byte, such as 41 to BE, and leaves the length as it
                // was. The file must hold at least one byte.
                content[half] ^= 0xFF;
                await wire.WriteAsync(content, aborted);
                break;
            case SiteFault.Stalled:
                await wire.WriteAsync(content.AsMemory(..half), aborted);
                // Holds the second half back until a test changes the fault. Truncated then cuts
                // the connection, and any other value lets the rest through. A client that leaves
                // cancels the delay.
                while (FaultOf(path) == SiteFault.Stalled)
                    await Task.Delay(5, aborted);
                if (FaultOf(path) == SiteFault.Truncated)
                    context.Abort();
                else
                    await wire.WriteAsync(content.AsMemory(half..), aborted);
                break;
            case SiteFault.Endless:
                // The file's length no longer applies to a body that runs until the client goes
                // away.
                response.ContentLength = null;
                for (var chunk = new byte[64 << 10]; !aborted.IsCancellationRequested;)
                    await wire.WriteAsync(chunk, aborted);
                break;
            case SiteFault.Malformed:
                response.ContentLength = null;
                await response.WriteAsync("<<< not what was asked for", aborted);
                break;
            case SiteFault.Compressed:
                var packed = new MemoryStream();
                // The gzip stream writes its last bytes when it is disposed, so the block must end
                // before packed is read. It leaves packed open because Length is read afterwards.
                using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                    gzip.Write(content);
                response.Headers.ContentEncoding = "gzip";
                response.ContentLength = packed.Length;
                await wire.WriteAsync(packed.ToArray(), aborted);
                break;
            case SiteFault.UnknownEncoding:
                response.Headers.ContentEncoding = "x-squeeze";
                await wire.WriteAsync(content, aborted);
                break;
            case SiteFault.Partial:
                response.StatusCode = StatusCodes.Status206PartialContent;
                // The range includes its last byte: of 10 bytes, half is 5 and the header says
                // bytes 0-4/10.
                response.Headers.ContentRange = $"bytes 0-{half - 1}/{content.Length}";
                response.ContentLength = half;
                await wire.WriteAsync(content.AsMemory(..half), aborted);
                break;
            case SiteFault.Cached:
                // The file may have changed since, so the length sent must be that of the kept
                // content.
                var kept = _kept.GetOrAdd(path, content);
                response.ContentLength = kept.Length;
                await wire.WriteAsync(kept, aborted);
                break;
            case SiteFault.Layered:
                // Only the header claims 16,000 layers, in 47,999 characters; the content itself
                // goes out as it is.
                response.Headers.ContentEncoding = string.Join(',', Enumerable.Repeat("br", 16_000));
                await wire.WriteAsync(content, aborted);
                break;
            case SiteFault.ErrorPage:
                response.Clear();
                response.ContentType = "text/html";
                await response.WriteAsync(ErrorPage, aborted);
                break;
        }
    }

    /// <summary>What a CDN sends with status 200 for a file that it cannot find.</summary>
    public const string ErrorPage =
        "<html><head><title>Not found</title></head><body><h1>Sorry, nothing here</h1><p>Back to <a href='/'>home</a>.</p></body></html>";

    /// <summary>
    /// When several endings match, the highest enum value wins, and when none does, the result is
    /// the enum's default. The comparison is case-sensitive.
    /// </summary>
    private SiteFault FaultOf(string path) =>
        _faults.Where(fault => path.EndsWith(fault.Key, StringComparison.Ordinal)).Select(fault => fault.Value).DefaultIfEmpty().Max();

    /// <summary>A link of a fixed speed: each piece of an answer is sent when the pieces before it, of every answer, have passed.</summary>
    private sealed class Link(double bytesPerSecond)
    {
        private readonly Lock _lock = new();
        private readonly long _start = System.Diagnostics.Stopwatch.GetTimestamp();
        /// <summary>
        /// The moment, in seconds after _start, at which all pieces taken so far will have passed.
        /// </summary>
        private double _free;

        /// <returns>How long the piece waits before it goes.</returns>
        public TimeSpan Take(int bytes)
        {
            var now = System.Diagnostics.Stopwatch.GetElapsedTime(_start).TotalSeconds;
            // Answers run at the same time, and two pieces must not claim the same stretch of the
            // timeline.
            lock (_lock)
            {
                // Starting from now at the earliest means that idle time is not saved up for a
                // later burst. At 16,384 bytes a second on an idle link, one full piece waits 1
                // second and another taken at the same moment waits 2.
                _free = Math.Max(_free, now) + (bytes / bytesPerSecond);
                return TimeSpan.FromSeconds(Math.Max(_free - now, 0));
            }
        }
    }

    private sealed class PacedStream(Stream wire, Link link, CancellationToken aborted) : Stream
    {
        /// <summary>
        /// Small pieces let answers take turns on the link: a write of 40,000 bytes goes as 16,384,
        /// 16,384 and 7,232.
        /// </summary>
        private const int Piece = 16 << 10;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            for (var start = 0; start < buffer.Length; start += Piece)
            {
                var piece = buffer[start..Math.Min(start + Piece, buffer.Length)];
                // The wait comes before the write, so a piece arrives only once its time on the
                // link is over.
                await Task.Delay(link.Take(piece.Length), aborted);
                await wire.WriteAsync(piece, aborted);
            }
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        /// <summary>
        /// Blocks the calling thread for as long as the link makes the bytes wait.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count, default).GetAwaiter().GetResult();

        public override Task FlushAsync(CancellationToken cancellationToken) => wire.FlushAsync(cancellationToken);

        public override void Flush() => wire.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
