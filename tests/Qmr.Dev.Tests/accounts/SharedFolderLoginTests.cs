/*
 * Plays two clients with one running game. MakeGuestElsewhere makes a real guest, keeps the bytes
 * of its stored login and clears the folder; each test then writes those bytes back at the moment
 * when the other client would have stored them. In the first test that happens before this client
 * has a guest, in the second after it has stored its own.
 */
namespace Qmr.Dev.Tests;

/// <summary>Two clients on one player's folder, as when the player opens the game twice.</summary>
public sealed class SharedFolderLoginTests : IDisposable
{
    private const string LoginMgr = "com.brindle.tarn.core.LoginMgr";

    private readonly TestGame _game = new TestGame().Pack();

    private static string PlayerId => (string)Call("GetPlayerID")!;

    private static string Session => (string)Call("GetLoginSession")!;

    private string StoredPath => Path.Combine(_game.PersistentFolder, "protected.json");

    /// <summary>
    /// Clearing the login leaves the guest's account on the server, so a count of 1 means that no
    /// second guest was made.
    /// </summary>
    private int AccountCount => Directory.GetFiles(_game.Folder.PathOf("Server"), "1*.json", SearchOption.AllDirectories).Length;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_guest_asked_for_while_another_client_makes_one_is_that_one()
    {
        var (other, stored) = MakeGuestElsewhere();
        using var run = _game.Start();
        Assert.False((bool)Call("HasInfoForLogin")!);

        // The other client holds the lock while it makes its guest, and lets go once it is stored.
        using (FileLock.Take(Path.Combine(_game.PersistentFolder, "login.lock")))
        {
            Call("LoginByOneClick");
            // While the lock is held the id must stay empty: the client waits and makes no guest
            // of its own.
            run.StepSeconds(2);
            Assert.Equal("", PlayerId);
            // Written before the lock is released, or the client could find the folder empty and
            // make a second guest.
            File.WriteAllBytes(StoredPath, stored);
        }
        run.StepUntil(() => Session != "" && _game.Hosted.Accounts.Redeem(PlayerId, Session));

        Assert.Equal((other, 1), (PlayerId, AccountCount));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_login_that_another_client_stored_meanwhile_is_not_replaced_and_the_player_is_told()
    {
        var (other, stored) = MakeGuestElsewhere();
        string mine;
        using (var run = _game.Start())
        {
            Call("LoginByOneClick");
            run.StepUntil(() => Session != "");
            mine = PlayerId;

            // Replaces the file on disk while the run still has its own guest in memory.
            File.WriteAllBytes(StoredPath, stored);
            Call("LoginByHashAccountId");
            run.StepUntil(() => run.GuiTexts.Count > 0);

            Assert.Equal(mine, PlayerId);
            Assert.Equal($"這台電腦上的另一個遊戲視窗已保存帳號 {other}，所以帳號 {mine} 沒有保存；下次開啟遊戲時會登入帳號 {other}。", Assert.Single(run.GuiTexts));
        }

        // No login is called here, so the id can only come from what the folder holds.
        using (_game.Start())
            Assert.Equal(other, PlayerId);
    }

    /// <summary>A guest that another client made and stored, and that this folder has forgotten again.</summary>
    private (string PlayerId, byte[] Stored) MakeGuestElsewhere()
    {
        using var run = _game.Start();
        Call("LoginByOneClick");
        run.StepUntil(() => PlayerId != "");
        // Id and bytes are both read before the clear, which removes them.
        var made = (PlayerId, File.ReadAllBytes(StoredPath));
        Call("ClearInfoForLogin");
        run.Step();
        return made;
    }

    private static object? Call(string method, params object?[] arguments) =>
        NativeBridge.Current!.FindClass(LoginMgr)!.Call(method, arguments);
}
