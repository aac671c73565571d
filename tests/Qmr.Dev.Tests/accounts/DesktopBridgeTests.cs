using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Qmr.Dev.Tests;

public sealed class DesktopBridgeTests : IDisposable
{
    private const string LoginMgr = "core.LoginMgr", Platform = "platform.TarnPlatform", Tools = "core.common.utils.ZxTools";

    private readonly TestGame _game = new TestGame().Pack();
    private readonly Queue<string> _replies = [];
    private TestRun _run = null!;

    public DesktopBridgeTests() => Start();

    private static string PlayerId => (string)Call(LoginMgr, "GetPlayerID")!;

    private static string Token => (string)Call(LoginMgr, "GetLoginSession")!;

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
        Assert.Empty(_replies);
        var reply = NextReply();
        Assert.Equal([$"1@@@1@@@{PlayerId}", reply], [reply, NextReply()]);
        var (id, password, token) = (PlayerId, (string)Call(LoginMgr, "GetOneClickPassword")!, Token);
        Assert.True(_game.Hosted.Accounts.IsLoggedIn(id, token));

        Assert.True(File.Exists(Path.Combine(_game.PersistentFolder, "protected.json")));
        var written = Directory.GetFiles(_game.PersistentFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.All(written.Concat(_run.Log.Select(entry => entry.Text)), text => Assert.DoesNotMatch($"{password}|{token}", text));

        _run.Dispose();
        Start();
        Assert.Equal($"1@@@1@@@{id}", Ask(LoginMgr, "LoginByHashAccountId"));
        Assert.Equal(false, Call(LoginMgr, "IsNewAccount"));
    }

    [Fact]
    public void Clearing_ends_the_session_and_a_login_that_was_under_way()
    {
        Ask(LoginMgr, "LoginByOneClick");
        var (id, token) = (PlayerId, Token);

        Call(LoginMgr, "LoginByOneClick");
        Call(LoginMgr, "ClearTarnInfoForLogin");

        Assert.Equal(["1@@@10@@@###", "1@@@2@@@1"], [NextReply(), NextReply()]);
        Assert.Equal("", PlayerId + Token);
        Assert.Equal("1@@@2@@@1", Ask(LoginMgr, "LoginByHashAccountId"));
        _run.StepUntil(() => !_game.Hosted.Accounts.IsLoggedIn(id, token));
    }

    [Fact]
    public void A_session_that_the_service_has_ended_is_dropped_and_its_caller_is_answered()
    {
        Ask(LoginMgr, "LoginByOneClick");
        _game.Hosted.Accounts.LogOut(PlayerId, Token);

        Assert.Equal("1@@@2@@@17", Ask(Platform, "AdditionalTarnProtocol", 98, Array.Empty<string>()));
        Assert.Equal("""1@@@9@@@{"reply":99,"status":1}""", NextReply());
        Assert.Equal("", Token);
    }

    [Fact]
    public void No_value_can_forge_the_fields_of_a_reply()
    {
        foreach (var key in (string[])["a###b", "a@@@1@@@b", "a#", "##", "@a@@", "", "####@@@@\n"])
        {
            var fields = Ask(Platform, "DownloadAndPlayFile", key).Split("@@@");
            Assert.Equal(3, fields.Length);
            Assert.Equal(["-1000", "0"], fields[2].Split("###", StringSplitOptions.RemoveEmptyEntries)[1..]);
        }

        const string Nickname = "@@@小明###\\#";
        Ask(LoginMgr, "LoginByOneClick");
        Call(LoginMgr, "CheckRequestSetNickname", PlayerId, Nickname);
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
        var (service, patience) = (Call(LoginMgr, "GetServiceURL"), WebRequest.StallLimit);
        _game.Site.Spoil("/guest", fault);
        Call(LoginMgr, "SetServiceURL", address ?? service);
        if (fault == SiteFault.Stalled)
            WebRequest.StallLimit = TimeSpan.FromSeconds(0.5);

        Assert.StartsWith($"1@@@3@@@{error}", Ask(LoginMgr, "LoginByOneClick"));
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
            context.Response.StatusCode = StatusCodes.Status307TemporaryRedirect;
            context.Response.Headers.Location = service + context.Request.Path;
            return Task.CompletedTask;
        });
        Call(LoginMgr, "SetServiceURL", moved.Url);

        Assert.StartsWith($"1@@@3@@@1###-100###IOException###{moved.Url}/guest: it redirects to {service}/guest,", Ask(LoginMgr, "LoginByOneClick"));
        Assert.DoesNotContain(_game.Site.Requests, request => request.Contains("guest"));
    }

    [Fact]
    public void What_a_desktop_lacks_fails_each_time_and_is_logged_once()
    {
        Assert.Equal("2@@@4@@@###", Ask("platform.GooglePlatform", "DoPurchase"));
        Assert.Equal("2@@@4@@@###", Ask("platform.GooglePlatform", "DoPurchase"));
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
        Assert.Equal(["連線中", "歡迎"], _run.GuiTexts);
        _run.StepSeconds(3);
        Assert.Equal(["連線中", "已複製"], _run.GuiTexts);
        Call("core.common.utils.WaitProgress", "DismissProgress");
        _run.StepSeconds(3);
        Assert.Empty(_run.GuiTexts);
        Assert.Equal("123", Application.Clipboard);
    }

    private static object? Call(string type, string method, params object?[] arguments) =>
        NativeBridge.Current!.FindClass($"com.brindle.tarn.{type}")!.Call(method, arguments);

    private void Start()
    {
        _run = _game.Start();
        new SceneObject("TarnObject").Add<Receiver>().Replies = _replies;
    }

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

        public void MsgReceiver(string text) => Replies.Enqueue(text);
    }
}
