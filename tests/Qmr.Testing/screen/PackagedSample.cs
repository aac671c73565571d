using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Qmr.Testing;

/// <summary>
/// The sample as players get it: packed by `run.sh serve --site-url`, which also runs the game's servers, with the site behind
/// Debian's own web server rather than one of ours.
/// </summary>
public sealed partial class PackagedSample : IDisposable
{
    private static readonly TimeSpan PackTime = TimeSpan.FromMinutes(4);

    private readonly TemporaryFolder _folder = new();
    private readonly ScreenProgram _site, _servers;

    public PackagedSample()
    {
        var site = Directory.CreateDirectory(_folder.PathOf("out/site")).FullName;
        // Port 0 lets the system choose, and the server says which. It serves whatever lies in the folder when asked.
        _site = Run("/usr/bin/python3", ["-u", "-m", "http.server", "0", "--bind", "127.0.0.1", "--directory", site]);
        try
        {
            var port = SitePort().Match(_site.WaitForLine("Serving HTTP", TimeSpan.FromSeconds(30))).Groups[1].Value;
            SiteUrl = $"http://127.0.0.1:{port}";
            _servers = Run("dotnet", [
                Path.Combine(AppContext.BaseDirectory, "Qmr.Dev.dll"), "serve", "--out", _folder.PathOf("out"), "--site-url", SiteUrl]);
            _servers.WaitForLine("Serving the game's servers", PackTime);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string SiteUrl { get; } = "";

    /// <summary>The player's program in the package.</summary>
    public string Program => _folder.PathOf("out/package/Qmr");

    /// <summary>The player's own folder, which every start of the client shares.</summary>
    public string PlayerFolder => _folder.PathOf("player");

    /// <summary>Path and query of every request that the site has answered, oldest first.</summary>
    public string[] SiteRequests =>
        [.. _site.Output.Select(line => Request().Match(line)).Where(found => found.Success).Select(found => found.Groups[1].Value)];

    /// <summary>What the game's servers have said.</summary>
    public string[] ServerOutput => _servers?.Output ?? [];

    /// <summary>Starts the player's program in a window on the screen, as a player on that desktop would.</summary>
    public ScreenProgram StartClient(VirtualScreen screen) => screen.Start(Program, [], new Dictionary<string, string>
    {
        // Where the system keeps a user's application data.
        ["XDG_DATA_HOME"] = PlayerFolder,
    });

    public void Dispose()
    {
        _servers?.Interrupt(TimeSpan.FromSeconds(20));
        _servers?.Dispose();
        _site.Dispose();
        _folder.Dispose();
    }

    private static ScreenProgram Run(string program, string[] arguments) => new(new ProcessStartInfo(program, arguments));

    [GeneratedRegex(@"port (\d+)")]
    private static partial Regex SitePort();

    [GeneratedRegex("\"GET (\\S+) HTTP")]
    private static partial Regex Request();
}
