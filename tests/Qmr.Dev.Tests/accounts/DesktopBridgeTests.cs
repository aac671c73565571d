using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Qmr.SampleServer;

namespace Qmr.Dev.Tests;

public sealed class DesktopBridgeTests : IDisposable
{
    private const string LoginMgr = "core.LoginMgr", Platform = "platform.TarnPlatform", Tools = "core.common.utils.ZxTools";

    private readonly TestGame _game = new TestGame().Pack();
    private readonly Queue<string> _replies = [];
    /// <summary>
    /// Replaced when a test restarts the game, while _game keeps the files and the server that a
    /// restart must find again.
    /// </summary>
    private TestRun _run = null!;

    public DesktopBridgeTests() => Start();

    private static string PlayerId => (string)Call(LoginMgr, "GetPlayerID")!;

    /// <summary>
    /// What GetLoginSession gives out is a one-time ticket for a game server, not the session's
    /// token.
    /// </summary>
    private static string Ticket => (string)Call(LoginMgr, "GetLoginSession")!;

    public void Dispose()
    {
        _run.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_double_click_makes_one_guest_whose_secrets_are_saved_at_once_and_never_in_the_clear()
    {
        Call(LoginMgr, "LoginByOneClick");
        Call(LoginMgr, "LoginByOneClickV2");
        // Both calls are made before a step, so the second comes while the first login is under
        // way. Nothing is answered until the run moves on.
        Assert.Empty(_replies);
        var reply = NextReply();
        // Two equal replies with one player id: the second click joined the login instead of
        // making another guest.
        Assert.Equal([$"1@@@1@@@{PlayerId}", reply], [reply, NextReply()]);
        var (id, password, ticket) = (PlayerId, (string)Call(LoginMgr, "GetOneClickPassword")!, Ticket);
        Assert.Equal([ticket, ticket], [(string)Call(LoginMgr, "GetAccessToken")!, (string)Call(LoginMgr, "GetPassKey")!]);
        Assert.True(_game.Hosted.Accounts.Redeem(id, ticket));

        Assert.True(File.Exists(Path.Combine(_game.PersistentFolder, "protected.json")));
        var written = Directory.GetFiles(_game.PersistentFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        // Searches the saved files and the log for the password and the ticket, to catch either
        // one written as plain text.
        Assert.All(written.Concat(_run.Log.Select(entry => entry.Text)), text => Assert.DoesNotMatch($"{password}|{ticket}", text));

        // A new run on the same folder has only the saved file to log in from, so the same id
        // proves that the secrets were kept and can be read back.
        _run.Dispose();
        Start();
        Assert.Equal($"1@@@1@@@{id}", Ask(LoginMgr, "LoginByHashAccountId"));
        Assert.Equal(false, Call(LoginMgr, "IsNewAccount"));
    }

    [Fact]
    public void What_a_game_server_is_handed_logs_in_once_and_cannot_change_the_password()
    {
        Ask(LoginMgr, "LoginByOneClick");
        var (id, password, captured) = (PlayerId, (string)Call(LoginMgr, "GetOneClickPassword")!, Ticket);
        var login = _game.Hosted.Servers.Login;

        Assert.Equal(Protocol.HandOver, LogInWith(captured));
        // The game server used the ticket up at the first login, so whoever captured it gets
        // nothing by sending it again.
        Assert.Equal(Protocol.LoginRefused, LogInWith(captured));
        Assert.Equal(["17"], Assert.Throws<AccountRefusal>(() => _game.Hosted.Accounts.ChangePassword(id, captured, "", "abc123")).Codes);

        // Logging in again brings a fresh ticket, and the password stays as it was.
        Ask(LoginMgr, "LoginByOneClick");
        Assert.NotEqual(captured, Ticket);
        Assert.Equal(Protocol.HandOver, LogInWith(Ticket));
        Assert.Equal(password, (string)Call(LoginMgr, "GetOneClickPassword")!);

        // Opens a connection of its own for each try and returns the protocol number of the first
        // message that comes back.
        ushort LogInWith(string ticket)
        {
            using var bot = new Bot(login);
            bot.Send(new BodyWriter(Protocol.Login).Text(id).Text(ticket).UInt32(1).Text("阿青"));
            return bot.Receive()!.Protocol;
        }
    }

    [Fact]
    public void A_password_change_is_proved_with_the_kept_password_or_the_one_that_is_given()
    {
        Ask(LoginMgr, "LoginByOneClick");
        var (id, password) = (PlayerId, (string)Call(LoginMgr, "GetOneClickPassword")!);

        // The third argument, when given, is used as the current password even though the right
        // one is kept, so a wrong one is refused. The kept password must then stay unchanged.
        Assert.Equal("1@@@2@@@41004###2", Ask(Platform, "ModifyTarnPassword", "abc123", "abc123", "wrong1"));
        Assert.Equal(password, (string)Call(LoginMgr, "GetOneClickPassword")!);
        Assert.Equal(["41004", "2"], Assert.Throws<AccountRefusal>(() => _game.Hosted.Accounts.LogIn(id, "abc123")).Codes);

        Assert.Equal("1@@@5@@@0", Ask(Platform, "ModifyTarnPassword", "abc123", "abc123", password));
        // A change that succeeds sends two replies, its own and then that of a login, and both
        // have to be taken from the queue.
        Assert.Equal($"1@@@1@@@{id}", NextReply());
        // Without a third argument the kept password is the proof. It is abc123 by now, so this
        // works only if the change before updated it.
        Assert.Equal("1@@@5@@@0", Ask(Platform, "ModifyTarnPassword", "xyz789", "xyz789"));
        Assert.Equal($"1@@@1@@@{id}", NextReply());
        Assert.Equal("xyz789", (string)Call(LoginMgr, "GetOneClickPassword")!);
        Assert.True(_game.Hosted.Accounts.IsLoggedIn(id, _game.Hosted.Accounts.LogIn(id, "xyz789")));
    }

    [Fact]
    public void Clearing_ends_the_session_and_a_login_that_was_under_way()
    {
        Ask(LoginMgr, "LoginByOneClick");
        // Remembered as the hash in the service's file, since the client no longer knows its
        // session after the clearing.
        var (id, session) = (PlayerId, Assert.Single(SessionsOf(PlayerId)));

        Call(LoginMgr, "LoginByOneClick");
        Call(LoginMgr, "ClearTarnInfoForLogin");

        // The clearing answers first. The login that it cut off then reports a failure, so that
        // its caller is not left waiting.
        Assert.Equal(["1@@@10@@@###", "1@@@2@@@1"], [NextReply(), NextReply()]);
        Assert.Equal("", PlayerId + Ticket);
        // Nothing is saved any more to log in with, which gives the same failure.
        Assert.Equal("1@@@2@@@1", Ask(LoginMgr, "LoginByHashAccountId"));
        // The service is told of the logout in the background, so the session leaves its file only
        // some steps later.
        _run.StepUntil(() => !SessionsOf(id).Contains(session));
    }

    [Fact]
    public void A_session_that_the_service_has_ended_is_dropped_and_its_caller_is_answered()
    {
        Ask(LoginMgr, "LoginByOneClick");
        var (id, password) = (PlayerId, (string)Call(LoginMgr, "GetOneClickPassword")!);
        // A change elsewhere ends this device's session.
        _game.Hosted.Accounts.ChangePassword(id, _game.Hosted.Accounts.LogIn(id, password), password, "abc123");

        // One request gets two replies: the first reports the ended session with the service's
        // code 17, and the second answers the request itself, so its caller does not wait for
        // good.
        Assert.Equal("1@@@2@@@17", Ask(Platform, "AdditionalTarnProtocol", 98, Array.Empty<string>()));
        Assert.Equal("""1@@@9@@@{"reply":99,"status":1}""", NextReply());
        Assert.Equal("", Ticket);
    }

    [Fact]
    public void No_value_can_forge_the_fields_of_a_reply()
    {
        foreach (var key in (string[])["a###b", "a@@@1@@@b", "a#", "##", "@a@@", "", "####@@@@\n"])
        {
            var fields = Ask(Platform, "DownloadAndPlayFile", key).Split("@@@");
            Assert.Equal(3, fields.Length);
            // The key comes back as the first part, whatever separators it holds. It cannot be
            // empty even for an empty key: it would be dropped with the empty entries, and the
            // range would then start at the 0.
            Assert.Equal(["-1000", "0"], fields[2].Split("###", StringSplitOptions.RemoveEmptyEntries)[1..]);
        }

        const string Nickname = "@@@小明###\\#";
        Ask(LoginMgr, "LoginByOneClick");
        Call(LoginMgr, "CheckRequestSetNickname", PlayerId, Nickname);
        // Cuts the reply at the separators as a script would. The nickname contains both of them,
        // so the JSON is whole only if they were escaped in it, and parsing has to bring the name
        // back exactly.
        var json = Ask(Platform, "AdditionalTarnProtocol", 98, Array.Empty<string>()).Split("@@@")[2].Split("###")[0];
        Assert.Equal(Nickname, (string?)JsonNode.Parse(json)!["1"]);
    }

    [Theory]
    [InlineData(SiteFault.NotFound, "1###-100")]
    [InlineData(SiteFault.Stalled, "1###-100")]
    [InlineData(SiteFault.Malformed, "2###-2")]
    [InlineData(SiteFault.None, "1###-100", "http://127.0.0.1:1")]
    [InlineData(SiteFault.None, "1###-100###IOException###The account service's address must be https", "http://accounts.invalid")]
    public void A_service_that_fails_gives_the_network_error_and_the_next_login_works(SiteFault fault, string error, string? address = null)
    {
        // StallLimit is static and would carry over into other tests, so its old value is kept to
        // be put back.
        var (service, patience) = (Call(LoginMgr, "GetServiceURL"), WebRequest.StallLimit);
        _game.Site.Spoil("/guest", fault);
        Call(LoginMgr, "SetServiceURL", address ?? service);
        if (fault == SiteFault.Stalled)
            WebRequest.StallLimit = TimeSpan.FromSeconds(0.5);

        Assert.StartsWith($"1@@@3@@@{error}", Ask(LoginMgr, "LoginByOneClick"));
        // A failed login must not leave half an account behind, or the next one would try to use
        // it.
        Assert.Equal(false, Call(LoginMgr, "HasInfoForLogin"));

        _game.Site.MendAll();
        WebRequest.StallLimit = patience;
        Call(LoginMgr, "SetServiceURL", service);
        Assert.StartsWith("1@@@1@@@", Ask(LoginMgr, "LoginByOneClick"));
    }

    [Fact]
    public void A_redirect_from_the_service_is_an_error_that_names_it_and_nothing_reaches_its_target()
    {
        var service = (string)Call(LoginMgr, "GetServiceURL")!;
        using var moved = new PatchServer(null, intercept: (context, _) =>
        {
            // A 307 asks the client to repeat the POST with its body at the new address, so
            // following it would pass on what the request carries.
            context.Response.StatusCode = StatusCodes.Status307TemporaryRedirect;
            context.Response.Headers.Location = service + context.Request.Path;
            return Task.CompletedTask;
        });
        Call(LoginMgr, "SetServiceURL", moved.Url);

        Assert.StartsWith($"1@@@3@@@1###-100###IOException###{moved.Url}/guest: it redirects to {service}/guest,", Ask(LoginMgr, "LoginByOneClick"));
        // The target is the working service, so a redirect that was followed would show up among
        // its requests.
        Assert.DoesNotContain(_game.Site.Requests, request => request.Contains("guest"));
    }

    [Fact]
    public void What_a_desktop_lacks_fails_each_time_and_is_logged_once()
    {
        Assert.Equal("2@@@4@@@###", Ask("platform.GooglePlatform", "DoPurchase"));
        Assert.Equal("2@@@4@@@###", Ask("platform.GooglePlatform", "DoPurchase"));
        // The whole log is compared: one line for the two calls, and nothing else.
        Assert.Equal(["GooglePlatform.DoPurchase is not available on the desktop."], _run.Log.Select(entry => entry.Text));
    }

    [Fact]
    public void Toasts_take_turns_while_the_progress_notice_stays()
    {
        Call("core.common.utils.WaitProgress", "SetProgressMessage", "連線中");
        Call("core.common.utils.WaitProgress", "ShowProgress");
        Call(Tools, "SafeToast", "歡迎");
        Call(Tools, "CopyToClipboard", "Tarn", "123", "已複製");

        _run.Step();
        // Copying raises a toast of its own, which waits for the first. Three seconds later they
        // have changed places, while the progress notice stays until it is dismissed.
        Assert.Equal(["連線中", "歡迎"], _run.GuiTexts);
        _run.StepSeconds(3);
        Assert.Equal(["連線中", "已複製"], _run.GuiTexts);
        Call("core.common.utils.WaitProgress", "DismissProgress");
        _run.StepSeconds(3);
        Assert.Empty(_run.GuiTexts);
        Assert.Equal("123", Application.Clipboard);
    }

    /// <summary>As the service's file holds them: hashed.</summary>
    private string[] SessionsOf(string playerId) =>
        [.. JsonNode.Parse(File.ReadAllText(_game.Folder.PathOf($"Server/accounts/{playerId}.json")))!["Sessions"]!.AsArray()
            .Select(session => (string)session!["TokenHash"]!)];

    /// <summary>
    /// Prefixes the package name to the constants above and looks the class up by name. A run has
    /// to be started first, and a class name that is not found fails here.
    /// </summary>
    private static object? Call(string type, string method, params object?[] arguments) =>
        NativeBridge.Current!.FindClass($"com.brindle.tarn.{type}")!.Call(method, arguments);

    private void Start()
    {
        _run = _game.Start();
        // Each run needs a receiver of its own, but all of them fill the same queue, so replies
        // keep their order across a restart.
        new SceneObject("TarnObject").Add<Receiver>().Replies = _replies;
    }

    /// <summary>
    /// Returns the oldest reply in the queue, which belongs to this call only if the earlier ones
    /// have been taken.
    /// </summary>
    private string Ask(string type, string method, params object?[] arguments)
    {
        Call(type, method, arguments);
        return NextReply();
    }

    private string NextReply()
    {
        _run.StepUntil(() => _replies.Count > 0);
        return _replies.Dequeue();
    }

    private sealed class Receiver : Component
    {
        public Queue<string> Replies { get; set; } = [];

        /// <summary>
        /// Nothing here calls this method directly. Messages reach it through its name and that of
        /// its object, so neither can be renamed on its own.
        /// </summary>
        public void MsgReceiver(string text) => Replies.Enqueue(text);
    }
}
