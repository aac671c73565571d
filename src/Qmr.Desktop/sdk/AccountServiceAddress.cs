namespace Qmr.Desktop;

/// <summary>Where the account service may be. Its requests carry passwords and tokens, which must not cross a network in the clear.</summary>
public static class AccountServiceAddress
{
    /// <returns>Why no request may go to the address, to follow "The address …"; none when requests may.</returns>
    public static string? RefusalOf(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri is ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }) and { Query: "", Fragment: "" }
            ? null
            : $"must be https, or http on loopback, without a query, not \"{address}\"";
}
