using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Qmr.Dev;

/// <summary>A static web server on loopback for a packed site, and the account service. The folder may be filled later.</summary>
public sealed class PatchServer : IDisposable
{
    private readonly WebApplication _server;

    /// <param name="siteFolder">The document root. Without one, only the account service answers.</param>
    /// <param name="port">With 0 the system chooses.</param>
    /// <param name="intercept">Sees each request first, with the step that serves the file.</param>
    /// <param name="accounts">Answers the requests below <see cref="PackOptions.AccountServicePath"/>.</param>
    public PatchServer(
        string? siteFolder, int port = 0, Func<HttpContext, RequestDelegate, Task>? intercept = null, RequestDelegate? accounts = null)
    {
        var root = siteFolder is null ? null : Directory.CreateDirectory(siteFolder).FullName;
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = root ?? AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        _server = builder.Build();
        if (intercept is not null)
            _server.Use(intercept);
        if (accounts is not null)
            _server.Map(PackOptions.AccountServicePath, (IApplicationBuilder branch) => branch.Run(accounts));
        if (root is not null)
            _server.Use(new SiteFiles(root).Serve);
        Task.Run(() => _server.StartAsync()).GetAwaiter().GetResult();
        Url = _server.Urls.Single();
    }

    /// <summary>The site's address, without a closing slash.</summary>
    public string Url { get; }

    public void Dispose() => Task.Run(async () =>
    {
        // A client that is still downloading is cut off rather than waited for.
        await _server.StopAsync(new CancellationToken(canceled: true));
        await _server.DisposeAsync();
    }).GetAwaiter().GetResult();

    /// <summary>Keeps the web host from taking Ctrl+C for itself.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
