using System.Numerics;
using Qmr.Client;
using Qmr.SampleServer;

namespace Qmr.Dev.Tests;

/// <summary>The sample game played to its map, with a second player beside it on the same servers.</summary>
public sealed class SampleMapTests : IDisposable
{
    // The server that the tour's login chooses.
    private const uint World = 2;

    // The other's name and words are formatting tags, which must be shown as they are written.
    private const string Me = "李青蓮", Other = "<b>路</b>", Words = "<size=60>我在這裡</size>";

    private readonly TemporaryFolder _folder = new();
    private readonly HostedGame _game;
    private readonly Tour _tour;

    public SampleMapTests()
    {
        _game = new(GameProject.Open(Repository.PathOf("sample/game")), _folder.PathOf("pack"), serverFolder: _folder.PathOf("server"));
        _game.Pack(_game.Options with { Preinstall = true }, TextWriter.Null);
        _tour = new(_game, new() { PersistentFolder = _folder.PathOf("player") });
        _tour.Visit(SampleTour.ToTheMap, _folder.PathOf("pictures"), TextWriter.Null);
    }

    public void Dispose()
    {
        _tour.Dispose();
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Two_players_see_each_other_walk_and_talk_and_meet_again_after_the_map_server_has_gone()
    {
        _tour.WaitUntil(() => MusicProxy.main?.SceneObject.Get<SoundSource>() is { IsPlaying: true, Clip.Name: var music } && music.EndsWith("001"));

        var other = Join();
        var arrival = other.Expect(Protocol.PlayerArrived);
        arrival.UInt32();
        Assert.Equal((Me, MyPosition()), (arrival.Text(), Point(arrival.Float(), arrival.Float())));

        other.Walk(new(1056, 1100), new(1056, 760));
        _tour.WaitUntil(() => Lua("for _, e in pairs(MapInfoMgr.Instance().others) do return e.name .. ' ' .. Point(e.position) end") is $"{Other} 1056 760");

        var from = MyPosition();
        _tour.Click(Screen.Size * new Vector2(0.36f, 0.3f));
        _tour.WaitUntil(() => Lua("return tostring(MapInfoMgr.Instance().player:IsWalking())") is "false" && MyPosition() != from);
        var walk = other.Expect(Protocol.PlayerWalked);
        walk.UInt32();
        var route = walk.Route();
        Assert.Equal((from, MyPosition()), (Point(route[0].X, route[0].Y), Point(route[^1].X, route[^1].Y)));

        _tour.Click("WndForm_Chat/Chat/Field");
        _tour.Type("有人在嗎");
        _tour.Tap(Key.Enter);
        _tour.Step(5);
        var said = other.Expect(Protocol.PlayerSaid);
        said.UInt32();
        Assert.Equal("有人在嗎", said.Text());
        other.Say(Words);
        _tour.WaitForText("WndForm_NameTags/Tags", Words);
        _tour.WaitForText("WndForm_Chat/Chat/Log", $"{Other}：{Words}");
        AssertShownAsWritten("WndForm_NameTags/Tags", [Other, Words]);
        AssertShownAsWritten("WndForm_Chat/Chat/Log", [$"{Other}：{Words}"]);

        _tour.ExpectedErrors.Add("Connected error:MAP_DISCONNECT");
        var stoodAt = MyPosition();
        _game.Servers.StopMap();
        other.Dispose();
        _tour.WaitForText("WndForm_Message/Dialog/Panel", "中斷");
        _game.Servers.StartMap();
        using var again = Join();
        _tour.Click("WndForm_Message/Dialog/Panel/Buttons/Confirm");
        _tour.WaitForText("WndForm_Chat/Chat/Log", "重新連上");
        _tour.Step(5);
        arrival = again.Expect(Protocol.PlayerArrived);
        arrival.UInt32();
        Assert.Equal((Me, stoodAt), (arrival.Text(), Point(arrival.Float(), arrival.Float())));
    }

    [Fact]
    public void A_crowd_beyond_what_the_map_shows_is_left_out_with_one_warning_until_someone_leaves()
    {
        const int Shown = 100, Crowd = 130;
        var (account, _, token) = _game.Accounts.CreateGuest();
        var crowd = Enumerable.Range(0, Crowd).Select(i => $"客{i}")
            .ToDictionary(name => name, name => Bot.Join(_game.Servers.Login, account, _game.Accounts.IssueTicket(account, token), World, name));
        try
        {
            // The others see someone from the first route on. The server takes the crowd's routes in no set order, so which of
            // them come beyond the first hundred is known only from what the client shows.
            foreach (var bot in crowd.Values)
                bot.Walk(new(1056, 1100), new(1056, 760));
            // Once each of the crowd stands at the end of its route, the client has heard all of their news, shown or not.
            _tour.WaitUntil(() => Lua("local n = 0 for _, p in pairs(MapClient.others) do if Point(p.position) == '1056 760' then n = n + 1 end end return tostring(n)") == $"{Crowd}");
            var shown = ShownOthers();
            Assert.Equal(Shown, shown.Length);
            const string Warning = "The map shows at most 100 other players, and leaves out those who come beyond them.";
            Assert.Single(_tour.Log, entry => entry.Text.Contains(Warning));

            var leftOut = crowd.Keys.Except(shown).First();
            crowd[shown[0]].Dispose();
            _tour.WaitUntil(() => ShownOthers().Length == Shown - 1);
            // One who was left out is shown once it walks, and fills the room that was made.
            crowd[leftOut].Walk(new(1056, 1100), new(1056, 760));
            _tour.WaitUntil(() => ShownOthers().Contains(leftOut));
            Assert.Equal(Shown, ShownOthers().Length);
        }
        finally
        {
            foreach (var bot in crowd.Values)
                bot.Dispose();
        }
    }

    /// <summary>The names of the other players that the map shows.</summary>
    private static string[] ShownOthers() =>
        Lua("local names = {} for _, e in pairs(MapInfoMgr.Instance().others) do names[#names + 1] = e.name end return table.concat(names, '\\n')")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Each text is on the screen with a character for every letter of its value, tags and all.</summary>
    private static void AssertShownAsWritten(string path, string[] values)
    {
        var shown = Tour.Shown(path)!.GetAllInChildren<Text>().Where(text => text.SceneObject.IsActiveInScene).ToArray();
        foreach (var value in values)
        {
            var text = Assert.Single(shown, text => text.Value.EndsWith(value));
            Assert.Equal((text.Value, text.Value.Length), (text.Value, text.Lines.Sum(line => line.QuadCount)));
        }
    }

    private Bot Join()
    {
        var (account, _, token) = _game.Accounts.CreateGuest();
        return Bot.Join(_game.Servers.Login, account, _game.Accounts.IssueTicket(account, token), World, Other);
    }

    private static string Lua(string code) =>
        Main.LuaMgr!.State.Evaluate<string>($"local function Point(p) return string.format('%d %d', p.x, p.y) end do {code} end return ''");

    private static string MyPosition() => Lua("return Point(MapInfoMgr.Instance().player.position)");

    private static string Point(float x, float y) => $"{(int)x} {(int)y}";
}
