namespace Qmr.Client;

/// <summary>The manager's record of one bundle.</summary>
internal sealed class BundleInfo(BundleListing listing)
{
    public BundleListing Listing => listing;

    /// <summary>The file name as the manifest lists it.</summary>
    public string File => listing.Name;

    /// <summary>The source files that stand for the bundle, where no packed one is used.</summary>
    public AssetStore? Loose { get; init; }

    /// <summary>The live entry that all requests share; none before the first request and after expiry.</summary>
    public WWWBundleRef? Entry { get; set; }
}
