using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

// The tabs other than Tarn.
public sealed partial class Demo
{
    // Test data of the shares, the web pages and the recorded voices.
    private const string AppLink = "https://127.0.0.1/app-link", AppPicPath = "/storage/emulated/0/Pictures/test.jpg";
    private const string TestPage = "https://127.0.0.1/news";
    private const string FirstVoiceKey = "2024-01-01-12/12345678901/0123456789abc.m4a", SecondVoiceKey = "2024-01-01-13/12345678902/0123456789abd.m4a";

    public static string _appLink = AppLink, _appPicPath = AppPicPath;

    // A one-pixel JPEG stands in for the photo that the share test sends.
    public static string _base64TestImg =
        "/9j/4AAQSkZJRgABAQEASABIAAD/2wBDAP//////////////////////////////////////////////////////////////////////////////////////2wBDAf//////////////////////////////////////////////////////////////////////////////////////wAARCAABAAEDASIAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAAA//EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAUAQEAAAAAAAAAAAAAAAAAAAAA/8QAFBEBAAAAAAAAAAAAAAAAAAAAAP/aAAwDAQACEQMRAD8AN//Z";

    private void DemoVoiceRecord()
    {
        if (DemoButton("錄音 5sec 自動結束並上傳 server"))
            TarnPlatform.RecordStart_SyncLock(5, true);
        if (DemoButton("開始錄音 (需自行停止)"))
            TarnPlatform.RecordStart_SyncLock(true);
        if (DemoButton("結束錄音並上傳 server"))
            TarnPlatform.RecordStop_SyncLock();
        if (DemoButton("取消錄音"))
            TarnPlatform.RecordCancel_SyncLock();
        if (DemoButton("多重播放開關"))
        {
            multiVoice = !multiVoice;
            TarnPlatform.SetEnableMultiVoicePlayer(multiVoice);
        }
        if (DemoButton("下載錄音檔並播放"))
            TarnPlatform.DownloadAndPlayFile(FirstVoiceKey);
        if (DemoButton("下載錄音檔並播放/停止"))
        {
            if (TarnPlatform.IsPlayingFile(SecondVoiceKey))
                TarnPlatform.StopPlayingFile(SecondVoiceKey);
            else
                TarnPlatform.DownloadAndPlayFile(SecondVoiceKey);
        }
        if (DemoButton("停止所有音檔"))
            TarnPlatform.StopAllPlayingFiles();
        if (DemoButton("調整媒體音量_開啟介面"))
            TarnPlatform.AdjustVolumeShowUI();
        if (DemoButton("(IOS ONLY)調整媒體音量_關閉介面"))
            TarnPlatform.CloseVolumeUI();
        volume = FieldRow(volumeLabel, volume, 100, VolumeLimit);
        Space(10);
        if (DemoButton("取得最大系統音量"))
            (volume, volumeLabel) = (TarnPlatform.GetMAXVolume().ToString(), "最大系統音量");
        if (DemoButton("設定系統音量"))
        {
            volumeLabel = "設定系統音量為";
            if (int.TryParse(volume, out var v))
            {
                volume = v.ToString();
                TarnPlatform.SetVolume(v);
            }
        }
        if (DemoButton("取得目前系統音量"))
            (volume, volumeLabel) = (TarnPlatform.GetVolume().ToString(), "目前系統音量");
        if (DemoButton("設定語音音量") && int.TryParse(volume, out var voiceVolume))
        {
            TarnPlatform.SetVoiceVolume(voiceVolume);
            volumeLabel = "語音音量";
        }
    }

    private void DemoFacebook()
    {
        if (DemoButton("登出Facebook"))
            FacebookPlatform.LogOut();
        if (DemoButton("Facebook登入"))
            TarnFunction.LoginByFacebook(["public_profile"]);
        if (DemoButton("Facebook登入(強制更新Token)"))
            TarnFunction.LoginByFacebook(["public_profile"], true);
        var isBound = TarnFunction.IsBindFacebook();
        if (DemoButton(isBound ? "Facebook解綁" : "Facebook綁定"))
        {
            WithSession(
                isBound ? ActionAfterLogin.ACTION_UNBINDFACEBOOK : ActionAfterLogin.ACTION_BINDFACEBOOK,
                isBound ? TarnFunction.UnBindFacebook : TarnFunction.BindByFacebook);
        }
        if (DemoButton("Facebook分享連結"))
            FacebookPlatform.ShareLink(_appLink);
        if (DemoButton("Facebook分享圖片"))
            FacebookPlatform.SharePhoto(Convert.FromBase64String(_base64TestImg));
        if (DemoButton("取得Facebook好友名單"))
            FacebookPlatform.GetGameRequestList();
        if (DemoButton("發送Facebook APP邀請"))
            FacebookPlatform.SendGameRequest("123", "456", true);
    }

    private void DemoNative()
    {
        if (DemoButton("體驗帳號立即玩(產生密碼)"))
            TarnFunction.LoginByOneClickV2();
        if (DemoButton("GooglePlay登入"))
            TarnFunction.LoginByNativePlatform();
        var isBound = TarnFunction.IsBindNativePlatform();
        if (DemoButton("GooglePlay " + (isBound ? "解綁" : "綁定")))
        {
            WithSession(
                isBound ? ActionAfterLogin.ACTION_UNBINDNATIVEPLATFORM : ActionAfterLogin.ACTION_BINDNATIVEPLATFORM,
                isBound ? TarnFunction.UnBindNativePlatform : TarnFunction.BindNativePlatform);
        }
        if (DemoButton("登出Google Play"))
            GooglePlatform.SignOut();
        if (DemoButton("移除權限"))
            GooglePlatform.RevokeAccess();
    }

    private void DemoTSDKUI()
    {
        var hasLogin = TarnFunction.HasInfoForLogin();
        (string Caption, bool NeedsLogin, Action Open)[] panels =
        [
            ("登入選單", false, TarnPlatform.OpenLoginAccountPanel), ("用戶中心", true, TarnPlatform.OpenUserCenterPanel),
            ("綁定平台", true, TarnPlatform.OpenPlatformBindingPanel), ("帳密登入", false, TarnPlatform.OpenLoginPasswordPanel),
            ("修改密碼", true, TarnPlatform.OpenModifyPasswordPanel), ("手機認證", true, TarnPlatform.OpenTelephoneVertifyPanel),
            ("最新公告", true, TarnPlatform.OpenNewsPanel), ("常見問題", true, TarnPlatform.OpenFaqPanel),
            ("粉絲專頁", false, TarnPlatform.OpenFanPagePanel),
        ];
        foreach (var (caption, needsLogin, open) in panels)
        {
            if ((hasLogin || !needsLogin) && DemoButton(caption))
                open();
        }
        foreach (var (caption, titleBar, fullScreen) in (ReadOnlySpan<(string, bool, bool)>)
                 [("內嵌網頁(Title Bar)", true, false), ("內嵌網頁(No Title Bar)", false, false),
                  ("滿版網頁(Title Bar)", true, true), ("滿版網頁(No Title Bar)", false, true)])
        {
            if (!DemoButton(caption))
                continue;
            if (fullScreen)
                TarnPlatform.OpenURLWithFullScreen(TestPage, titleBar, caption);
            else
                TarnPlatform.OpenURL(TestPage, titleBar, caption);
        }
    }

    private void DemoOther()
    {
        const string Write = "android.permission.WRITE_EXTERNAL_STORAGE", Read = "android.permission.READ_EXTERNAL_STORAGE";
        if (DemoButton("測試確認系統權限"))
        {
            foreach (var permission in (string[])[Write, Read])
                EngineLog.Info(permission + " : " + (PermissionManager.Instance().CheckPermission(permission) ? "True" : "False"));
        }
        if (DemoButton("測試要求系統權限"))
        {
            PermissionManager.Instance().RequestPermissions(
                [Write, Read, "android.permission.RECORD_AUDIO"],
                new(OnPermissionConfirm, OnPermissionCancel, OnPermissionDenied));
        }
        nickname_textField = FieldRow("暱稱", nickname_textField);
        Space(10);
        if (DemoButton("設定暱稱"))
        {
            _nickname = nickname_textField;
            TarnFunction.RequestSetNickname(_nickname);
            TarnFunction.CheckRequestSetNickname(_nickname);
        }
        key_textField = FieldRow("key", key_textField, 120);
        value_textField = FieldRow("value", value_textField, 120);
        Space(10);
        if (DemoButton("在外部儲存資料"))
            TarnPlatform.SetValue_SystemSetting(key_textField, value_textField);
        key_textField = FieldRow("key", key_textField);
        value_textField = FieldRow("show value", value_textField);
        Space(10);
        if (DemoButton("取得外部儲存資料"))
            value_textField = TarnPlatform.GetValue_SystemSetting(key_textField);
    }

    private static void OnPermissionConfirm(string[] permissions) =>
        LogPermissions("User override permission OnComfirm callback permissions: ", permissions);

    private static void OnPermissionCancel(string[] permissions) =>
        LogPermissions("User override permission OnCancel callback permissions: ", permissions);

    private static void OnPermissionDenied(string[] permissions)
    {
        PermissionManager.Instance().OpenPermissionSetting();
        LogPermissions("User override permission OnDenied callback permissions: ", permissions);
    }

    private static void LogPermissions(string prefix, string[] permissions) =>
        EngineLog.Info(prefix + string.Concat(permissions.Select(permission => "[" + permission + "]")));

    private void DemoTwitter()
    {
        foreach (var caption in (string[])["登出Twitter", "Twitter登入(透過ZX平台)", "Twitter綁定(透過ZX平台)"])
            NotYet(caption);
        if (DemoButton("Twitter貼文(原生介面)"))
            TwitterPlatform.Compose("QAQ", _appPicPath);
    }

    private void DemoInstagram()
    {
        foreach (var caption in (string[])["登出Instagram", "Instagram登入(透過ZX平台)", "Instagram綁定(透過ZX平台)"])
            NotYet(caption);
        if (DemoButton("Instagram分享"))
            InstagramPlatform.SharePhoto(_appPicPath);
    }

    private void NotYet(string caption)
    {
        if (!DemoButton(caption))
            return;
        EngineLog.Info("待開發");
        TarnTools.SafeToast("待開發");
    }
}
