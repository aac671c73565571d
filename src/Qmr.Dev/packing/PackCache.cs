using System.Text;

namespace Qmr.Dev;

/// <summary>Results of earlier packs, each under a fingerprint of what went into it, so that no work is done twice.</summary>
internal sealed class PackCache(string folder, TextWriter log)
{
    private readonly HashSet<string> _used = [];

    /// <summary>Changes with the code of the engine, the client or the tools.</summary>
    public static string ProgramVersion { get; } = string.Join(
        ' ', new[] { typeof(Asset), typeof(Client.ScriptScramble), typeof(PackCache) }.Select(type => type.Module.ModuleVersionId));

    /// <summary>Stands for the names and contents of files.</summary>
    public static BundleHash Fingerprint(IEnumerable<SourceFile> files) => Fingerprint(files.Select(file => $"{file.Name} {file.Hash()}"));

    public static BundleHash Fingerprint(IEnumerable<string> facts) => BundleHash.Of(Encoding.UTF8.GetBytes(string.Join('\n', facts)));

    /// <summary>The path of a file that <paramref name="make"/> has written, now or for an earlier pack.</summary>
    public string Obtain(string what, BundleHash fingerprint, Action<Stream> make)
    {
        var path = Path.Combine(folder, fingerprint.ToString());
        lock (_used)
            _used.Add(path);
        if (File.Exists(path))
            return path;

        log.WriteLine(what);
        Directory.CreateDirectory(folder);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = File.Create(draft))
            {
                make(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ToolException($"{path} cannot be written: {error.Message.Replace($" : '{draft}'", "")}", error);
        }
        finally
        {
            File.Delete(draft);
        }
        return path;
    }

    /// <summary>Deletes what this pack has not asked for, with the drafts of packs that failed.</summary>
    public void RemoveTheRest()
    {
        foreach (var path in Directory.GetFiles(folder).Except(_used))
            File.Delete(path);
    }
}
