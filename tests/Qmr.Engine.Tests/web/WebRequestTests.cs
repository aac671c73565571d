/*
 * Runs WebRequest and DownloadCache against a local site that serves a freshly packed game and can
 * be told to spoil a bundle. The constructor writes the assets, packs them and starts a run; a
 * test then builds a request and passes it to Finish, which sends it and steps the run until it is
 * done. Outcomes are read from the request's Result, Error and IsUnreadable, from the files in the
 * cache folder and from the site's count of bundle requests. Tests that change an asset or the key
 * after the start must call Patch, so that the site serves the change.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Qmr.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    private const string Name = "sound.pkb";

    private readonly TestGame _game = new("""{ "bundles": { "sound": "Sound" } }""");
    private TestRun _run;

    public WebRequestTests()
    {
        // Random bytes hardly compress, so the bundle stays about as large as its content and a
        // download can be interrupted midway.
        _game.Write("Assets/Resources_Bundle/Sound/noise.bytes", RandomNumberGenerator.GetBytes(300_000));
        _game.Write("Assets/Site/news.txt", "\uFEFF公告");
        _game.Write("Assets/Site/banner.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="5" height="3"/>""");
        _run = _game.Pack().Start();
    }

    /// <summary>
    /// The folder may not exist before the first download, and Directory.GetFiles would throw then,
    /// so a missing folder counts as empty.
    /// </summary>
    private static string[] Cached => Directory.Exists(DownloadCache.Folder) ? Directory.GetFiles(DownloadCache.Folder) : [];

    public void Dispose()
    {
        _run.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Texts_pictures_and_the_manifest_arrive()
    {
        var home = $"{_game.Url}/patch/Official";
        // The file begins with a byte order mark that must not reach the text, and the query must
        // not keep the file from being found.
        Assert.Equal("公告", Finish(WebRequest.ForText($"{home}/news.txt?v=1")).Result);
        // Only banner.svg was written, yet banner.png is asked for; the size 5 by 3 proves that
        // the drawing arrived under that name.
        Assert.Equal(new Vector2(5, 3), Finish(WebRequest.ForPicture($"{home}/banner.png")).Result!.Size);
        Assert.Equal(_game.Manifest.Names, Finish(WebRequest.ForManifest(_game.ManifestUrl)).Result!.Names);

        // IsUnreadable separates content that arrived but makes no sense, such as a text asked for
        // as a picture, from content that did not arrive at all, such as the missing manifest
        // below.
        Assert.True(Finish(WebRequest.ForPicture($"{home}/news.txt")).IsUnreadable);
        Assert.False(Finish(WebRequest.ForManifest($"{home}/none")).IsUnreadable);
        Assert.Contains("not an http", Finish(WebRequest.ForText("file:///etc/hostname")).Error);
    }

    [Fact]
    public void A_manifest_that_is_signed_with_another_key_is_unreadable()
    {
        // The run was started while the old key was in place. With that key file gone, Patch signs
        // with a different one, and the running game has to reject the result.
        File.Delete(Dev.SigningKey.PathIn(_game.Project));
        _game.Patch();

        var request = Finish(WebRequest.ForManifest(_game.ManifestUrl));

        Assert.True(request.IsUnreadable);
        Assert.Contains("signature", request.Error);
    }

    [Fact]
    public void A_bundle_is_downloaded_once_and_again_when_its_copy_is_damaged_or_cleared()
    {
        // Fetches the bundle, checks its content and returns how many bundle requests the site has
        // seen in total, so an unchanged number means that the cache answered.
        int DownloadsAfterOneMoreFetch()
        {
            Assert.Equal(300_000, Finish(BundleRequest()).Result!.Load<TextAsset>("noise")!.Bytes.Length);
            // Unloading makes the next fetch start without a loaded bundle. Single also fails if a
            // fetch left more than one behind.
            AssetStore.All.OfType<Bundle>().Single().Unload(destroyAssets: true);
            return _game.Site.BundleRequests.Length;
        }

        Assert.Equal(1, DownloadsAfterOneMoreFetch());
        // File.GetUnixFileMode throws on Windows, hence the condition.
        if (!OperatingSystem.IsWindows())
            Assert.Equal((PlayerFolder.FolderMode, PlayerFolder.FileMode), (File.GetUnixFileMode(DownloadCache.Folder), File.GetUnixFileMode(Cached.Single())));
        Assert.Equal(1, DownloadsAfterOneMoreFetch());
        // The copy is overwritten with zeros at its old length, so a comparison of sizes could not
        // tell it from a good one; the content itself has to be checked for the count to rise to
        // 2.
        File.WriteAllBytes(Cached.Single(), new byte[new FileInfo(Cached.Single()).Length]);
        Assert.Equal(2, DownloadsAfterOneMoreFetch());
        Assert.True(DownloadCache.Clear());
        Assert.Equal(3, DownloadsAfterOneMoreFetch());
    }

    [Fact]
    public void A_bundle_that_the_server_compresses_unasked_is_judged_by_what_it_decodes_to()
    {
        // Random bytes grow when they are compressed, past the listed size.
        _game.Site.Spoil(Name, SiteFault.Compressed);
        Assert.Equal(300_000, Finish(BundleRequest()).Result!.Load<TextAsset>("noise")!.Bytes.Length);
    }

    [Theory]
    [InlineData(SiteFault.NotFound, "HTTP 404")]
    [InlineData(SiteFault.Truncated, "cut short")]
    [InlineData(SiteFault.Altered, "its hash is")]
    [InlineData(SiteFault.Malformed, "but the manifest lists")]
    [InlineData(SiteFault.Endless, "sends more than")]
    [InlineData(SiteFault.Stalled, "no progress")]
    [InlineData(SiteFault.Partial, "HTTP 206 PartialContent, a part of the file, though the whole was asked for")]
    public void A_bad_download_names_the_bundle_and_the_cause_and_leaves_nothing_in_the_cache(SiteFault fault, string cause)
    {
        // A stalled download ends only when the limit runs out, so the limit is cut to 0.3 seconds
        // to keep the wait short.
        if (fault == SiteFault.Stalled)
            WebRequest.StallLimit = TimeSpan.FromSeconds(0.3);
        _game.Site.Spoil(Name, fault);

        var request = Finish(BundleRequest());

        Assert.Null(request.Result);
        Assert.StartsWith($"{Name}: ", request.Error);
        Assert.Contains(cause, request.Error);
        // Nothing may stay behind, neither a finished file nor a partial draft.
        Assert.Empty(Cached);
    }

    [Theory]
    [InlineData(SiteFault.None, "")]
    [InlineData(SiteFault.Truncated, "cut short")]
    [InlineData(SiteFault.Altered, "its hash is")]
    public void A_bundle_that_goes_to_the_disk_while_it_downloads_is_stored_whole_or_not_at_all(SiteFault fault, string cause)
    {
        // Several times the megabytes that go to the disk at a time, so that one flush may still be under way when a bad one ends.
        var noise = RandomNumberGenerator.GetBytes(13 << 20);
        _game.Write("Assets/Resources_Bundle/Sound/noise.bytes", noise);
        // The new noise changes the bundle's size and hash, so the game is patched before the
        // request reads the manifest entry.
        _game.Patch();
        _game.Site.Spoil(Name, fault);

        var request = Finish(BundleRequest());

        if (fault == SiteFault.None)
        {
            Assert.Equal(noise, request.Result!.Load<TextAsset>("noise")!.Bytes);
            // A finished file is named after the hash in the manifest, and Single shows that no
            // draft is left next to it.
            Assert.Equal($"{_game.Manifest.HashOf(Name)}.pkb", Path.GetFileName(Cached.Single()));
        }
        else
        {
            Assert.Contains(cause, request.Error);
            Assert.Empty(Cached);
        }
    }

    [Fact]
    public void A_cache_that_cannot_be_written_fails_the_request()
    {
        // A plain file now occupies the path where the cache folder belongs, so the folder cannot
        // be created.
        _game.Folder.Write(DownloadCache.Folder, "in the way");
        Assert.StartsWith($"{Name}: ", Finish(BundleRequest()).Error);
    }

    [Fact]
    public void A_full_disk_is_named_as_the_cause_and_leaves_nothing_in_the_cache()
    {
        var folder = Directory.CreateDirectory(DownloadCache.Folder).FullName;
        // Writes to /dev/full fail on Linux as they do on a full disk. The draft path is a link to
        // it, so the download runs into that error without filling anything.
        var draft = File.CreateSymbolicLink(Path.Combine(folder, "draft"), "/dev/full").FullName;

        // DownloadAsync is called directly because it takes the draft and final paths as
        // arguments, which lets the link stand in for the draft.
        var request = Finish(new WebRequest<BundleFile>(_game.UrlOf(Name), Name, async download =>
        {
            var file = await DownloadCache.DownloadAsync(_game.Manifest.Find(Name)!, download, draft, Path.Combine(folder, "whole"));
            return () => file;
        }));

        Assert.StartsWith($"{Name}: No space left on device", request.Error);
        // The fault lies with the disk and not with the content, so the request must not be
        // reported as unreadable.
        Assert.False(request.IsUnreadable);
        Assert.Empty(Cached);
    }

    [Fact]
    public void A_download_shows_progress_and_one_that_was_killed_leaves_a_usable_cache()
    {
        _game.Site.Spoil(Name, SiteFault.Stalled);
        var request = BundleRequest().Send();
        // The stalled site stops partway, so the run is stepped until nearly half has arrived and
        // a draft is certain to be on the disk.
        _run.StepUntil(() => request.Progress > 0.49f);
        Assert.False(request.IsDone);
        var draft = Cached.Single();
        // Disposing the run is an orderly end that removes the draft, which a kill would not do.
        // The draft is therefore copied aside first and put back afterwards; File.Move would throw
        // if the old one were still there.
        File.Copy(draft, _game.Folder.PathOf("as a kill leaves it"));
        _run.Dispose();
        File.Move(_game.Folder.PathOf("as a kill leaves it"), draft);
        _game.Site.MendAll();

        _run = _game.Start();

        Assert.Equal("", Finish(BundleRequest()).Error);
        // Single proves that the leftover draft is gone as well as that the whole file is stored.
        Assert.Equal($"{_game.Manifest.HashOf(Name)}.pkb", Path.GetFileName(Cached.Single()));
    }

    [Fact]
    public void A_certificate_that_nobody_vouches_for_is_refused()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        // Port 0 lets the system choose a free port, which LocalEndpoint then reports for the
        // address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The task is not awaited, so a handshake that the client breaks off does not fail the
        // test from the server's side. If the client did accept the certificate, it would get a
        // valid empty answer and the assertions below would fail.
        _ = Task.Run(async () =>
        {
            using var secure = new SslStream((await listener.AcceptTcpClientAsync()).GetStream());
            await secure.AuthenticateAsServerAsync(certificate);
            await secure.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
        });

        var request = Finish(WebRequest.ForText($"https://{listener.LocalEndpoint}/"));
        Assert.Contains("certificate", request.Error);
        Assert.Equal(Client.LaunchFault.UntrustedCertificate, Client.LaunchFaults.Of(request.Failure));
    }

    private WebRequest<Bundle> BundleRequest() => WebRequest.ForBundle(_game.UrlOf(Name), _game.Manifest.Find(Name)!);

    /// <summary>
    /// Sends the request and steps the run until it is done, whether it succeeded or failed, then
    /// returns the same request so that callers can chain on it.
    /// </summary>
    private WebRequest<T> Finish<T>(WebRequest<T> request)
        where T : class
    {
        request.Send();
        _run.StepUntil(() => request.IsDone);
        return request;
    }
}
