/*
 * Runs the SDK's test panel, Demo, and checks what it shows, logs and asks of the native half.
 * Input comes as native replies or as clicks, texts and keys given to its GUI; output is read from
 * Demo's static status and result, the drawn texts, the log and Requests(). GUI texts follow a
 * change only after a Step, and Requests() empties the call list, so each check covers what
 * happened since the one before.
 */
namespace Qmr.Client.Tests;

public sealed class SdkPanelTests : SdkRun
{
    // A reply, and what the test panel makes of it: "status | result ~ lines logged" or the lines alone; after "=>" what it asks
    // of the native half.
    private const string Replies = """
        1@@@0@@@a###b###c -> Test | arg1:a, arg2:b, arg3:c
        1@@@4@@@a###b -> Bind Success[2] | arg0: a\narg1: b\n
        1@@@2@@@41004###2 -> Error | 41004, ErrorCode: 2 ~ 帳號或密碼錯誤 - 2
        1@@@2@@@41004###7 -> Error | 41004, ErrorCode: 7 ~  - 7
        1@@@2@@@29 -> Error | 29
        1@@@2@@@30 -> Error | 30 ~ SDK版本不符
        1@@@3@@@1###-100###a###b###c -> Network Error | Code = -100 ,couldn't connect to host ,NetError Exception : a , b , c ~ [Tarn SDK] doMsgProcessNetError, 1, Code = -100 ,couldn't connect to host ,NetError Exception : a , b , c
        1@@@3@@@2###-1###a###b -> Network Error | Network not found , code : -1, a, b ~ [Tarn SDK] doMsgProcessNetError, 2, Network not found , code : -1, a, b
        1@@@23@@@19 -> doMsgProcessNeedRelogin => core.LoginMgr:LoginByHashAccountId()
        1@@@23@@@29 -> doMsgProcessNeedRelogin => platform.TarnPlatform.OpenLoginAccountPanel()
        1@@@23@@@5 -> doMsgProcessNeedRelogin
        1@@@12@@@key -> [doMsgProcessVoicePlayComplete] DownloadKey: key
        1@@@17@@@0 ->
        9@@@2@@@ForgotPassword###-14###發送信件失敗(code:-14) -> [ForgotPassword OnError] code:-14 , message:發送信件失敗(code:-14); MobileMail new password sent failed
        7@@@2@@@1 -> tarn:doEventBindSucceeded
        2@@@13@@@a -> doEventGooglePlayLoginFail => platform.TarnPlatform.OpenUserCenterPanel()
        """;

    /// <summary>
    /// The Step lets the panel start, and the calls it makes while starting are dropped.
    /// </summary>
    public SdkPanelTests()
    {
        new SceneObject("Demo").Add<Demo>();
        Run.Step();
        Calls();
    }

    [Fact]
    public void Each_reply_reaches_the_test_panel_which_logs_it_or_shows_it()
    {
        foreach (var (reply, expected) in Rows(Replies))
        {
            Run.Log.Clear();
            Reply(reply);
            // The part before => is what the panel shows and logs, the part after it the native
            // calls. Without => the row demands that no request is made.
            var sides = expected!.Split(" => ");
            // The Tarn platform's own line before each of its replies is not the panel's.
            var lines = LogTexts.Where(text => !text.StartsWith("DoMessageProcess, ")).ToArray();
            // Status and result are static and keep the values of an earlier row, so they are
            // compared only where the row names them with ' | '.
            var shown = sides[0].Contains(" | ") ? $"{Demo.status} | {Demo.result}" + (lines.Length > 0 ? " ~ " : "") : "";
            // The table is a raw string, in which \n is a backslash and an n, so it is turned into
            // a line break first.
            Assert.Equal(sides[0].Replace("\\n", "\n"), shown + string.Join("; ", lines));
            Assert.Equal(sides.ElementAtOrDefault(1) ?? "", Requests());
        }
    }

    [Fact]
    public void A_success_shortens_long_values_keeps_the_first_as_token_and_runs_the_action_that_waited_for_it()
    {
        Run.ClickGui("臉書");
        Run.ClickGui("Facebook綁定");
        // Binding needs a login, so the click sends only that, and the bind waits for the success
        // reply.
        Assert.Equal("core.LoginMgr:LoginByOneClickV2()", Requests());

        // The first value has 10 + 20 + 10 = 40 characters and is shown as its first and last ten;
        // the second, with 30, is shown whole. The token keeps the full 40.
        Reply($"1@@@1@@@{new string('a', 10)}{new string('b', 20)}{new string('c', 10)}###{new string('d', 30)}");
        Assert.Contains($"arg0: aaaaaaaaaa...cccccccccc\narg1: {new string('d', 30)}\n", Demo.result);
        Assert.Equal(40, Demo.tarn_token.Length);
        // Sorted, because the order of these two calls is not what is tested.
        Assert.Equal("core.LoginMgr:BindByFacebook(); platform.TarnPlatform.AdditionalTarnProtocol(98, {'', ''})", Requests(sorted: true));
        // The waiting action runs once, so a second success must not bind again.
        Reply("1@@@1@@@x");
        Assert.DoesNotContain("BindByFacebook", Requests());

        Reply("""1@@@9@@@{"reply":99,"status":0,"0":123,"1":"a","2":"b"}""");
        Answers["GetLoginSession"] = "session";
        Run.Step();
        Assert.Contains("PID: 123, Nickname: a, Platform: b, Environment: ", Run.GuiTexts);
    }

    [Fact]
    public void A_reply_without_the_values_that_a_handler_reads_stops_it_with_a_log_line()
    {
        Reply("1@@@3@@@1");
        // The status is set before the handler reads the missing value, so it changes although the
        // handler then stops.
        Assert.Equal("Network Error", Demo.status);
        Assert.Single(Run.Errors);
        Reply("1@@@1");
        Assert.Equal("Success[0]", Demo.status);
        Assert.Equal(2, Run.Errors.Count);
    }

    [Fact]
    public void The_tabs_keep_their_choice_and_a_bad_code_opens_no_page()
    {
        Run.ClickGui("其他");
        // A second click on the open tab has to leave it open.
        Run.ClickGui("其他");
        Assert.Contains("測試確認系統權限", Run.GuiTexts);
        Run.ClickGui("Tarn");
        // Codes 0 and 6 ask for nothing, while 3 is passed on as text in the third argument.
        foreach (var (code, expected) in (ReadOnlySpan<(string, string)>)[("0", ""), ("6", ""), ("3", "StartZXWeb('測試玩家', '1', '3', '', '', '')")])
        {
            Run.FillGui("功能碼", code);
            Run.ClickGui("開啟平台網頁");
            Assert.Equal(expected, Requests().Replace("platform.BrindlePlatform.", ""));
        }
    }

    [Fact]
    public void A_new_password_is_checked_before_anything_is_sent()
    {
        foreach (var (password, refusal) in (ReadOnlySpan<(string, string)>)[("abc", "新密碼格式錯誤"), ("", "新密碼格式錯誤")])
        {
            Run.FillGui("新密碼", password);
            Run.ClickGui("修改密碼");
            // The refusal is the only request, so neither a login nor a password change has gone
            // out.
            Assert.Equal($"core.common.utils.ZxTools.SafeToast('{refusal}')", Requests());
        }
        Run.FillGui("新密碼", "abc123");
        Run.ClickGui("修改密碼");
        // A valid password starts with a login; the change itself is not among the requests yet.
        Assert.Equal("core.LoginMgr:LoginByOneClickV2()", Requests());
    }

    [Fact]
    public void The_stored_password_is_shown_masked()
    {
        Answers["GetOneClickPassword"] = "NewSecret77";
        Run.Step();

        // Eight stars for a password of eleven characters, so the mask does not give its length
        // away.
        Assert.Contains("status: , pwd: ********", Run.GuiTexts);
        Assert.DoesNotContain(Run.GuiTexts, text => text.Contains("NewSecret77"));
    }

    [Fact]
    public void The_back_key_warns_once_then_quits()
    {
        Run.Tap(Key.Escape);
        Run.Step();
        Assert.Equal("core.common.utils.ZxTools.SafeToast('再按一次返回鍵離開')", Requests());
        // The warning still counts after five seconds, so the second press quits.
        Run.StepSeconds(5);
        Run.Tap(Key.Escape);
        Run.Step();
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>The calls that ask for something, without those that only read the SDK's state.</summary>
    private string Requests(bool sorted = false)
    {
        var requests = Calls().Split("; ", StringSplitOptions.RemoveEmptyEntries)
            .Where(call => !System.Text.RegularExpressions.Regex.IsMatch(call, @"[.:](Get|Has|Is)[A-Za-z_]*\("));
        // Joins with the same separator as Calls(), so an expectation is written in the same form.
        return string.Join("; ", sorted ? requests.Order() : requests);
    }
}
