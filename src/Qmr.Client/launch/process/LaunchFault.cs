using System.Net;
using System.Security.Authentication;

namespace Qmr.Client;

/// <summary>
/// What ended a launch, as the error dialog tells it: the network, the game's site or this machine. A player who reads that the
/// site lacks a file knows that checking the cable will not help.
/// </summary>
public enum LaunchFault
{
    /// <summary>The connection failed, stalled or broke off. The game's own text says so.</summary>
    Network,

    /// <summary>The site answered 404 or 410, as while a version is still being uploaded.</summary>
    MissingFile,

    /// <summary>A file is not the one that the game's author signed: altered on the way, or another site's error page.</summary>
    NotSigned,

    /// <summary>The site serves an older pack than the player has already taken.</summary>
    OlderVersion,

    /// <summary>The site's certificate is not trusted, expired or for another host.</summary>
    UntrustedCertificate,

    /// <summary>The site compresses a file in a way that cannot be undone.</summary>
    RefusedCompression,

    /// <summary>The site answers with an error of its own, or with documents that do not fit together.</summary>
    SiteAnswer,

    NoSpace,
    CannotWrite,
    PathTooLong,

    /// <summary>A file lies where the player's folder, or a folder on its way, should be.</summary>
    NotAFolder,
}

/// <summary>The error dialog's words for each <see cref="LaunchFault"/>, in one place.</summary>
public static class LaunchFaults
{
    private const string TryLater = "請稍後再重新開啟遊戲。";

    /// <summary>In the client's own words, in place of the game's text; none for the network, which the game's text is about.</summary>
    public static string? LineOf(LaunchFault fault) => fault switch
    {
        LaunchFault.Network => null,
        LaunchFault.MissingFile => $"遊戲網站上缺少需要的檔案，可能正在更新。\n{TryLater}",
        LaunchFault.NotSigned => $"遊戲網站傳來的檔案與官方發布的不符。\n{TryLater}",
        LaunchFault.OlderVersion => $"遊戲網站提供的版本比你已取得的還舊。\n{TryLater}",
        LaunchFault.UntrustedCertificate => "無法確認遊戲網站的安全憑證。\n請確認電腦的日期與時間正確後，重新開啟遊戲。",
        LaunchFault.RefusedCompression => $"遊戲網站傳來的資料無法解壓縮。\n{TryLater}",
        LaunchFault.SiteAnswer => $"遊戲網站暫時無法提供遊戲資料。\n{TryLater}",
        LaunchFault.NoSpace => "磁碟空間不足，無法寫入遊戲資料。\n請清出空間後，重新開啟遊戲。",
        LaunchFault.CannotWrite => "存放遊戲資料的資料夾無法寫入。\n請確認資料夾可以寫入後，重新開啟遊戲。",
        LaunchFault.NotAFolder => "存放遊戲資料的資料夾位置上有一個檔案，無法建立資料夾。\n請移開這個檔案後，重新開啟遊戲。",
        _ => "存放遊戲資料的路徑超過系統的長度上限。\n請將遊戲資料移到較短的路徑後，重新開啟遊戲。",
    };

    /// <summary>The line under it: for a fault of this machine, the player's folder, where everything that the launch writes lies.</summary>
    public static string? DetailOf(LaunchFault fault) => !IsLocal(fault) ? null
        : LocalFailure.Shortened(fault == LaunchFault.NotAFolder && LocalFailure.BlockingFile() is { } file ? file : Application.PersistentFolder);

    public static bool IsLocal(LaunchFault fault) => fault >= LaunchFault.NoSpace;

    /// <summary>The kind of a failed request or step. What is not known to be the site's or this machine's counts as the network's.</summary>
    public static LaunchFault Of(Exception? failure)
    {
        if (LocalFailure.KindOf(failure) is { } local)
            return local;
        for (var error = failure; error is not null; error = error.InnerException)
        {
            switch (error)
            {
                case AuthenticationException:
                    return LaunchFault.UntrustedCertificate;
                case ContentEncodingException:
                    return LaunchFault.RefusedCompression;
                case ServerAnswerException { Status: HttpStatusCode.NotFound or HttpStatusCode.Gone }:
                    return LaunchFault.MissingFile;
                case ServerAnswerException:
                    return LaunchFault.SiteAnswer;
                case InvalidDataException:
                    // What a download is checked against: the manifest's signature, a bundle's hash and size.
                    return LaunchFault.NotSigned;
            }
        }
        return LaunchFault.Network;
    }
}
