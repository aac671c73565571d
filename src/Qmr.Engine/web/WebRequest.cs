using System.Text;

namespace Qmr.Engine;

/// <summary>Makes requests over HTTP or HTTPS. They start with <see cref="WebRequest{T}.Send"/> and work on the thread pool.</summary>
public static class WebRequest
{
    private const int MostBytesInMemory = 32 << 20;

    /// <summary>A request that makes no progress for this long, in true time, ends with an error.</summary>
    public static TimeSpan StallLimit { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public static WebRequest<string> ForText(string url) => new(url, url, ReadTextAsync);

    /// <summary>Posts a JSON text, and reads the answer as <see cref="ForText"/> does. A redirect is an error that names its address.</summary>
    public static WebRequest<string> ForPost(string url, string json) => new(url, url, download =>
    {
        download.Upload = new StringContent(json, Encoding.UTF8, "application/json");
        return ReadTextAsync(download);
    });

    public static WebRequest<Texture> ForPicture(string url) => new(url, url, async download =>
    {
        var picture = Texture.Decode(await download.ReadAllAsync(MostBytesInMemory));
        return () => picture;
    });

    /// <summary>Answered from the <see cref="DownloadCache"/> when that has the listed content.</summary>
    public static WebRequest<Bundle> ForBundle(string url, BundleListing listing)
    {
        var cache = DownloadCache.Current;
        return new(url, listing.Name, async download =>
        {
            var file = await cache.FetchAsync(listing, download);
            return () => new Bundle(file, listing);
        });
    }

    /// <summary>One that is malformed, or not signed by the game's author, ends with <see cref="WebRequest{T}.IsUnreadable"/>.</summary>
    public static WebRequest<BundleManifest> ForManifest(string url)
    {
        var publicKey = BuildSettings.Current[ManifestFile.PublicKeySetting];
        return new(url, url, async download =>
        {
            download.AsksForCompression = true;
            var manifest = ManifestFile.Read(await download.ReadAllAsync(ManifestFile.MostBytes), publicKey);
            return () => manifest;
        });
    }

    private static async Task<Func<string>> ReadTextAsync(Download download)
    {
        download.AsksForCompression = download.Upload is null;
        var text = Encoding.UTF8.GetString(await download.ReadAllAsync(MostBytesInMemory)).TrimStart('\uFEFF');
        return () => text;
    }
}
