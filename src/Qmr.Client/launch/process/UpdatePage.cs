namespace Qmr.Client;

/// <summary>
/// Which pages the update dialog may open: those over https, or over http on this machine. Anyone on the way could swap a plain
/// http page for another, and the player would take it for the maker's.
/// </summary>
public static class UpdatePage
{
    /// <returns>Why the address is not opened; none when it may be.</returns>
    public static string? RefusalOf(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return $"\"{address}\" is no address";
        if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            return null;
        return $"\"{address}\" is neither https nor http on this machine";
    }
}
