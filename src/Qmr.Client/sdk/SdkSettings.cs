namespace Qmr.Client;

/// <summary>The keys that a build gives to the SDK and to the attribution client. None of them is ever logged.</summary>
public static class SdkSettings
{
    /// <summary>The attribution client's developer key: 22 letters and digits.</summary>
    public static string AttributionKey => BuildSettings.Current[nameof(AttributionKey)];

    /// <summary>The name of the scene object that takes the attribution client's callbacks.</summary>
    public static string AttributionReceiver => BuildSettings.Current[nameof(AttributionReceiver)];

    /// <summary>The store's RSA public key as one line of Base64.</summary>
    public static string BillingKey => BuildSettings.Current[nameof(BillingKey)];

    /// <summary>Ten lower-case hexadecimal digits, shared with the web pages that check the client's requests.</summary>
    public static string WebViewSalt => BuildSettings.Current[nameof(WebViewSalt)];
}
