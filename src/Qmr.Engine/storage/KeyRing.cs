using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.Extensions.DependencyInjection;

namespace Qmr.Engine;

/// <summary>
/// Encrypts with keys in a folder that only the user can read. The data-protection library is named only inside these
/// methods, which are never inlined, so a run that keeps no secret never loads it.
/// </summary>
/// <remarks>
/// The library wraps what went wrong in an error that only points to it; the cause is thrown instead, so that a full disk
/// reads as one.
/// </remarks>
internal sealed class KeyRing(string folder)
{
    private readonly Lock _opening = new();
    private object? _provider;

    public string Folder => folder;

    /// <exception cref="IOException">The key could not be made or read, as on a full disk.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, in a folder that refuses writes.</exception>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public string Protect(string purpose, string text) => WithCause(() => ProtectorFor(purpose).Protect(text));

    /// <exception cref="CryptographicException">The text is no cipher of these keys, or its key is lost.</exception>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public string Unprotect(string purpose, string cipher) => WithCause(() => ProtectorFor(purpose).Unprotect(cipher));

    private static string WithCause(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (CryptographicException error) when (error.InnerException is { } cause)
        {
            if (cause is IOException or UnauthorizedAccessException or CryptographicException)
                ExceptionDispatchInfo.Throw(cause);
            throw new CryptographicException(cause.Message, cause);
        }
    }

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
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
        }
    });

    private IDataProtector ProtectorFor(string purpose)
    {
        var directory = PlayerFolder.CreateFolder(folder);
        // Once a run: a folder that is made again meanwhile has the mode from the start.
        lock (_opening)
        {
            if (_provider is null)
            {
                PlayerFolder.Restrict(directory);
                _provider = DataProtectionProvider.Create(
                    directory, keys => keys.Services.Configure<KeyManagementOptions>(options => options.XmlRepository = new KeyFiles(folder)));
            }
        }
        return ((IDataProtectionProvider)_provider).CreateProtector(purpose);
    }
}
