/*
 * Checks that calls made on the SDK's script and C# surface come out on the native side under the
 * expected name and with the expected values. The first test reads a text table, in which a header
 * sets a pair of prefixes for the rows below it; each row is run as Lua and compared with the end
 * of the recorded call list. The second test calls C# methods directly and compares the whole
 * list. In both, Answers supplies what the native half returns, and Calls() hands over what was
 * recorded since it was last read, which keeps the rows apart.
 */
namespace Qmr.Client.Tests;

/// <summary>
/// The table writes native calls in a notation of its own. A string handed on as bytes stands in
/// angle brackets, so UploadHeadIcon('s', 'c', 'png') expects &lt;png&gt;, and a 64-bit integer
/// ends in LL, so the 5 of NotifyWithImage becomes 5LL. The native prefix is put before the first
/// call only; a row that expects two, as ShowProgress('m') does, has to spell out the second in
/// full. An argument that is not passed on is left out on the right, as the 't' of CancelNotify(1,
/// 't').
/// </summary>
public sealed class OutgoingCallTests : SdkRun
{
    // "Script prefix => native prefix" begins a group. A call without an arrow arrives under its own name, with the same values.
    private const string Table = """
        TarnFunction. => core.LoginMgr:
        LoginByOneClick()
        LoginByOneClickV2()
        LoginByHashAccountId()
        LoginByPlayerIDWithPassword('123456789', 'abc123')
        LoginByNativePlatform() -> LoginByGooglePlay()
        LoginByFacebook() -> LoginByFacebook({'public_profile'}, false)
        LoginByFacebook(true) -> LoginByFacebook({'public_profile'}, true)
        LoginByFacebook({'a', 'b'}) -> LoginByFacebook({'a', 'b'}, false)
        LoginByFacebook({'a'}, true)
        LoginByBrindleFacebook('token') -> LoginByBrindleFacebook({'public_profile'}, false)
        LoginByBrindleFacebook(true) -> LoginByBrindleFacebook({'public_profile'}, true)
        LoginByBrindleFacebook({'a'}) -> LoginByBrindleFacebook({'a'}, false)
        LoginByBrindleFacebook({'a'}, true)
        ClearInfoForLogin() -> ClearTarnInfoForLogin()
        GetDeviceId() -> GetDeviceID()
        GetPlayerId() -> GetPlayerID()
        GetPassword() -> GetOneClickPassword()
        GetServerUrl() -> GetServiceURL()
        GetLoginSession()
        GetLoginPasskey() -> GetPassKey()
        HasInfoForLogin()
        IsNewAccount()
        GetBindPlatformList() -> GetBindPlatformListString()
        IsBindAnyPlatform()
        BindNativePlatform() -> BindByGooglePlay()
        UnBindNativePlatform() -> UnBindGooglePlay()
        BindByFacebook()
        BindByFacebook({'a'}, true)
        BindByBrindleFacebook('token') -> BindByBrindleFacebook()
        BindByBrindleFacebook({'a'}, true)
        UnBindFacebook()
        RequestSetNickname('n') -> RequestSetNickname()
        CheckRequestSetNickname('n') -> CheckRequestSetNickname('42', 'n')
        GetDSSDownloadURL()
        BaseProcLua. => core.LoginMgr:
        SetTarnFunctionURL(0, 'u') -> SetServiceURL('u')
        SetTarnFunctionURL(1, 'u') -> SetDSSUploadURL('u')
        SetTarnFunctionURL(2, 'u') -> SetDSSDownloadURL('u')
        SetTarnFunctionURL(3, 'u') -> SetImagePersonalUploadURL('u')
        SetTarnFunctionURL(4, 'u') -> SetImageMessageUploadURL('u')

        TarnFunction. => platform.MobileMailPlatform.
        IsBindEmail()
        BindEmailAccount('a', 'p')
        UnBindEmailAccount('a', 'p')
        CreateEmailAccount('a', 'p')
        LoginEmailAccount('a', 'p')
        ModifyEmailAccountPassword('old', 'new') -> ModifyEmailAccountPassword('me@example.com', 'old', 'new')
        ForgotEmailAccountPassword('a')
        GetMobileMailAccount()
        SetMobileMailAccount('me@example.com')
        OpenLoginMailPanel() -> OpenLoginPanel()
        OpenCreateMailPanel() -> OpenCreatePanel()
        OpenModifyMailPanel() -> OpenModifyPanel()
        OpenForgotMailPanel() -> OpenForgotPanel()

        TarnTools. => core.common.utils.ZxTools.
        SafeToast('m')
        CheckNetworkConnection()
        GetNetworkType()
        CopyToClipboard('l', 'm', 't')
        CopyToClipboard('m', 't') -> CopyToClipboard('Tarn', 'm', 't')
        GetDeviceLanguage()
        GetDeviceLanguageAfterMapping()
        SetSDKLanguage(2)
        GetSDKLanguage()
        GetFacebookAndroidKeyHashes()
        RestartOrrin()
        TarnTools. => core.common.utils.WaitProgress:
        ShowProgress('m') -> SetProgressMessage('m'); core.common.utils.WaitProgress:ShowProgress()
        DismissProgress()

        TarnFunction. => platform.TarnPlatform.
        OpenLoginAccountPanel()
        OpenUserCenterPanel()
        ModifyPassword('a', 'b') -> ModifyTarnPassword('a', 'b')
        UseSystemData(true)
        WebBillingTest_SendTradeData()
        AdditionalTarnProtocol(98, {'a'}, 99, Note) -> AdditionalTarnProtocol(98, {'a'})
        AdditionalGameProtocol(98, {'a'}, 99, Note) -> AdditionalGameProtocol(98, {'a'})
        AdditionalApiProtocol(98, {'a'}, 99, Note) -> AdditionalApiProtocol(98, {'a'})
        TarnPlatform. => platform.TarnPlatform.
        OpenPrivacyPanel()
        OpenReadmePanel()
        OpenModifyPasswordPanel()
        OpenLoginPasswordPanel()
        OpenTelephoneVertifyPanel()
        OpenPlatformBindingPanel()
        OpenFanPagePanel()
        OpenNewsPanel()
        OpenFaqPanel()
        RecordStop_SyncLock()
        RecordCancel_SyncLock()
        PlayTemporaryVoice()
        StopTemporaryVoice()
        UploadTemporaryVoice()
        GiveUpTemporaryVoice()
        AdjustVolumeShowUI()
        StopAllPlayingFiles()
        OpenURL('u', true, 't')
        OpenURLWithFullScreen('u', true, 't') -> OpenURLwithFullScreen('u', true, 't')
        RecordStart_SyncLock(9, true)
        RecordStart_SyncLock(true)
        RecordPersonalVoiceStart_SyncLock('s', 'c', 1, 9, true)
        RecordPersonalVoiceStart_SyncLock('s', 'c', 1, true)
        IsPlayingTemporaryVoice()
        DownloadAndPlayFile('k')
        StopPlayingFile('k')
        IsPlayingFile('k')
        SetEnableMultiVoicePlayer(true)
        SetValue_SystemSetting('k', 'v')
        GetValue_SystemSetting('k')
        GetMAXVolume()
        GetVolume()
        SetVolume(3)
        SetVoiceVolume(3)
        UploadHeadIcon('s', 'c', 'png') -> UploadPersonalImage('HeadIcon', 's', 'c', <png>)
        UploadRecentImage('s', 'c', 'png') -> UploadPersonalImage('RecentImage', 's', 'c', <png>)
        UploadMessageImage('large', 'small') -> UploadMessageImage(<large>, <small>)
        GetEnvironment()

        TarnFunction. => platform.BrindlePlatform.
        LoginByZXAccount() -> OpenDevLoginPanel()
        BaseProcLua. => platform.BrindlePlatform.
        StartWebView('n', 1, 2, 'l', 't', 'c') -> StartZXWeb('n', '1', '2', 'l', 't', 'c')
        BrindlePlatform.Instance(): => platform.BrindlePlatform.
        StartZXWebExtend('n', 's', 'r', 'l', 't', 'c', 1)
        DoPurchase('s', 'c', 'n', 'i', 't')

        BrindlePlatform.Instance(): => platform.GooglePlatform.
        RequestZXOrderList('s', 'c', 'n')
        TarnFunction. => platform.GooglePlatform.
        IsBindNativePlatform() -> IsBindGoogle()
        BaseProcLua. => platform.GooglePlatform.
        InitGoogleIAB() -> InitGoogleIAB('billing')
        Notify('i', 1, 't', 'm', 1800000000000) -> Notify('i', 1, 't', 'm', 1800000000000LL)
        Notify('i', 1, 't', 'm', 3000000) -> Notify('i', 1, 't', 'm', 3000001000LL)
        CancelNotify(1, 't') -> CancelNotify(1)
        CancelAllNotify()
        GooglePlatform.Instance(): => platform.GooglePlatform.
        DoPurchase('d', 's', 'c', 'n', 'x')
        GetSkuPrice('s')
        GetSkuCurrency('s')
        GetSkuFormatPrice('s')
        RecheckProductList()
        ConsumeAllForTest()
        InitGooglePlayApi()
        ShowArchievemet()
        UnlockAchievement('a', true)
        IncrementAchievements('a', 2)
        NotifyWithImage('i', 1, 't', 'm', 5, 'png') -> NotifyWithImage('i', 1, 't', 'm', 5LL, <png>)
        NotifyWithURL('i', 1, 't', 'm', 5LL, 'u')
        GooglePlatform. => platform.GooglePlatform.
        GetBindGoogleUID()
        GetGoogleAccountDisplayName()
        GetGoogleAccountEmail()
        GetGoogleAccountUID()
        GetGoogleAccountType()
        GetGoogleAccountPhotoUri()
        SignOut()
        RevokeAccess()

        TarnFunction. => platform.FacebookPlatform.
        IsBindFacebook()
        FacebookPlatform. => platform.FacebookPlatform.
        ShareLink('u')
        SharePhoto('png') -> SharePhoto(<png>)
        RequestFriendList()
        GetFriendList()
        GetFriendName('u')
        SetGameFacebookAppId('a')
        SetGameFacebookAppName('a')
        SendGameRequest('t', 'm', true)
        GetGameRequestList()
        DeleteGameRequest('r')
        GetGameFBUID() -> GetGameFBUserID()
        GetFacebookDisplayName()
        GetFacebookPhotoUri()
        GetFacebookUID()
        GetBindFacebookUID()
        LogEvent('e') -> LogEvent('e', '', '')
        LogEvent('e', 1.5) -> LogEvent('e', '1.5', '')
        LogEvent('e', { won = true }) -> LogEvent('e', '', '{"won":true}')
        LogEvent('e', 2, { level = 7 }) -> LogEvent('e', '2', '{"level":7}')

        TelephoneVerifyPlatform.Instance(): => platform.TelephoneVerifyPlatform:
        GetTelephoneVerifyStatus()
        StartTelephoneBind('+8860912345678') -> StartTelephoneBind('+886912345678')
        """;

    /// <summary>
    /// Some rows depend on the answers set up first: CheckRequestSetNickname('n') gains '42' from
    /// GetPlayerID, and ModifyEmailAccountPassword('old', 'new') gains the address from
    /// GetMobileMailAccount. The rows run from top to bottom in one client, so state that one of
    /// them sets is still there for the next. A new row belongs under the header whose two prefixes
    /// fit it, and needs an arrow only if the native call differs from the script's.
    /// </summary>
    [Fact]
    public void Each_call_of_a_script_reaches_the_native_half_by_its_exact_name_and_values()
    {
        (Answers["GetLoginSession"], Answers["GetPlayerID"]) = ("token", "42");
        (Answers["GetMobileMailAccount"], Answers["IsBindEmail"]) = ("me@example.com", true);
        // The clock stands one second after the epoch so that the Notify rows have a fixed result:
        // 3000000 seconds become 3000000 * 1000 + 1000 = 3000001000 milliseconds, while
        // 1800000000000 goes through unchanged. With a running clock that sum would differ from
        // run to run.
        Run.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(1);

        // Script prefix at 0, native prefix at 1. The array lives outside the lambda so that a
        // header's pair lasts for the rows after it. It starts empty, so a table that does not
        // begin with a header fails on the index.
        string[] prefixes = [];
        // Assert.All goes on after a failed row and reports the failures together, so one wrong
        // name does not hide the next.
        Assert.All(Rows(Table), row =>
        {
            // A header has => but no ->, so its whole text is in Left. It makes no call and only
            // changes the prefixes.
            if (row.Left.Contains("=>"))
            {
                // The closing . or : stays part of each prefix, because native names use both:
                // 'BaseProcLua. => core.LoginMgr:' gives 'BaseProcLua.' and 'core.LoginMgr:'.
                prefixes = row.Left.Split(" => ");
                return;
            }
            // The row is pasted behind its prefix and run as source text, so Left has to be valid
            // Lua, tables such as {'a', 'b'} included.
            Run.Lua(prefixes[0] + row.Left);
            // Only the end is compared, because a script function may read native state before it
            // makes the call that the row is about. The '; ' in front of both sides forces the
            // match to begin where a call begins, even if the list holds a single call.
            Assert.EndsWith($"; {prefixes[1]}{row.Right ?? row.Left}", $"; {Calls()}");
        });
    }

    /// <summary>
    /// Native names differ from the C# ones in places: Logout of TwitterPlatform arrives as LogOut,
    /// GetHostInfo('h') as CheckHostInfo('h'), and OpenMainFrame with OrrinFC_ in front.
    /// LoginMgr.ClearInfoForLogin keeps its name, though the script function of that name arrives
    /// as ClearTarnInfoForLogin. An empty expectation means that nothing may arrive. It stands for
    /// an image of 2,097,153 bytes, which is 2 * 1024 * 1024 + 1, for CloseVolumeUI, and for URL
    /// kind 5, one past the kinds 0 to 4 in the script table.
    /// </summary>
    [Fact]
    public void The_calls_that_scripts_cannot_make_arrive_too()
    {
        (Action Call, string Expected)[] table =
        [
            (LoginMgr.ClearInfoForLogin, "core.LoginMgr:ClearInfoForLogin()"),
            (() => LoginMgr.GetAccessToken(), "core.LoginMgr:GetAccessToken()"),
            (() => MobileMailPlatform.GetBindMailUID(), "platform.MobileMailPlatform.GetBindMailUID()"),
            (BrindlePlatform.OpenMainFrame, "platform.BrindlePlatform.OrrinFC_OpenMainFrame()"),
            (BrindlePlatform.OpenWebFrame, "platform.BrindlePlatform.OrrinFC_OpenWebFrame()"),
            (BrindlePlatform.OpenFirstLoginPanel, "platform.BrindlePlatform.OpenFirstLoginPanel()"),
            (BrindlePlatform.OpenLoginZXAccountPanel, "platform.BrindlePlatform.OpenLoginZXAccountPanel()"),
            (BrindlePlatform.OpenCreateZXAccountPanel, "platform.BrindlePlatform.OpenCreateZXAccountPanel()"),
            (BrindlePlatform.OpenModifyZXPasswordPanel, "platform.BrindlePlatform.OpenModifyZXPasswordPanel()"),
            (BrindlePlatform.OpenForgotWebview, "platform.BrindlePlatform.OpenForgotWebview()"),
            (BrindlePlatform.OpenGetBackPanel, "platform.BrindlePlatform.OpenGetBackPanel()"),
            (BrindlePlatform.CloseAllPanell, "platform.BrindlePlatform.CloseAllPanell()"),
            (() => BrindlePlatform.StartWebBilling("n", "s", "l", "t"), "platform.BrindlePlatform.StartWebBilling('n', 's', 'l', 't')"),
            (FacebookPlatform.LogOut, "platform.FacebookPlatform.LogOut()"),
            (() => FacebookPlatform.GameRequest("m"), "platform.FacebookPlatform.GameRequest('m')"),
            (TwitterPlatform.Logout, "platform.TwitterPlatform.LogOut()"),
            (() => TwitterPlatform.Compose("m", "p"), "platform.TwitterPlatform.Compose('m', 'p')"),
            (() => InstagramPlatform.SharePhoto("p"), "platform.InstagramPlatform.SharePhoto('p')"),
            (RealTimeVoicePlatform.Instance().SyncAllHostInfo, "platform.RealTimeVoicePlatform.SyncAllHostInfo()"),
            (() => RealTimeVoicePlatform.Instance().GetHostInfo("h"), "platform.RealTimeVoicePlatform.CheckHostInfo('h')"),
            (PermissionManager.Instance().OpenPermissionSetting, "core.common.PermissionManager:OpenPermissionSetting()"),
            (() => PermissionManager.Instance().RequestPermission("p", null), "core.common.PermissionManager:RequestPermission('p')"),
            (() => GooglePlatform.Instance().NotifyWithImage("i", 1, "t", "m", 5, new byte[2_097_153]), ""),
            (TarnPlatform.CloseVolumeUI, ""),
            (() => BaseProcLua.SetTarnFunctionURL(5, "u"), ""),
        ];
        // Building the table already runs code: a method group such as
        // RealTimeVoicePlatform.Instance().SyncAllHostInfo evaluates Instance() at once, not when
        // the row is called. What has been recorded up to here is dropped, so that it does not
        // count against the first row.
        Calls();

        Assert.All(table, row =>
        {
            // An Action has no result, so a value returned by a call such as GetAccessToken is
            // discarded and the row judges only what was sent.
            row.Call();
            // The whole list has to match here, so an additional read of native state fails the
            // row as well. An empty expectation could not be tested by its ending, since any text
            // ends with an empty string.
            Assert.Equal(row.Expected, Calls());
        });
    }
}
