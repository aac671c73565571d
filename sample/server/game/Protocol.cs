namespace Qmr.SampleServer;

/// <summary>The sample game's messages, as sample/README.md describes them. The client's half is Net/Protocol.lua.</summary>
public static class Protocol
{
    public const ushort Login = 2001;
    public const ushort LoginRefused = 2002;
    public const ushort HandOver = 2003;

    public const ushort Enter = 3001;
    public const ushort Walk = 3002;
    public const ushort Say = 3003;

    public const ushort EnterRefused = 4001;
    public const ushort Entered = 4002;
    public const ushort PlayerArrived = 4003;
    public const ushort PlayerWalked = 4004;
    public const ushort PlayerSaid = 4005;
    public const ushort PlayerLeft = 4006;

    private const int LongestRoute = 256;

    private static readonly TimeSpan GreetingTime = TimeSpan.FromSeconds(30);

    public static BodyWriter Point(this BodyWriter body, Vector2 point) => body.Float(point.X).Float(point.Y);

    public static BodyWriter Route(this BodyWriter body, Vector2[] route) => route.Aggregate(body.UInt16((ushort)route.Length), Point);

    public static Vector2[] Route(this BodyReader body) => body.UInt16() is var count and > 0 and <= LongestRoute
        ? [.. Enumerable.Range(0, count).Select(_ => new Vector2(body.Float(), body.Float()))]
        : throw body.Fault($"needs a route of 1 to {LongestRoute} points");

    /// <summary>One line of up to so many characters, which shows as more than blanks.</summary>
    internal static bool IsLine(string text, int longest) =>
        !string.IsNullOrWhiteSpace(text) && !text.Any(char.IsControl) && text.EnumerateRunes().Count() <= longest;

    /// <summary>The body of the message that a client must begin with. None when it leaves or stays silent.</summary>
    internal static async Task<BodyReader?> ReceiveGreetingAsync(this MessageConnection client, ushort expected)
    {
        using var patience = new CancellationTokenSource(GreetingTime);
        using var dropping = patience.Token.Register(client.Drop);
        if (await client.ReceiveAsync() is not { } message)
            return null;
        var body = new BodyReader(message);
        return message.Protocol == expected ? body : throw body.Fault($"came in place of {expected}");
    }
}
