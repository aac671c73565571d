/*
 * Runs the sample login and map servers in process and talks to them as clients would, through
 * bots that send and read protocol messages. A bot logs in for a ticket and enters the map with
 * it, and the tests then check what it and the other bots receive. Refusals are read from the
 * answer, and a dropped connection shows as a null from Receive. The servers, the queue of
 * reported faults and the stepped clock belong to one test, as xUnit makes a new instance for
 * each.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Qmr.SampleServer;

namespace Qmr.Dev.Tests;

public sealed class GameServersTests : IDisposable
{
    private readonly ConcurrentQueue<Exception> _faults = new();
    private readonly SteppedTime _time = new();
    private readonly GameServers _servers;

    /// <summary>
    /// The session check looks at the token alone, so "good" passes for any account and "forged"
    /// fails.
    /// </summary>
    public GameServersTests() => _servers = new((_, token) => token == "good", _faults.Enqueue, _time);

    /// <summary>
    /// Each body breaks one rule. The walks have no count, no points, two points announced with
    /// bytes for one, and a coordinate whose bits FF FF FF FF are a NaN. The texts hold a byte that
    /// is never valid UTF-8, and a length of 65535 with one byte behind it. PlayerLeft is a message
    /// that clients receive and do not send.
    /// </summary>
    public static TheoryData<ushort, byte[]> MalformedMessages => new()
    {
        { Protocol.Walk, [] },
        { Protocol.Walk, [0, 0] },
        { Protocol.Walk, [2, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { Protocol.Walk, [1, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0] },
        { Protocol.Say, [1, 0, 0xFF] },
        { Protocol.Say, [0xFF, 0xFF, 0x61] },
        { Protocol.PlayerLeft, [1, 0, 0, 0] },
    };

    public void Dispose() => _servers.Dispose();

    [Theory]
    [InlineData("forged", "阿青", 1)]
    [InlineData("good", " ", 2)]
    [InlineData("good", "阿\n青", 2)]
    [InlineData("good", "一二三四五六七八九", 2)]
    public void A_login_needs_a_known_session_and_a_sound_name(string token, string name, int reason)
    {
        using var bot = new Bot(_servers.Login);
        bot.Send(new BodyWriter(Protocol.Login).Text("account").Text(token).UInt32(1).Text(name));

        Assert.Equal(reason, bot.Expect(Protocol.LoginRefused).UInt16());
        Assert.Null(bot.Receive());
    }

    [Fact]
    public void A_ticket_admits_once_and_not_for_long()
    {
        // Both tickets are issued before the clock moves. The second is never tried while fresh,
        // so its refusal below can come only from its age and not from earlier use.
        var (used, late) = (Ticket(), Ticket());
        Assert.Equal(Protocol.Entered, AnswerTo(used));
        Assert.Equal(Protocol.EnterRefused, AnswerTo(used));
        Assert.Equal(Protocol.EnterRefused, AnswerTo(""));
        _time.Now += Tickets.Life * 1.01;
        Assert.Equal(Protocol.EnterRefused, AnswerTo(late));

        string Ticket() => Bot.LogIn(_servers.Login, "account", "good", 1, "阿青").Ticket;

        ushort AnswerTo(string ticket)
        {
            using var bot = new Bot(_servers.Map);
            bot.Send(new BodyWriter(Protocol.Enter).Text(ticket));
            return bot.Receive()!.Protocol;
        }
    }

    [Fact]
    public void Players_of_one_world_see_each_other_arrive_walk_talk_and_leave()
    {
        using var watcher = Join("阿青");
        using var elsewhere = Join("遠客", world: 2);
        using (var walker = Join("小紅"))
        {
            walker.Walk(new(1, 2), new(3, 4));
            var arrival = watcher.Expect(Protocol.PlayerArrived);
            var id = arrival.UInt32();
            // The reads consume the body in order, so the id must be taken before the name and
            // position. The position is the first point of the route, (1, 2).
            Assert.Equal(("小紅", 1, 2), (arrival.Text(), arrival.Float(), arrival.Float()));
            var walk = watcher.Expect(Protocol.PlayerWalked);
            Assert.Equal(id, walk.UInt32());
            Assert.Equal([new(1, 2), new(3, 4)], walk.Route());

            using var latecomer = Join("晚客");
            // Someone who joins after the walk is told of the walker at the end of its route, (3,
            // 4).
            arrival = latecomer.Expect(Protocol.PlayerArrived);
            Assert.Equal((id, "小紅", 3, 4), (arrival.UInt32(), arrival.Text(), arrival.Float(), arrival.Float()));

            // These 41 characters are too long to be passed on. If they were, they would come
            // before the short text and fail the comparison, and the walker must stay connected to
            // say the next one.
            walker.Say(new('長', 41));
            walker.Say("你好");
            Assert.All([walker.Expect(Protocol.PlayerSaid), watcher.Expect(Protocol.PlayerSaid)], said =>
                Assert.Equal((id, "你好"), (said.UInt32(), said.Text())));
        }
        watcher.Expect(Protocol.PlayerLeft);

        elsewhere.Say("有人嗎");
        elsewhere.Expect(Protocol.PlayerSaid);
    }

    [Fact]
    public void A_character_that_enters_again_replaces_its_earlier_connection()
    {
        using var earlier = Join("阿青");
        using var later = Join("阿青");

        Assert.Null(earlier.Receive());
        later.Say("回來了");
        later.Expect(Protocol.PlayerSaid);
    }

    [Theory]
    [MemberData(nameof(MalformedMessages))]
    public void A_malformed_client_is_dropped_and_the_others_play_on(ushort protocol, byte[] body)
    {
        using var bystander = Join("阿青");
        // The same message is sent from a player already on the map, from a map connection that
        // has not entered, and from a login connection, as each is a different state of the
        // server. The joined one shares the bystander's account, but its other name keeps it from
        // replacing the bystander.
        foreach (var bot in new[] { Join("壞人"), new Bot(_servers.Map), new Bot(_servers.Login) })
        {
            using (bot)
            {
                bot.Send(new Message(protocol, body));
                Assert.Null(bot.Receive());
            }
        }
        using (var babbler = new TcpClient(_servers.Map.Address.ToString(), _servers.Map.Port))
            babbler.GetStream().Write("GET / HTTP/1.1\r\n\r\n"u8);

        bystander.Say("還在");
        bystander.Expect(Protocol.PlayerSaid);
        // Passes on an empty queue too: a drop need not be reported, but whatever is reported must
        // be about bad data and not, say, an index out of range.
        Assert.All(_faults, fault => Assert.IsType<InvalidDataException>(fault));
    }

    private Bot Join(string name, uint world = 1) => Bot.Join(_servers.Login, "account", "good", world, name);

    /// <summary>
    /// Moves only the timestamps by hand, starting from zero. GetUtcNow and timers are inherited
    /// and still follow the real clock.
    /// </summary>
    private sealed class SteppedTime : TimeProvider
    {
        public TimeSpan Now { get; set; }

        /// <summary>
        /// With one timestamp unit per tick, the elapsed time between two timestamps equals the
        /// change in Now.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }
}
