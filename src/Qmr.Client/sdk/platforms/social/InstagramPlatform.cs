/*
 * Sends a photo to the native Instagram class and leaves the replies to the base class, which
 * raises the matching callback.
 */
namespace Qmr.Client;

/// <summary>Shares photos on Instagram.</summary>
public sealed class InstagramPlatform : SocialPlatform<InstagramPlatform>
{
    public const string INSTAGRAM_PLATFORM_CALLBACK_ONSUCCESS_MSG = "1";
    public const string INSTAGRAM_PLATFORM_CALLBACK_ONCANCEL_MSG = "2";
    public const string INSTAGRAM_PLATFORM_CALLBACK_ONERROR_MSG = "3";
    public const string SHAREPHOTO_API = "SharePhoto";

    /// <summary>
    /// The base class turns the codes into text keys, so these texts work just as Facebook's
    /// integers do.
    /// </summary>
    private InstagramPlatform()
        : base(INSTAGRAM_PLATFORM_CALLBACK_ONSUCCESS_MSG, INSTAGRAM_PLATFORM_CALLBACK_ONCANCEL_MSG, INSTAGRAM_PLATFORM_CALLBACK_ONERROR_MSG)
    {
    }

    public static NativeHandle GetInstagramClass() => Java;

    /// <summary>
    /// Takes the path of an image, where Facebook's method takes its bytes.
    /// </summary>
    public static void SharePhoto(string imgPath) => Java.Call([imgPath]);
}
