/*
 * Feeds native replies to the platform classes and checks the data they keep afterwards: Facebook
 * requests and IDs, billing state, achievements and voice host profiles. The order of replies is
 * the point of each test, since a later reply may replace, extend or leave alone what an earlier
 * one stored.
 */
namespace Qmr.Client.Tests;

public sealed class PlatformDataTests : SdkRun
{
    [Fact]
    public void Facebook_keeps_the_game_requests_and_the_first_game_id()
    {
        const string Request = """{"id":"r","to":{"id":"1","name":"A"},"from":{"id":"2","name":"B"},"created_time":"now"}""";
        Listen("doMsgProcessCallbackOnSuccess");

        // The entry {"id":5} lacks the other fields. The complete one before it is kept, yet the
        // script is not told.
        Reply($$"""4@@@1@@@Send_Request_Data###{"data":[{{Request}},{"id":5}]}""");
        Assert.Empty(Run.Notes());
        Assert.Single(FacebookPlatform.GetRequestDatatList());
        Assert.Equal("B", Run.Lua("return FacebookPlatform.GetRequestDatatList()[0].From_User_Name"));

        Reply("""4@@@1@@@Send_Request_Data###{"data":[]}""");
        // The first ID, 123, wins over 4. The three notes are the empty list and these two
        // replies.
        Array.ForEach(["4@@@1@@@Request_Pemissions###123", "4@@@1@@@Request_Pemissions###4"], Reply);
        Assert.Equal((3, 0, "123"), (Run.Notes().Length, FacebookPlatform.GetRequestDatatList().Count, FacebookPlatform.GetGameFBUID()));
    }

    [Fact]
    public void Billing_and_achievements_follow_their_replies()
    {
        // 'junk' does not undo the successful start before it. The second achievement reply
        // replaces 'old', and the text "75.5" is read as a number.
        Array.ForEach(["2@@@1@@@1", "2@@@1@@@junk", """5@@@14@@@{"old":1}""", """5@@@14@@@{"a":50,"b":"75.5"}"""], Reply);
        Assert.True(GooglePlatform.Instance().IsSupplied());
        Assert.Equal(new() { ["a"] = 50, ["b"] = 75.5 }, IOSPlatform.Instance().GetAchievementDataList());

        Reply("2@@@7");
        Assert.False(GooglePlatform.Instance().IsSupplied());
    }

    [Fact]
    public void A_hosts_edits_are_cut_and_kept_until_another_version_arrives()
    {
        var voice = RealTimeVoicePlatform.Instance();
        var updates = 0;
        RealTimeVoicePlatform.doEventHostInfoUpdated = () => updates++;
        Answers["GetDSSDownloadURL"] = "D";

        Reply("""10@@@1@@@h###3###{}###["k1","k2"]""");
        var (area, signature) = (new string('a', 15), new string('s', 100));
        voice.SetHostInfo("h", "1", "2", "3", "4", area + "😀", "6", signature + "more");
        // The edits and both pictures must outlast these replies, even the one with version 4 and
        // height 9.
        Array.ForEach(["10@@@1@@@h###3", """10@@@1@@@h###4###{"height":"9"}###[]""", """10@@@2@@@{"x":1}"""], Reply);

        Assert.Equal(2, updates);
        Assert.Equal(["D/h/k1", "D/h/k2"], voice.GetRecentImageURLList("h"));
        Calls();
        // With two pictures only index 1 is valid, so a single call goes out, for k2.
        Array.ForEach([-1, 1, 2], index => voice.DeleteRecentImage("h", index));
        Assert.Equal("platform.RealTimeVoicePlatform.DeleteRecentImage('h/k2')", Calls());
        voice.CommitHostInfo("h");
        var profile = $$"""
            {"height":"1","weight":"2","measurements":"3","like":"4","area":"{{area}}","loverType":"6","signature":"{{signature}}"}
            """;
        Assert.Equal($"platform.RealTimeVoicePlatform.CommitHostInfo('h', '{profile}')", Calls());

        // The profile travels as JSON text inside JSON, hence the escaped quotes. The reply names
        // only g, so h is gone afterwards.
        Reply($$$"""10@@@2@@@{"g":{"version":5,"information":"{{{profile.Replace("\"", "\\\"")}}}","recentImage":"[]"}}""");
        Assert.Null(voice.GetHostInfo("h"));
        Assert.Equal((5, "6"), (voice.GetHostInfo("g")!.version, voice.GetHostInfo("g")!.loverType));
    }
}
