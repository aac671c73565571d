using Qmr.Client;

namespace Qmr.Desktop;

// Storing the login in the player's folder, which another client may share, and telling the player what could not be stored.
internal sealed partial class AccountClient
{
    // Leaving the game saves too, so the account is lost only when that save fails as well.
    private const string UnsavedLoginText = "無法在這台電腦上保存帳號：{0}。遊戲會在下次存檔時再試，離開遊戲時也會再試；若都無法保存，這個帳號將會遺失。";
    private const string FullDiskText = "資料夾「{0}」所在的磁碟已滿，請騰出磁碟空間";
    private const string RefusedWriteText = "資料夾「{0}」拒絕寫入，請讓它可以寫入";
    private const string BlockedText = "「{1}」是一個檔案，擋住了資料夾「{0}」";
    private const string UnwritableText = "資料夾「{0}」無法寫入（{1}）";

    private const string OtherLoginText = "這台電腦上的另一個遊戲視窗已保存帳號 {0}，所以帳號 {1} 沒有保存；下次開啟遊戲時會登入帳號 {0}。";

    private const float UnsavedLoginSeconds = 12;

    private (string Stored, string Unstored)? _toldOfOtherLogin;

    /// <summary>
    /// Stores the login, unless another client stored another account since this one read it: that account's password may be
    /// nowhere else. Then the player is told, and this one plays on unstored.
    /// </summary>
    private void Store(StoredLogin login)
    {
        using (_loginLock is null ? StoredLogin.Lock() : null)
        {
            var stored = StoredLogin.Reload();
            if (stored.Exists && !stored.IsAccountOf(_known ?? StoredLogin.None) && !stored.IsAccountOf(login))
            {
                if (!login.Exists)
                {
                    EngineLog.Warning($"Another client stored the login of {stored.PlayerId}, which this one's logout leaves stored.");
                    return;
                }
                // Once for each pair, and not at every login that follows.
                if (_toldOfOtherLogin == (stored.PlayerId, login.PlayerId))
                    return;
                _toldOfOtherLogin = (stored.PlayerId, login.PlayerId);
                EngineLog.Error($"Another client stored the login of {stored.PlayerId}, so that of {login.PlayerId} is not stored over it.");
                Notify(string.Format(OtherLoginText, stored.PlayerId, login.PlayerId), UnsavedLoginSeconds);
                return;
            }
            _known = login;
            // A device that cannot store the login can still play with it, and the next save tries again.
            EngineLog.Guard(login.Save);
        }
    }

    /// <summary>Once while the login is unwritten: the account, whose password may be nowhere else, is lost when the game ends.</summary>
    private void WarnOfUnsavedLogin()
    {
        if (StoredLogin.IsSaved || !Login.Exists)
        {
            _hasWarnedOfUnsavedLogin = false;
            return;
        }
        if (_hasWarnedOfUnsavedLogin)
            return;
        _hasWarnedOfUnsavedLogin = true;
        EngineLog.Error($"The login of {Login.PlayerId} is not stored in {Application.PersistentFolder} yet.");
        Notify(string.Format(UnsavedLoginText, WhatFailed(ProtectedStorage.Failure)), UnsavedLoginSeconds);
    }

    private static string WhatFailed(Exception? failure)
    {
        var folder = Application.PersistentFolder;
        return LocalFailure.KindOf(failure) switch
        {
            LaunchFault.NoSpace => string.Format(FullDiskText, folder),
            LaunchFault.CannotWrite => string.Format(RefusedWriteText, folder),
            LaunchFault.NotAFolder => string.Format(BlockedText, folder, LocalFailure.BlockingFile()),
            _ => string.Format(UnwritableText, folder, failure?.Message ?? ""),
        };
    }
}
