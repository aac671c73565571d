/*
 * Checks which redirects a web request follows, how it decodes compressed bodies and what its
 * errors say. Two local servers, "site" and "other", give the same answers by path, and the query
 * chooses the redirect target or the encoding. A test builds a request, Finish sends it and steps
 * the run until it is done, and the result or error is compared. Both servers log to _seen what
 * reached them, which also shows what was never sent.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Microsoft.AspNetCore.Http;
using Qmr.Dev;

namespace Qmr.Engine.Tests;

/// <summary>Redirects and compressed bodies, from servers that answer as a careless host or a hostile one would.</summary>
public sealed class HttpAnswerTests : IDisposable
{
    private const string Text = "公告：今晚維護";

    private readonly TestRun _run = new();
    /// <summary>
    /// Filled by the servers' request handlers while the test runs on its own thread, hence a
    /// concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _seen = [];
    private readonly PatchServer _site, _other;

    public HttpAnswerTests()
    {
        _site = Serve("site");
        _other = Serve("other");
    }

    public void Dispose()
    {
        // The run ends before the servers its requests talk to.
        _run.Dispose();
        _site.Dispose();
        _other.Dispose();
    }

    /// <summary>
    /// The placeholders stand for the second server's address, which is known only at run time. A
    /// refused target was never contacted, so the error does not name it as the address that
    /// failed; a target that answered 404 or refused the connection is named.
    /// </summary>
    [Theory]
    [InlineData("/text", "", "")]
    [InlineData("{other}/text", "", "")]
    [InlineData("http://localhost:{port}/text", "", "")]
    [InlineData("http://patch.example/text", "it redirects to http://patch.example/text, which is neither https nor http on loopback", "")]
    [InlineData("file:///etc/hostname", "it redirects to file:///etc/hostname, which is neither", "")]
    [InlineData("/redirect", "it redirects more than 10 times", "")]
    [InlineData("{other}/none", "the server answered HTTP 404", "{other}/none")]
    [InlineData("https://127.0.0.1:1/text", "Connection refused", "https://127.0.0.1:1/text")]
    public void Redirects_are_followed_to_https_or_loopback_and_a_failure_names_the_address_that_failed(
        string location, string error, string failed)
    {
        string Filled(string text) => text.Replace("{other}", _other.Url).Replace("{port}", new Uri(_other.Url).Port.ToString());
        (location, failed) = (Filled(location), Filled(failed));

        // Escaped so that the inner address arrives whole as a single query value.
        var request = Finish(WebRequest.ForText($"{_site.Url}/redirect?to={Uri.EscapeDataString(location)}"));

        Assert.Equal(error == "" ? Text : null, request.Result);
        Assert.Equal(error == "", request.Error == "");
        Assert.Contains(error, request.Error);
        Assert.Equal(failed != "", request.Error.StartsWith($"{request.Url}: after a redirect to {failed}: "));
    }

    [Theory]
    [InlineData("https://cdn.example/a", "https://127.0.0.1:8443/a", "which lies on this machine")]
    [InlineData("https://cdn.example/a", "http://localhost:8080/a", "which lies on this machine")]
    [InlineData("https://cdn.example/a", "https://[::1]/a", "which lies on this machine")]
    [InlineData("https://cdn.example/a", "http://0.0.0.0:8080/a", "which lies on this machine")]
    [InlineData("https://cdn.example/a", "https://[::ffff:127.0.0.2]/a", "which lies on this machine")]
    [InlineData("https://cdn.example/a", "http://cdn.example/a", "which is neither https nor http on loopback")]
    [InlineData("https://cdn.example/a", "https://mirror.example/a", "")]
    [InlineData("http://127.0.0.1:8081/a", "http://localhost:9000/a", "")]
    [InlineData("http://localhost:8081/a", "https://cdn.example/a", "")]
    public void A_redirect_reaches_this_machine_only_from_a_request_that_began_here(string began, string target, string refusal)
    {
        Assert.Equal(refusal, Download.RefusalOf(new(target), began: new(began)) is { } said ? said[..refusal.Length] : "");
    }

    [Fact]
    public void A_post_follows_no_redirect_and_sends_nothing_to_its_target()
    {
        var target = $"{_other.Url}/text";

        var request = Finish(WebRequest.ForPost($"{_site.Url}/redirect?to={Uri.EscapeDataString(target)}", """{"password":"x"}"""));

        Assert.Contains($"it redirects to {target}, and this request follows no redirect", request.Error);
        // The server answers a POST with 307, which asks for the same method and body again, so
        // following it would have handed the password to the other server.
        Assert.DoesNotContain(_seen, seen => seen.StartsWith("other"));
    }

    /// <summary>
    /// Where several encodings are listed they were applied from left to right, so the reader has
    /// to undo them from the last to the first.
    /// </summary>
    [Theory]
    [InlineData("gzip")]
    [InlineData("deflate")]
    [InlineData("br")]
    [InlineData("deflate, gzip")]
    [InlineData("br, deflate, gzip")]
    [InlineData("identity")]
    public void A_compressed_body_is_decoded_whether_or_not_it_was_asked_for(string encoding)
    {
        Assert.Equal(Text, Finish(WebRequest.ForText($"{_site.Url}/encoded?as={encoding}")).Result);
        Assert.Equal(Text, Finish(WebRequest.ForPost($"{_site.Url}/encoded?as={encoding}", "{}")).Result);

        // The GET offers three encodings and the POST none, yet both bodies were decoded above.
        Assert.Equal(["site /encoded gzip, deflate, br", "site /encoded "], _seen);
    }

    /// <summary>
    /// The body is plain text under a false label: an unknown encoding, a gzip that is none, and
    /// four or 16000 layers, which are refused by their number.
    /// </summary>
    [Theory]
    [InlineData("compress", "it is encoded as \"compress\", which cannot be read")]
    [InlineData("gzip", "")]
    [InlineData("br,br,br,br", "it is encoded 4 times over, and no more than 3 layers are read")]
    [InlineData("16000 br", "it is encoded 16000 times over")]
    public void A_body_that_cannot_be_decoded_is_unreadable(string encoding, string error)
    {
        var request = Finish(WebRequest.ForText($"{_site.Url}/spoiled?as={encoding}"));

        Assert.True(request.IsUnreadable);
        Assert.Contains(error, request.Error);
    }

    [Fact]
    public void The_size_limit_holds_for_the_decoded_body()
    {
        // 40 MiB of zeros shrink to a small gzip body, so the limit can be exceeded only if
        // decoded bytes are counted.
        Assert.Contains("sends more than", Finish(WebRequest.ForText($"{_site.Url}/bomb")).Error);
    }

    private static byte[] Encoded(byte[] body, string encoding)
    {
        foreach (var name in encoding.Split(", "))
        {
            var packed = new MemoryStream();
            // The packer must be closed before the bytes are taken, because compressors write
            // their last block on disposal. ToArray still works on the closed MemoryStream.
            using (var packer = Packer(name, packed))
                packer.Write(body);
            body = packed.ToArray();
        }
        return body;
    }

    /// <summary>
    /// HTTP's "deflate" means the zlib format, hence ZLibStream and not DeflateStream. "identity"
    /// gets the target stream itself, so the bytes pass unchanged.
    /// </summary>
    private static Stream Packer(string encoding, Stream into) => encoding switch
    {
        "gzip" => new GZipStream(into, CompressionLevel.Fastest),
        "deflate" => new ZLibStream(into, CompressionLevel.Fastest),
        "br" => new BrotliStream(into, CompressionLevel.Fastest),
        _ => into,
    };

    private PatchServer Serve(string name) => new(null, intercept: async (context, _) =>
    {
        var (request, response) = (context.Request, context.Response);
        // Logged before the path is looked at, so requests that end in a 404 are recorded too.
        _seen.Enqueue($"{name} {request.Path} {request.Headers.AcceptEncoding}");
        var encoding = request.Query["as"].ToString();
        switch (request.Path.Value)
        {
            case "/text":
                await response.WriteAsync(Text);
                break;
            case "/redirect":
                response.StatusCode = request.Method == "POST" ? StatusCodes.Status307TemporaryRedirect : StatusCodes.Status302Found;
                // Without a "to" the answer points back at /redirect, which makes an endless chain
                // for the limit of ten.
                response.Headers.Location = request.Query["to"].ToString() is var to and not "" ? to : "/redirect";
                break;
            case "/encoded":
                response.Headers.ContentEncoding = encoding;
                await response.Body.WriteAsync(Encoded(Encoding.UTF8.GetBytes(Text), encoding));
                break;
            case "/spoiled":
                // "16000 br" splits into a count and a name and becomes that many layers; a value
                // without a space is sent as it stands.
                response.Headers.ContentEncoding = encoding.Split(' ') is [var count, var layer]
                    ? string.Join(',', Enumerable.Repeat(layer, int.Parse(count))) : encoding;
                await response.Body.WriteAsync(Encoding.UTF8.GetBytes(Text));
                break;
            case "/bomb":
                response.Headers.ContentEncoding = "gzip";
                await response.Body.WriteAsync(Encoded(new byte[40 << 20], "gzip"));
                break;
            default:
                response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    });

    private WebRequest<T> Finish<T>(WebRequest<T> request)
        where T : class
    {
        request.Send();
        // A request completes within a frame of the run, so waiting without stepping would never
        // end.
        _run.StepUntil(() => request.IsDone);
        return request;
    }
}
