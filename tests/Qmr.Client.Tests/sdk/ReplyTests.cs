/*
 * Sends reply texts into the SDK's receiver and checks where they end up: in a script function, in
 * a C# slot, in the log or nowhere. Two tables give the routes, generated texts look for
 * exceptions, and a marker word shows whether secret values reach the log. Script functions are
 * attached through Listen, whose notes are read back with Run.Notes(), so listening has to come
 * before the replies.
 */
using CsCheck;

namespace Qmr.Client.Tests;

public sealed class ReplyTests : SdkRun
{
    // A reply, and the script function that it reaches with its values. Nothing on the right: it reaches none.
    private const string Replies = """
        1@@@0@@@a###b -> doMsgProcessTest [a,b]
        1@@@1@@@a###b -> doMsgProcessSuccess [a,b]
        1@@@2@@@a###b -> doMsgProcessError [a,b]
        1@@@3@@@a###b -> doMsgProcessNetError [a,b]
        1@@@4@@@a###b -> doMsgProcessBindSuccess [a,b]
        1@@@5@@@a###b -> doMsgProcessModifySuccess [a,b]
        1@@@6@@@a###b -> doMsgProcessPasswordHadBeenModified [a,b]
        1@@@10@@@a###b -> doMsgClearUserInfo [a,b]
        1@@@12@@@a###b -> doMsgProcessVoicePlayComplete [a,b]
        1@@@13@@@a###b -> doMsgProcessVoicePlayError [a,b]
        1@@@14@@@a###b -> doMsgProcessLoginViewClose [a,b]
        1@@@15@@@a###b -> doMsgProcessUserCancelVoicePermission [a,b]
        1@@@16@@@a###b -> doMsgProcessVoicePermissionDeny [a,b]
        1@@@19@@@a###b -> doMsgProcessUserRuleNeedsUpdate
        1@@@20@@@a###b -> doMsgProcessGetZXWebURL
        1@@@21@@@a###b -> doMsgProcessUnBindSuccess [a,b]
        1@@@22@@@a###b -> doMsgProcessGetSettingComplete
        1@@@23@@@a###b -> doMsgProcessNeedRelogin [a,b]
        1@@@25@@@a###b -> doMsgProcessVoiceRecordComplete [a,b]
        1@@@11@@@1###key -> doMsgProcessVoiceMessageUploadSuccess [1,key]
        1@@@11@@@2###7 -> doMsgProcessVoiceMessageUploadFail [2,7]
        1@@@24@@@1###3###key -> doMsgProcessVoicePersonalUploadSuccess [1,3,key]
        1@@@24@@@0###7 -> doMsgProcessVoicePersonalUploadFail [0,7]
        1@@@17@@@1###key###more -> doMsgProcessImagePersonalUploadSuccess key
        1@@@17@@@0###7 -> doMsgProcessImagePersonalUploadFail [0,7]
        1@@@18@@@1###L###S -> doMsgProcessImageMessageUploadSuccess [L,S]
        1@@@18@@@0###7 -> doMsgProcessImageMessageUploadFail
        2@@@1@@@1 -> doEventInitSucceeded
        2@@@1@@@5 -> doEventInitFailed
        2@@@2@@@a -> doEventPurchaseSucceeded
        2@@@3 -> doEventUserCanceled
        2@@@4 -> doEventPurchaseFailed
        2@@@5 -> doEventDeviceNotSupportGooglePlayService
        2@@@6 -> doEventMissGoogleAccount
        2@@@7 -> doEventRSAKeyNotMatch
        2@@@9 -> doEventVerifyFail
        2@@@10@@@3 -> doEventRequestGold
        2@@@12@@@a -> doEventGooglePlayLoginSuccess [a]
        2@@@13@@@a -> doEventGooglePlayLoginFail [a]
        2@@@14@@@a -> doEventGooglePlayLoginCancel [a]
        2@@@15@@@a -> doEventGooglePlayRevokeAccess [a]
        4@@@1@@@ShareLink###ok -> doMsgProcessCallbackOnSuccess [ShareLink,ok]
        4@@@2@@@ShareLink -> doMsgProcessCallbackOnCancel [ShareLink]
        4@@@3@@@ShareLink###no -> doMsgProcessCallbackOnError [ShareLink,no]
        7@@@2@@@1 -> doEventBindSucceeded
        7@@@2@@@0 -> doEventBindFailed
        7@@@3@@@1 -> doEventRequestPassSucceeded
        7@@@3@@@5 -> doEventRequestPassFailed
        7@@@4@@@0 -> doEventVerifyCodeReady
        7@@@4@@@2 -> doEventTelephoneNumberRepeat

        1@@@@@@5 -> doMsgProcessModifySuccess nil
        1@@@1@@@### -> doMsgProcessSuccess []
        1@@@1@@@a######b@@@ignored -> doMsgProcessSuccess [a,b]

        1
        01@@@1
        1@@@01
        1@@@7
        3@@@1@@@a###b###c
        12@@@1@@@a
        1@@@11
        1@@@11@@@yes
        1@@@11@@@4294967297
        1@@@17@@@1
        1@@@18@@@1###L
        1@@@9@@@{"reply":"99"}
        1@@@9@@@{"reply":12}
        2@@@1
        2@@@10@@@0
        2@@@11@@@1
        4@@@1
        4@@@1@@@Request_Pemissions
        4@@@1@@@Send_Request_Data###{}
        7@@@2@@@2
        7@@@4@@@1
        0@@@1@@@nobody asked
        """;

    /// <summary>
    /// A row without an arrow has to leave no note, and the only log lines it may cause are the
    /// receiver's own, which start with 'DoMessageProcess, '. Rows share one client, so the log is
    /// cleared before each of them to keep one row's lines from being judged with the next.
    /// </summary>
    [Fact]
    public void Each_reply_reaches_its_script_function_or_is_dropped_in_silence()
    {
        ListenToAll();

        Assert.All(Rows(Replies), row =>
        {
            Run.Log.Clear();
            // Goes in by object and method name, as a message from the native half does, and needs
            // the Step after it to be handled.
            MainThread.Current.SendMessage("TarnObject", "MsgReceiver", row.Left);
            Run.Step();
            // The notes are compared in full, so a reply that reached a second listening function
            // would fail the row.
            Assert.Equal(row.Right ?? "", string.Join("; ", Run.Notes()));
            if (row.Right is null)
                Assert.All(LogTexts, text => Assert.StartsWith("DoMessageProcess, ", text));
        });
    }

    /// <summary>
    /// An empty slot shows itself by a warning that names it, which is how the route is observed
    /// here. The name in the warning can differ from the one a script uses:
    /// doMsgProcessDelegateSuccess is reported as delegatedoMsgProcessDelegateSuccess.
    /// </summary>
    [Fact]
    public void Replies_without_a_script_function_reach_the_slots_of_their_own_platform()
    {
        const string Table = """
            5@@@1@@@1 -> IOSPlatform.doEventInitSucceeded
            5@@@1@@@0 -> IOSPlatform.doEventInitFailed
            5@@@2 -> IOSPlatform.doEventPurchaseSucceeded
            5@@@3 -> IOSPlatform.doEventUserCanceled
            5@@@4 -> IOSPlatform.doEventPurchaseFailed
            5@@@9 -> IOSPlatform.doEventVerifyFail
            5@@@10@@@2 -> IOSPlatform.doEventRequestGold
            5@@@12 -> IOSPlatform.doEventGameCenterAuthenticateSucceeded
            5@@@13 -> IOSPlatform.doEventGameCenterAuthenticateFailed
            5@@@14@@@{} -> IOSPlatform.doEventLoadAchievementsDone
            6@@@1 -> TwitterPlatform.doMsgProcessCallbackOnSuccess
            6@@@2 -> TwitterPlatform.doMsgProcessCallbackOnCancel
            8@@@3 -> InstagramPlatform.doMsgProcessCallbackOnError
            9@@@1 -> MobileMailPlatform.doMobileMailCallbackOnSuccess
            9@@@2 -> MobileMailPlatform.doMobileMailCallbackOnError
            1@@@1 -> TarnPlatform.delegatedoMsgProcessDelegateSuccess
            2@@@10@@@0 -> GooglePlatform.doEventRequestGold
            """;
        // The last two rows expect warnings for these slots, so they have to be empty before the
        // replies come.
        Run.Lua("TarnPlatform.doMsgProcessDelegateSuccess = nil GooglePlatform.doEventRequestGold = nil");

        Assert.All(Rows(Table), row =>
        {
            Reply(row.Left);
            // Only the last line is compared, because the handling of a reply may log others
            // before the warning.
            Assert.Equal(new(LogChannel.Warning, $"[Delegate not implemented warning] missed : {row.Right}"), Run.Log[^1]);
        });
    }

    /// <summary>
    /// The script asks for the same protocol twice with the same function. One 'Added new command'
    /// line and one 'infos x' note show that the second request adds no second handler. The
    /// function reads args[1] because args[0] is the JSON with the reply number. Number 50 has no
    /// entry in eNetCmd_Extended and ends as an error line.
    /// </summary>
    [Fact]
    public void A_script_can_fill_a_slot_and_take_an_additional_protocols_reply()
    {
        Run.Lua("""
            FacebookPlatform.doMsgProcessCallbackOnCancel = function(args) Note("mine", args[0]) end
            local commands = eNetCmd_Extended
            local function onInfos(args) Note("infos", args[1]) end
            for _ = 1, 2 do TarnFunction.AdditionalTarnProtocol(commands.RequestPlayerInfos, {}, 99, onInfos) end
            """);
        Assert.StartsWith("Added new command RequestPlayerInfos_reply, action ", Assert.Single(LogTexts));
        ExtendedPlatform.OneStorePassMessage = (message, args) => Run.Lua($"Note('{message}', {args.Length})");

        Array.ForEach(["4@@@2@@@Login", """1@@@9@@@{"reply":99}###x""", """1@@@9@@@{"reply":50}""", "11@@@1@@@m###x###y"], Reply);

        Assert.Equal(["mine Login", "infos x", "m 2"], Run.Notes());
        Assert.Equal(["Reply command 50 is not defined in eNetCmd_Extended"], Run.Errors);
    }

    /// <summary>
    /// The samples aim at parsers: numbers beyond 32 bits, JSON of the wrong shape, a lone
    /// surrogate, 1e999, and 500 open brackets for the nesting depth.
    /// </summary>
    [Fact]
    public void No_text_makes_the_receiver_throw()
    {
        string[] samples =
        [
            "", "0", "1", "-1", "2147483647", "99999999999", "null", "[]", "{}", "[1]", """["k"]""",
            "Send_Request_Data", "Request_Pemissions",
            """{"reply":1.5}""", """{"reply":99}""", """{"data":[{"id":"\ud800"}]}""", """{"data":[null]}""", """{"a":{},"b":"1e999"}""",
            """{"\ud800":1}""", """{"h":{"version":1,"information":"{}","recentImage":"[null]"}}""", "\ud800", new('[', 500),
        ];
        // Nine pieces in ten are samples, the rest short random strings.
        var piece = Gen.Frequency((9, Gen.OneOf(samples)), (1, Gen.String[0, 12]));
        // Half of the codes come from 0 to 4, which many agents use; the others range up to 26.
        // Agents run from 0 to 12.
        var formed = Gen.Select(Gen.Int[0, 12], Gen.OneOf(Gen.Int[0, 4], Gen.Int[0, 26]), piece.Array[0, 7])
            .Select((agent, code, args) => $"{agent}@@@{code}@@@{string.Join("###", args)}");
        var shapeless = Gen.OneOf(piece, Gen.OneOf("@@@", "###", "@", "#")).Array[0, 9].Select(pieces => string.Concat(pieces));

        ListenToAll();
        Reply(null);
        // One array is generated and sent to one client, so a text also meets the state that
        // earlier ones left. The text is the failure message, as it could not be found again
        // otherwise.
        foreach (var text in Gen.Frequency((4, formed), (1, shapeless)).Array[30_000].Single())
            Assert.True(Record.Exception(() => Reply(text)) is null, text);

        // The test panel takes every slot over, with handlers of its own.
        new SceneObject("Demo").Add<Demo>();
        Run.Step();
        foreach (var text in Gen.Frequency((4, formed), (1, shapeless)).Array[10_000].Single())
            Assert.True(Record.Exception(() => Reply(text)) is null, text);
    }

    [Fact]
    public void A_player_information_reply_without_its_fields_is_logged_by_the_test_panel()
    {
        var panel = new SceneObject("Demo").Add<Demo>();
        Run.Step();
        // Asking first registers the panel's handler for the answer, reply 99. Without the request
        // the reply would not reach the panel's code.
        panel.GetPlayerInfos();

        Reply("""1@@@9@@@{"reply":99}###x""");

        Assert.Contains(Run.Errors, error => error.Contains("the SDK test panel"));
    }

    /// <summary>
    /// One marker word stands for the secret in each call, so a single search finds it, also within
    /// SECRET1 or SECRET_. It is tried as the player ID too, for a caller who swaps the two
    /// arguments.
    /// </summary>
    [Fact]
    public void No_password_token_or_key_reaches_the_log_at_any_level()
    {
        // The lowest level lets the most lines through, so the search covers as much as can be
        // logged.
        ZXDebug.SetLogLevel(ZXDebug.Level_Trace);
        (Answers["GetLoginSession"], Answers["GetMobileMailAccount"], Answers["IsBindEmail"]) = ("SECRET", "me@example.com", true);

        Run.Lua("""
            TarnFunction.LoginByPlayerIDWithPassword("123456789", "SECRET1")
            TarnFunction.LoginByPlayerIDWithPassword("123456789", "SECRET_")
            TarnFunction.LoginByPlayerIDWithPassword("SECRET", "123456789")
            TarnFunction.ModifyPassword("SECRET1", "SECRET2")
            TarnFunction.ModifyEmailAccountPassword("SECRET", "SECRET")
            TarnFunction.LoginEmailAccount("me@example.com", "SECRET")
            TarnFunction.LoginBySNSToken(0, "SECRET")
            GooglePlatform.Instance():InitGoogleIAB("SECRET")
            BaseProcLua.SendAttributionMessage("login", { "token" }, { "SECRET" })
            """);
        for (var code = 0; code < 12 * 26; code++)
            Reply($"{code / 26}@@@{code % 26}@@@SECRET###SECRET");
        // The ! is not a Base64 character, so this takes the path for text that cannot be decoded.
        Base64Kit.trimmed_decode("SECRET!");

        // Guards the next check, which an empty log would pass without proving anything.
        Assert.NotEmpty(LogTexts);
        Assert.DoesNotContain(LogTexts, text => text.Contains("SECRET"));
    }

    /// <summary>
    /// Takes the function names from the table itself, so a new row is listened to without further
    /// work. Rows without an arrow have a null Right, which OfType removes, and the cut at the
    /// first space turns 'doMsgProcessTest [a,b]' into 'doMsgProcessTest'. A name that occurs in
    /// several rows is listened to again, and must still leave one note per reply.
    /// </summary>
    private void ListenToAll()
    {
        foreach (var call in Rows(Replies).Select(row => row.Right).OfType<string>())
            Listen(call.Split(' ')[0]);
    }
}
