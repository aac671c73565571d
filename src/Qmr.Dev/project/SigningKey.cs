/*
 * Keeps a project's ECDSA key as a PEM file in its work folder. Open has Create write the file if
 * there is none, then reads it from disk either way. The caller owns the returned key and must
 * dispose of it.
 */
using System.Security.Cryptography;

namespace Qmr.Dev;

/// <summary>The author's private key, which signs a project's manifests. Packages carry only its public half.</summary>
public static class SigningKey
{
    public static string PathIn(GameProject project) => project.WorkPath("signing-key.pem");

    /// <summary>Reads the project's key, and makes it on first use. The caller holds the pack's lock.</summary>
    internal static ECDsa Open(GameProject project, TextWriter log)
    {
        var path = PathIn(project);
        if (!File.Exists(path))
        {
            Create(path);
            log.WriteLine($"Made this game's signing key, {path}. Keep a private copy: its packages accept patches from no other key.");
        }

        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(path));
            return key;
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            // No caller receives the key on this path, so it is released here.
            key.Dispose();
            throw new ToolException($"{path} is not an ECDSA private key. Put your copy of the key back.", error);
        }
    }

    private static void Create(string path)
    {
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Given at creation, so that the file has no moment with wider rights.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP256))
        using (var file = new FileStream(draft, options))
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(key.ExportPkcs8PrivateKeyPem() + "\n"));
            // The content must reach the disk before the rename, or a crash could leave a cut-off
            // key under the final name.
            file.Flush(flushToDisk: true);
        }
        // Without overwrite, this throws if a key already stands there, rather than replace it.
        File.Move(draft, path);
    }
}
