/*
 * Runs Lua network scripts against a MessageServer on localhost and checks what they hear. The
 * constructor starts the server, then a TestRun whose script registers Net as the receiver and
 * defines Connect and Say for the tests. A message sent by Say reaches ServeAsync, comes back as
 * an echo, and Net's handlers record it through Note. Expect steps the client until enough notes
 * have arrived and compares them. Requests and server faults collect in concurrent queues, and the
 * faults are checked at disposal.
 */
using System.Collections.Concurrent;
using Qmr.Lua;
using Qmr.SampleServer;

namespace Qmr.Client.Tests;

public sealed class ScriptNetworkTests : IAsyncLifetime
{
    private const ushort Echo = 2001;
    private const ushort Bye = 2002;

    private readonly ConcurrentQueue<Message> _requests = [];
    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly List<string> _notes = [];
    private readonly MessageServer _server;
    private readonly TestRun _run;

    public ScriptNetworkTests()
    {
        _server = new MessageServer(ServeAsync, _faults.Enqueue);
        // The server is built first because its port is written into the script. Single braces
        // here are Lua's; double ones are filled in by C#.
        _run = new TestRun().WithScripts($$"""
            Process "ProcessLoginGame"
            Net = { name = "net" }
            function Net.OnInit() NetReceiverLua.SetNetCallbackFuncLua({{Echo}}, "OnEcho") end
            function Net:OnEcho(body) Note("echo", body:readString(body:readStringLen())) end
            function Net.OnServerConnected(...) Note("connected", select("#", ...)) end
            function Net:OnServerDisconnect(which, reason) Note(self.name, "closed", which, reason) end
            NetReceiverLua.SetCbNetReceiverLua("Net", Net)

            function Connect(which) return BaseProcLua.ConnectToServer(which, "localhost", {{_server.Port}}) end
            function Say(text, protocol)
                local request = NetRequestPackerBase(protocol or {{Echo}})
                request:writeStringSerial(text)
                request:SendPackData()
            end
            """);
        GameProcMgr.Instance!.SwitchProc(EProcID.ProcessLoginGame, imm: true);
        _run.Notes();
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The client closes its connections first; the faults are read only once the server has
        // ended and can add no more.
        _run.Dispose();
        await _server.DisposeAsync();
        Assert.Empty(_faults);
    }

    [Fact]
    public void A_script_logs_in_moves_to_the_map_from_a_handler_and_hears_of_each_close()
    {
        _run.Lua("""
            local echo = Net.OnEcho
            function Net:OnEcho(body)
                echo(self, body)
                if BaseProcLua.isLoginConnected() then Connect(1) Say("地圖") end
            end
            Say("nobody listens yet")
            Connect(0)
            Say("登入")
            """);

        // The 0 after "connected" is the number of arguments the callback got, not the connection.
        // Connecting to 1 inside the handler closes connection 0, heard as reason -8 and without
        // an error, and 地圖 already travels over the new one.
        Expect("connected 0", "echo 登入", "connected 0", "net closed 0 -8", "echo 地圖");
        Assert.Empty(_run.Errors);
        Assert.True(_run.Lua<bool>("return BaseProcLua.isMapConnected() and not BaseProcLua.isLoginConnected()"));

        _run.Lua($"Say('', {Bye})");
        Expect("net closed 1 -2");
        Assert.Equal(["Connected error:MAP_DISCONNECT"], _run.Errors);
        Assert.False(_run.Lua<bool>("return BaseProcLua.isMapConnected()"));
        // The three are 登入, 地圖 and the Bye; the text said before connecting was not kept for
        // later.
        Assert.Equal([99u, 99, 99], _requests.Select(request => request.UserId));
    }

    [Fact]
    public void Every_field_type_crosses_the_wire_and_the_body_reads_as_zeros_beyond_its_end()
    {
        _run.Lua($$"""
            function Net:OnEcho(b)
                Note(b:readSByte(), b:readInt16(), b:readUInt16(), b:readInt32(), b:readUInt32(), b:readFloat())
                Note(b:readInt64(), b:readString(4) == "ab\0\0", b:readByte(), b:readUInt64(), b:readDouble())
                b:setStartIndex(29999)
                Note((pcall(b.readInt16, b)), b:getStartIndex())
            end
            Connect(0)
            request = NetRequestPackerBase({{Echo}})
            request:writeByte(255) request:writeShort(-2) request:writeUInt16(65535) request:writeInt32(-3)
            request:writeUInt32(4000000000) request:writeFloat(1.5) request:writeInt64(-4)
            assert(not pcall(request.writeString, request, "三", 2))
            assert(not pcall(request.writeStringSerial, request, string.rep("a", 65537)))
            request:writeString("ab", 4) request:writeBytes("\7")
            request:SendPackData()
            """);

        // The byte 255 reads back as -1 when signed. Reads past byte 30 give 0, whereas a two-byte
        // read at 29999 fails and leaves the index there.
        Expect("connected 0", "-1 -2 65535 -3 4000000000 1.5", "-4 true 7 0 0", "false 29999");
        // Numbers take 1+2+2+4+4+4+8 bytes, the padded "ab" 4 and the raw byte 1, which makes 30.
        // The two refused writes therefore left nothing behind; 三 needs three bytes in UTF-8 and
        // does not fit in 2.
        Assert.Equal(30, Assert.Single(_requests).Body.Length);
        Assert.Throws<LuaException>(() => _run.Lua("request:SendPackData()"));
        _run.Lua("local idle = NetRequestPackerBase(-1) idle:SendPackData() idle:writeByte(1)");
    }

    [Fact]
    public void Script_errors_in_any_callback_are_logged_and_the_connection_goes_on()
    {
        _run.Lua("""
            for _, name in ipairs { "OnServerConnected", "OnEcho", "OnServerDisconnect" } do
                local original = Net[name]
                Net[name] = function(...) original(...) error("broken " .. name) end
            end
            Connect(0) Say("a") Say("b")
            """);
        Expect("connected 0", "echo a", "echo b");

        _run.Lua("BaseProcLua.ForceCloseConnect()");
        Expect("net closed 0 -8");

        // One connect, two echoes and one close make 4. The notes are complete because the
        // original handler runs before the error is raised.
        Assert.Equal(4, _run.Errors.Count(error => error.Contains("broken On")));
        Assert.Equal(2, _run.Errors.Count(error => error == "vOnStream error"));
    }

    [Fact]
    public void A_replaced_connection_closes_unheard_and_nothing_moves_while_time_stands_still()
    {
        Clock.TimeScale = 0;
        _run.Lua("Connect(0) Say('lost') Connect(0) Say('kept')");
        _run.StepSeconds(11);
        Assert.Empty(_run.Notes());

        Clock.TimeScale = 1;
        // Only the second connection is heard: the first one's close gives no note and 'lost' is
        // not echoed.
        Expect("connected 0", "echo kept");

        _run.Lua("BaseProcLua.ForceCloseConnect()");
        Expect("net closed 0 -8");
        Assert.Equal(["Connected error:LOGIN_DISCONNECT"], _run.Errors);
    }

    [Fact]
    public void A_connect_that_cannot_begin_answers_false_and_is_never_reported()
    {
        Assert.False(_run.Lua<bool>("return Connect(7)"));
        Assert.False(_run.Lua<bool>("return BaseProcLua.ConnectToServer(0, '', 1)"));
        _run.Step(3);

        Assert.Empty(_run.Notes());
    }

    [Fact]
    public void A_one_shot_callback_stands_in_for_the_script_and_may_connect_again()
    {
        // The inner connect starts inside the outer one's callback and replaces that connection. A
        // callback given here runs instead of OnServerConnected, so no "connected" note precedes
        // the echo.
        BaseConnect.Instance.startConnect(0, "127.0.0.1", _server.Port, () =>
            BaseConnect.Instance.startConnect(0, "127.0.0.1", _server.Port, () => _run.Lua("Say('second')")));

        Expect("echo second");
    }

    [Fact]
    public void Registrations_add_up_until_the_receiver_is_set_again_and_recorded_messages_can_be_replayed()
    {
        // OnInit already ran when the receiver was set, so OnEcho is now registered twice and one
        // message is noted twice.
        _run.Lua("Net.OnInit() Connect(0) Say('twice')");
        Expect("connected 0", "echo twice", "echo twice");

        // CallInit leaves a single registration. The replayed body is the length 1 in two bytes,
        // low byte first, then "r".
        _run.Lua($"NetReceiverLua.CallInit() NetReceiverLua.OnNetCallbackFunc({Echo}, NetReceivePackerBase('\\1\\0r')) Say('once')");
        Expect("echo r", "echo once");
        Assert.Equal("Net", _run.Lua("return NetReceiverLua.LuaClass"));
    }

    /// <summary>
    /// Surplus notes that arrive in the same step fail the comparison; later ones are left for the
    /// next read.
    /// </summary>
    private void Expect(params string[] notes)
    {
        _notes.Clear();
        _run.StepUntil(() =>
        {
            _notes.AddRange(_run.Notes());
            return _notes.Count >= notes.Length;
        });
        Assert.Equal(notes, _notes);
    }

    private async Task ServeAsync(MessageConnection client)
    {
        await foreach (var request in client.ReceiveAllAsync())
        {
            _requests.Enqueue(request);
            if (request.Protocol == Bye)
                return;
            // A message that no handler is registered for goes ahead of each echo, and the echo
            // itself is marked compressed, so tests that wait for an echo cover both.
            client.Send(new(4999, "no handler"u8.ToArray()));
            client.Send(request with { IsCompressed = true });
        }
    }
}
