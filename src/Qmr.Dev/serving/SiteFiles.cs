using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Qmr.Dev;

/// <summary>
/// Serves the site's files. Each is opened before its length is taken, so that a file which a pack replaces meanwhile is sent
/// whole, the old or the new, where a look at the name and then a read could meet two different files.
/// </summary>
internal sealed class SiteFiles(string root)
{
    private static readonly FileExtensionContentTypeProvider Types = new();

    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

    public async Task Serve(HttpContext context, RequestDelegate next)
    {
        var (request, response) = (context.Request, context.Response);
        var isHead = HttpMethods.IsHead(request.Method);
        if (!(isHead || HttpMethods.IsGet(request.Method)) || Open(request.Path) is not { } file)
        {
            await next(context);
            return;
        }
        await using (file)
        {
            response.ContentType = Types.TryGetContentType(file.Name, out var type) ? type : "application/octet-stream";
            response.ContentLength = file.Length;
            if (!isHead)
                await file.CopyToAsync(response.Body, context.RequestAborted);
        }
    }

    /// <summary>Null for a name outside the site, a folder, or a file that is not there.</summary>
    private FileStream? Open(PathString requested)
    {
        var path = Path.GetFullPath(Path.Combine(_root, (requested.Value ?? "").TrimStart('/')));
        if (!path.StartsWith(_root, StringComparison.Ordinal) || !File.Exists(path))
            return null;
        try
        {
            return new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1 << 16, FileOptions.Asynchronous);
        }
        catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
