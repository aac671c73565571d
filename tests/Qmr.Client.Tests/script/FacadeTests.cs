using Qmr.SampleServer;

namespace Qmr.Client.Tests;

public sealed class FacadeTests : IDisposable
{
    private static readonly Message Plain = new(2001, "hello"u8.ToArray(), UserId: 99);
    private static readonly Message Packed = new(4001, [.. Enumerable.Repeat((byte)'a', 400)], IsCompressed: true);

    private readonly TestRun _run = new TestRun().WithScripts();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("GetProxyWndForm(0) == nil and GetProxyWndForm(11) == nil and GetProxyWndForm(1) ~= nil", "true")]
    [InlineData("DWORDLONG_LEFT(4294967298), DWORDLONG_RIGHT(4294967298)", "1 2")]
    [InlineData("Int16ToWORD(-1), WORDToInt16(65535), Int32ToDWORD(-1), DWORDToInt32(4294967295)", "65535 -1 4294967295 -1")]
    [InlineData("BYTEToSBYTE(255), SBYTEToBYTE(-128)", "-1 128")]
    [InlineData("CheckStringLenInUTF8('ab', 2)", "a false 1 0")]
    [InlineData("CheckStringLenInUTF8('ab', 3)", "ab true 2 0")]
    [InlineData("CheckStringLenInUTF8('ab中', 5)", "ab中 true 2 1")]
    [InlineData("CheckStringLenInUTF8('ab中', 4)", "ab false 2 0")]
    [InlineData("CheckStringLenInUTF8('', 0)", " true 0 0")]
    [InlineData("IsAndroid(), IsIOS(), IsEditor(), IsOfficialServer(), IsDevServer()", "true false false true false")]
    public void Scripts_get_what_the_facade_promises(string call, string expected) =>
        Assert.Equal(expected, Call(call));

    [Theory]
    [InlineData("1.2.3", 1002003)]
    [InlineData("1.10.0", 1010000)]
    [InlineData("1.2", 27028)]
    [InlineData("1.2.3.4", 27028)]
    public void The_application_version_is_one_number(string version, long number)
    {
        Main.Instance!.ConfigGeneral.BundleVersion = version;
        Assert.Equal(number, _run.Lua<long>("return BaseProcLua.GetAppVersion()"));
    }

    [Fact]
    public void A_version_with_a_part_that_is_no_number_is_a_script_error()
    {
        Main.Instance!.ConfigGeneral.BundleVersion = "1.x.3";
        Assert.Contains("x", Assert.ThrowsAny<Exception>(() => _run.Lua("return BaseProcLua.GetAppVersion()")).Message);
    }

    [Fact]
    public void A_recorded_message_is_replayed_plain_or_compressed_and_kept_only_when_asked()
    {
        var plain = Replay(WireFormat.Payload(Plain), keep: false, out var protocol);
        Assert.Equal(2001, protocol);
        Assert.Equal(Plain.Body, Read(plain!, Plain.Body.Length));

        var kept = Replay(WireFormat.Payload(Packed), keep: true, out protocol);
        Assert.Equal(4001, protocol);
        Assert.Equal(Packed.Body, Read(kept!, Packed.Body.Length));

        Replay(WireFormat.Payload(Plain with { Body = "world"u8.ToArray() }), keep: false, out _);
        Assert.Equal("world"u8.ToArray(), Read(plain!, 5));
        Assert.Equal(Packed.Body, Read(kept!, Packed.Body.Length));
    }

    [Fact]
    public void A_damaged_or_oversized_record_replays_as_none()
    {
        var payload = WireFormat.Payload(Plain);
        var source = new NetReceivePackerBase(payload);

        Assert.Null(BaseProcLua.GetTraceDataPrt(source, 0, 11, false, false, false, out var protocol));
        Assert.Equal(0, protocol);
        Assert.Null(BaseProcLua.GetTraceDataPrt(source, 0, payload.Length + 1, false, false, false, out _));
        Assert.Null(BaseProcLua.GetTraceDataPrt(new(new byte[40000]), 0, 30001, true, false, false, out _));
        Assert.Null(BaseProcLua.GetTraceDataPrt(source, payload.Length + 1, payload.Length, false, false, false, out _));
        Assert.Null(BaseProcLua.GetTraceDataPrt(new([0, .. payload[1..]]), 0, payload.Length, false, false, false, out _));
        var packed = WireFormat.Payload(Packed);
        Assert.Null(BaseProcLua.GetTraceDataPrt(new(packed), 0, packed.Length, false, noCompress: true, false, out protocol));
        Assert.Equal(4001, protocol);
    }

    private static NetReceivePackerBase? Replay(byte[] payload, bool keep, out int protocol) =>
        BaseProcLua.GetTraceDataPrt(new(payload), 0, payload.Length, false, false, keep, out protocol);

    private static byte[] Read(NetReceivePackerBase reader, int count) => reader.getData()[..count];

    /// <summary>Calls functions of BaseProcLua from a script, and gives their results joined by spaces.</summary>
    private string Call(string call) => _run.Lua<string>($$"""
        local values = { (function() setfenv(1, setmetatable({}, { __index = function(_, name) return BaseProcLua[name] or _G[name] end })) return {{call}} end)() }
        for i = 1, #values do values[i] = tostring(values[i]) end
        return table.concat(values, " ")
        """);
}
