namespace Qmr.Client;

/// <summary>
/// The requests that one call makes for a bundle and its dependencies. The first of them to fail fails the chain: what of it still
/// waits for a slot ends without a fetch, and the bundle's own request with the dependency's error.
/// </summary>
internal sealed class RequestChain
{
    public bool HasFailed { get; set; }
}
