using Microsoft.AspNetCore.Http;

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
    public HostedGame(GameProject project, string? folder = null, int port = 0, Func<HttpContext, RequestDelegate, Task>? intercept = null)
    {
        Project = project;
        Folders = new(folder ?? (_scratch = new(project.WorkPath("runs"))).Root);
        Folders.Claim();
        _site = new(Folders.Site, port, intercept);

        // Servers start before the pack, because their addresses go into the server list and the build settings.
        Options = new(_site.Url);
    }

    public GameProject Project { get; }

    public PackFolders Folders { get; }

    /// <summary>What points a pack at these servers.</summary>
    public PackOptions Options { get; }

    public BundleManifest Pack(PackOptions options, TextWriter log) => Packer.Pack(Project, Folders, options, log);

    public void Dispose()
    {
        _site.Dispose();
        _scratch?.Dispose();
    }
}
