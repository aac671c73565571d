using System.Diagnostics;

namespace Qmr.Bench;

/// <summary>
/// Two clients, each in a process of its own, start on a new player's folder and ask for a guest at the same moment, round
/// after round. Each round must leave one new account, stored in the folder, with both clients on it.
/// </summary>
public sealed class GuestFaults : FaultRun
{
    public const string ChildVerb = "--guest";
    private const int Rounds = 10;
    private const string LoginMgr = "com.brindle.tarn.core.LoginMgr";

    protected override string Subject => "guests";

    /// <summary>A client: starts, says it is ready, asks for a guest when told to go, and says whom it logged in as.</summary>
    public static int RunChild(string[] args)
    {
        using var run = TestGame.StartPackage(args[1], args[2]);
        Console.WriteLine("ready");
        if (Console.ReadLine() != "go")
            return 1;
        Call("LoginByOneClick");
        run.StepUntil(() => (string)Call("GetLoginSession")! != "");
        // Long enough for the login that follows a guest found in the folder.
        run.StepSeconds(3);
        Console.WriteLine($"logged in {Call("GetPlayerID")} {Call("GetLoginSession")}");
        return 0;
    }

    public override IEnumerable<Figure> Run()
    {
        using var game = new TestGame().Pack();
        var accounts = game.Folder.PathOf("Server");
        var failed = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var player = game.Folder.PathOf($"player-{round}");
            var before = AccountsIn(accounts);
            using Process first = Start(game, player), second = Start(game, player);
            first.StandardInput.WriteLine("go");
            second.StandardInput.WriteLine("go");
            var logins = new[] { first, second }.Select(LoginOf).ToArray();
            var made = AccountsIn(accounts) - before;

            string stored;
            using (TestGame.StartPackage(game.Folders.Data, player))
                stored = (string)Call("GetPlayerID")!;

            string? fault = logins.Any(login => login is null) ? "a client did not log in"
                : made != 1 ? $"{made} accounts were made"
                : logins[0]!.Value.PlayerId != logins[1]!.Value.PlayerId ? $"the clients are on {logins[0]!.Value.PlayerId} and {logins[1]!.Value.PlayerId}"
                : logins.Any(login => !game.Hosted.Accounts.Redeem(login!.Value.PlayerId, login.Value.Token)) ? "a client's ticket is refused"
                : stored != logins[0]!.Value.PlayerId ? $"{stored} is stored, not {logins[0]!.Value.PlayerId}"
                : null;
            if (fault is not null)
            {
                failed++;
                Console.Error.WriteLine($"round {round}: {fault}");
            }
        }
        return [Figure.AtMost($"rounds of {Rounds} that left other than one stored account with both clients on it", failed, 0, "")];
    }

    private static int AccountsIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "1*.json", SearchOption.AllDirectories).Length : 0;

    private static Process Start(TestGame game, string player)
    {
        var program = typeof(GuestFaults).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, ChildVerb, game.Folders.Data, player])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var child = Process.Start(start)!;
        _ = child.StandardError.ReadToEndAsync();
        if (child.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException("A client did not start.");
        return child;
    }

    private static (string PlayerId, string Token)? LoginOf(Process child)
    {
        (string, string)? login = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is ["logged", "in", var playerId, var token])
                login = (playerId, token);
        }
        child.WaitForExit();
        return login;
    }

    private static object? Call(string method) => NativeBridge.Current!.FindClass(LoginMgr)!.Call(method);
}
