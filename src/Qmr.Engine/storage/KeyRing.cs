using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.DataProtection;

namespace Qmr.Engine;

/// <summary>
/// Encrypts with keys in a folder that only the user can read. The data-protection library is named only inside these
/// methods, which are never inlined, so a run that keeps no secret never loads it.
/// </summary>
internal sealed class KeyRing(string folder)
{
    private readonly Lock _opening = new();
    private object? _provider;

    public string Folder => folder;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public string Protect(string purpose, string text) => ProtectorFor(purpose).Protect(text);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public string Unprotect(string purpose, string cipher) => ProtectorFor(purpose).Unprotect(cipher);

    /// <summary>
    /// Opens the ring and makes its key on the thread pool, which takes a frame's time many times over. What fails here is left
    /// for the first real use to report.
    /// </summary>
    public void Prepare() => Task.Run(() =>
    {
        try
        {
            Protect(nameof(Prepare), "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
        }
    });

    private IDataProtector ProtectorFor(string purpose)
    {
        var directory = PlayerFolder.CreateFolder(folder);
        if (!OperatingSystem.IsWindows())
            directory.UnixFileMode = PlayerFolder.FolderMode;
        lock (_opening)
            _provider ??= DataProtectionProvider.Create(directory);
        return ((IDataProtectionProvider)_provider).CreateProtector(purpose);
    }
}
