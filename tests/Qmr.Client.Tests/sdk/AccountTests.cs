/*
 * Tests the account, phone, permission, network and notification code against a simulated platform
 * plugin. Answers sets what platform methods return, Calls returns the calls made since it was
 * last read, and Reply delivers a message as the plugin would. Replies separate their parts with
 * @@@ and list items with ###, and the first number selects the receiver. Requests are often
 * checked locally first, so several tests prove that nothing was sent.
 */
namespace Qmr.Client.Tests;

public sealed class AccountTests : SdkRun
{
    private const string Storage = "android.permission.READ_EXTERNAL_STORAGE";

    [Fact]
    public void The_start_makes_one_plugin_checks_the_storage_permission_and_sets_up_attribution()
    {
        // Touching the listener again must not construct a second plugin, so the call list shows
        // one constructor.
        ZXTSDKMessageListener.Touch();

        Assert.Equal(
            "orrin.OrrinPlugin.<init>(currentActivity, Qmr.Client.Tarn+EventListner); "
            + $"core.common.PermissionManager:CheckPermission('{Storage}')",
            Calls());
        Assert.Equal(("attr", "com.brindle.zxqmr"), (AttributionClient.DeveloperKey, AttributionClient.AppId));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", BaseProcLua.GetTreasureWebViewCK("a"));
    }

    [Fact]
    public void A_script_reads_the_session_and_the_bind_list()
    {
        (Answers["GetLoginSession"], Answers["GetBindPlatformListString"]) = ("token", """{"_GC_":"77"}""");

        Assert.Equal("token", Run.Lua("return TarnFunction.GetLoginSession()"));
        Assert.Equal("77", Run.Lua("return IOSPlatform.Instance():GetBindGameCenterUID()"));
        Assert.Equal("77", Run.Lua("return require('cjson').decode(tostring(TarnFunction.GetBindPlatformList()))._GC_"));
        // No passkey answer was set, and the result is still an array, holding one empty string.
        Assert.Equal("""[""]""", TarnFunction.GetJsonLoginPasskey().ToJsonString());
    }

    /// <summary>
    /// Each row passes the checks before the one it names: nine digits satisfy the player ID check,
    /// so the five-letter password is what gets refused. An empty session counts as not logged in.
    /// </summary>
    [Theory]
    [InlineData("LoginByPlayerIDWithPassword('12345678', '!')", "", "LoginByPlayerIDWithPassword with wrong playerId format!!")]
    [InlineData("LoginByPlayerIDWithPassword('123456789', 'abcde')", "", "LoginByPlayerIDWithPassword with wrong password format!!")]
    [InlineData("ModifyPassword('a', 'a')", "", "Please Login before Modify password!!")]
    [InlineData("ModifyEmailAccountPassword('a', 'b')", "", "Please Login before Modify email account's password!!")]
    [InlineData("ModifyEmailAccountPassword('a', 'b')", "me@example.world", "Current account is not email account!!")]
    [InlineData("ModifyEmailAccountPassword('a', 'a')", "me@example.com", "password count not equals new password!!")]
    [InlineData("SetMobileMailAccount(nil)", "", "Set email account with wrong email format!!")]
    public void A_refused_request_is_logged_and_never_sent(string call, string account, string message)
    {
        (Answers["GetLoginSession"], Answers["GetMobileMailAccount"], Answers["IsBindEmail"]) = (account, account, true);

        Assert.False(Run.Lua<bool>($"return TarnFunction.{call}"));

        Assert.Equal([message], LogTexts);
        // The checks may themselves query the platform, so just the sending methods are ruled out.
        Assert.DoesNotMatch(@"LoginBy|Modify|Set\w+\(", Calls());
    }

    [Fact]
    public void Addresses_are_checked_without_backtracking()
    {
        // Leading zeros in a numeric address and one trailing newline are accepted.
        Assert.All(
            ["a@example.com", "a.b@001.2.3.255", "中文@mail.example.tw", "a@example.com\n"],
            text => Assert.True(FormatChecker.IsEmail(text)));
        // The last address repeats a label 40 times and ends in a dot, the kind of input that
        // makes a backtracking pattern very slow.
        Assert.All(
            [null, "1@example.com", "a@e.com", "a@1.2.3.256", "a@" + string.Concat(Enumerable.Repeat("abcdefgh.", 40))],
            text => Assert.False(FormatChecker.IsEmail(text)));
    }

    [Fact]
    public void A_mail_result_becomes_a_reply_with_a_readable_text()
    {
        // The callback gets the request, the code and the readable text, and the log line is built
        // from the same parts.
        MobileMailPlatform.doMobileMailCallbackOnError = args => Assert.Equal(["Login", "-9", "密碼錯誤(code:-9)"], args!);

        MobileMailReplyResolver.DoResolve("Login", "-9");

        Assert.Equal(["[Login] 密碼錯誤(code:-9)"], LogTexts);
    }

    [Fact]
    public void A_phone_is_bound_only_while_its_code_is_valid_and_no_lock_runs()
    {
        Array.ForEach(["doEventVerifyCodeTimeout", "doEventBindFailLock", "doEventHasBinded"], Listen);
        var phone = TelephoneVerifyPlatform.Instance();
        // Empties the call list so that the later checks see just the phone calls.
        Calls();

        // The third field is the code's remaining life in seconds, the fourth the lock time and
        // the fifth the failures so far.
        Reply("7@@@1@@@0###100###60###0###2###0");
        phone.StartTelephoneBind("0912345678");
        phone.DoTelephoneBind("1234");
        // StartTelephoneBind sent nothing, because a code is still valid.
        Assert.Equal("platform.TelephoneVerifyPlatform:DoTelephoneBind('1234')", Calls());

        Run.Clock.Advance(61);
        // 61 seconds outlast the 60, so this is refused with the timeout event, and the failure
        // count then reads 3. That count makes the next start report the lock.
        phone.DoTelephoneBind("1234");
        Assert.Equal((0, 3, false), (phone.GetVerifyCodeExpiryTime(), phone.GetBindFailCount(), phone.IsWaitToVerify()));
        phone.StartTelephoneBind("0912345678");
        phone.RequestTelephoneVerifyPass();
        // One unreadable field voids the whole reply, so the leading 1 does not mark the phone as
        // bound.
        Reply("7@@@1@@@1###0###0###x###0###0");
        Assert.False(phone.IsBind());
        // Now bound, but with the longest lock an int can hold. The start reports the binding, and
        // the verification request is held back silently.
        Reply("7@@@1@@@1###0###0###2147483647###0###0");
        phone.StartTelephoneBind("0912345678");
        phone.RequestTelephoneVerifyPass();
        Assert.Equal(["doEventVerifyCodeTimeout", "doEventBindFailLock", "doEventHasBinded"], Run.Notes());
        Assert.Equal("", Calls());

        Reply("7@@@1@@@1###0###0###0###0###0");
        phone.RequestTelephoneVerifyPass();
        Assert.Equal("platform.TelephoneVerifyPlatform:RequestTelephoneVerifyPass()", Calls());
        // A valid code is what allows DoTelephoneVerifyPass to be sent.
        Reply("7@@@1@@@1###0###60###0###0###0");
        phone.DoTelephoneVerifyPass("5678");
        Assert.Equal("platform.TelephoneVerifyPlatform:DoTelephoneVerifyPass('5678')", Calls());
    }

    [Fact]
    public void Answers_about_permissions_go_to_the_latest_request()
    {
        Run.Lua("""
            EWndFormID = { GetWndformName = function() return "Bag" end }
            Bag = { Instance = function() return Current end }
            for _, answer in ipairs { "Confirm", "Cancel", "Denied" } do Bag["V_OnPermission" .. answer] = Noting(answer) end
            """);
        var form = new WndForm_Lua(100);
        form.CreateLuaWnd();
        Main.Instance!.RequestPermission();
        // This answer belongs to Main's own request and sets its field to -2. The form's later
        // answers leave that value alone.
        Reply($"0@@@2@@@{Storage}");

        form.RequestPermissions(["a", "b"]);
        // 2 means denied, 1 confirmed and 0 cancelled. The item list is passed on unsplit, and a
        // lone separator arrives as empty text.
        Array.ForEach(["0@@@2@@@a###b", "0@@@1@@@a", "0@@@0@@@###"], Reply);

        Assert.EndsWith($"RequestPermissions({{'{Storage}'}}); core.common.PermissionManager:RequestPermissions({{'a', 'b'}})", Calls());
        Assert.Equal(["Denied a###b", "Confirm a", "Cancel "], Run.Notes());
        Assert.Equal(-2, Main.iConfirm_READ_EXTERNAL_STORAGE);
    }

    [Fact]
    public void The_network_type_is_polled_every_ten_seconds_and_reported_when_it_changes()
    {
        Listen("V_UpdateTarnNetWorkType");
        Answers["GetNetworkType"] = "4g";
        // Ends just before the first poll at ten seconds, so "4g" is never read.
        Run.StepSeconds(9.5);
        Assert.Empty(Run.Notes());

        foreach (var type in (string[])["wifi", "wifi", "5g", "5g", "3g"])
        {
            Answers["GetNetworkType"] = type;
            Run.StepSeconds(10.1);
        }

        // Five polls give three notes, because a repeated type is not reported again. The second
        // word is the type's number.
        Assert.Equal(["3", "0", "1"], Run.Notes().Select(note => note.Split(' ')[1]));
    }

    // The calls are made on a Thursday.
    [Theory]
    [InlineData("10:29:59", 3, 10, 30, 0, 0, "2026 12 31 10 30 0")]
    [InlineData("10:30:00", 3, 10, 30, 0, 0, "2027 1 1 10 30 0")]
    [InlineData("10:30:00", 2, 4, 10, 31, 0, "2026 12 31 10 31 0")]
    [InlineData("10:30:00", 2, 4, 10, 30, 0, "2027 1 7 10 30 0")]
    [InlineData("10:30:00", 2, 7, 8, 0, 0, "2027 1 3 8 0 0")]
    [InlineData("10:30:00", 2, 1, 8, 0, -1, "2027 1 4 7 59 59")]
    [InlineData("23:59:00", 4, 90, 0, 0, 0, "2027 1 1 0 0 30")]
    [InlineData("10:30:00", 9, 20, 0, 0, 3600, "2027 1 7 21 0 0")]
    [InlineData("10:30:00", 1, 20, 0, 0, 3600, "0 0 0 0 0 0")]
    public void A_notifications_moment_follows_its_mode(string now, int mode, int first, int second, int third, int offset, string expected)
    {
        // The row's time is local and is converted to UTC for the clock.
        Run.Clock.UtcNow = DateTime.Parse($"2026-12-31 {now}").ToUniversalTime();

        // Mode 3 is daily at hour, minute and second, and mode 2 weekly with Monday as 1 and
        // Sunday as 7. A moment equal to now has passed, so it moves on a day or a week. Mode 4
        // counts seconds from now: 23:59:00 plus 90 is 00:00:30. The offset is added last, turning
        // Monday 8:00 into 7:59:59. Mode 1 gives zeros.
        Assert.Equal(expected, string.Join(' ', BaseProcLua.GetNotifyDateTime(mode, first, second, third, offset)));
    }
}
