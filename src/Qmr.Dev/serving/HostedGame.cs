using Microsoft.AspNetCore.Http;
using Qmr.SampleServer;

namespace Qmr.Dev;

/// <summary>A project with all its servers running on loopback, on ports that the system chose, and a folder to pack it to.</summary>
public sealed class HostedGame : IDisposable
{
    private readonly ScratchFolder? _scratch;
    private readonly PatchServer _site;

    /// <param name="project">The game.</param>
    /// <param name="folder">Where to pack to. Without one, a folder of this object's own is used and deleted.</param>
    /// <param name="port">The site's port.</param>
    /// <param name="intercept">Sees each request to the site first.</param>
    /// <param name="serverFolder">Where the servers keep what outlives them. Default: .qmr/server in the project.</param>
    /// <param name="siteUrl">Where another web server serves the site folder. Then the one here answers only the account service.</param>
    public HostedGame(
        GameProject project, string? folder = null, int port = 0, Func<HttpContext, RequestDelegate, Task>? intercept = null,
        string? serverFolder = null, string? siteUrl = null)
    {
        Project = project;
        Folders = new(folder ?? (_scratch = new(project.WorkPath("runs"))).Root);
        Folders.Claim();
        Accounts = new(Path.Combine(serverFolder ?? project.WorkPath("server"), "accounts"));
        _site = new(siteUrl is null ? Folders.Site : null, port, intercept, new AccountService(Accounts, ReportFault).AnswerAsync);
        Servers = new(Accounts.Redeem, ReportFault);

        // Servers start before the pack, because their addresses go into the server list and the build settings.
        Options = new(siteUrl ?? _site.Url)
        {
            LoginServer = Servers.Login,
            AccountServiceUrl = _site.Url + PackOptions.AccountServicePath,
        };
    }

    public GameProject Project { get; }

    public PackFolders Folders { get; }

    /// <summary>The accounts behind the account service, with which the game's servers redeem a login's ticket.</summary>
    public AccountBook Accounts { get; }

    /// <summary>The login and map servers.</summary>
    public GameServers Servers { get; }

    /// <summary>What points a pack at these servers.</summary>
    public PackOptions Options { get; }

    public BundleManifest Pack(PackOptions options, TextWriter log) => Packer.Pack(Project, Folders, options, log);

    public void Dispose()
    {
        Servers.Dispose();
        _site.Dispose();
        _scratch?.Dispose();
    }

    private static void ReportFault(Exception error) => Console.Error.WriteLine($"A sample server failed a request: {error.Message}");
}
