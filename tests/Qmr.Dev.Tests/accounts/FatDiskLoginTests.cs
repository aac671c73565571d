/*
 * Starts the game twice on one persistent folder that lies on a FAT disk, and checks that the
 * guest made in the first run is the player of the second.
 */
namespace Qmr.Dev.Tests;

/// <summary>A player's folder on a disk that holds no modes, such as a FAT memory stick.</summary>
public sealed class FatDiskLoginTests : IDisposable
{
    private const string LoginMgr = "com.brindle.tarn.core.LoginMgr";

    private readonly TestGame _game = new TestGame().Pack();

    private static string PlayerId => (string)Call("GetPlayerID")!;

    public void Dispose() => _game.Dispose();

    [FatDiskFact]
    public void A_guest_made_at_the_first_start_is_the_one_logged_in_at_the_second()
    {
        using var disk = new FatDisk(_game.PersistentFolder);
        string id;
        using (var run = _game.Start())
        {
            Call("LoginByOneClick");
            run.StepUntil(() => PlayerId != "");
            id = PlayerId;
            // One more step, so that a notice or error that follows the login has come up before
            // the lists are checked to be empty.
            run.Step();
            Assert.Empty(run.Errors);
            Assert.Empty(run.GuiTexts);
            // Assert.Single makes a repeated log entry fail as well as a missing one.
            Assert.Single(run.Log, entry => entry.Text.Contains("holds no modes"));
        }

        using (var run = _game.Start())
        {
            Assert.Equal(id, PlayerId);
            Call("LoginByHashAccountId");
            run.StepUntil(() => (string)Call("GetLoginSession")! != "");
            // A matching id could be read from the folder alone; redeeming the session shows that
            // the account service accepts the login too.
            Assert.True(_game.Hosted.Accounts.Redeem(id, (string)Call("GetLoginSession")!));
            Assert.Empty(run.Errors);
        }
    }

    private static object? Call(string method, params object?[] arguments) =>
        NativeBridge.Current!.FindClass(LoginMgr)!.Call(method, arguments);
}
