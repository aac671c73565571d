/*
 * Checks what a guest login does when the player's folder cannot be written, on a full disk and on
 * a read-only one. The calls go through the current NativeBridge, so Call and PlayerId are used
 * only while a run is open. The full-disk test needs two runs, because only a fresh start shows
 * what reached the disk.
 */
namespace Qmr.Dev.Tests;

public sealed class FullDiskLoginTests : IDisposable
{
    private const string LoginMgr = "com.brindle.tarn.core.LoginMgr", Notice = "無法在這台電腦上保存帳號";

    private readonly TestGame _game = new TestGame().Pack();

    private static string PlayerId => (string)Call("GetPlayerID")!;

    public void Dispose() => _game.Dispose();

    [SmallDiskFact]
    public void A_guest_made_while_the_disk_is_full_is_stored_once_space_is_freed_and_the_player_is_told_once()
    {
        using var disk = new SmallDisk(_game.PersistentFolder);
        string id, password;
        using (var run = _game.Start())
        {
            // Filled only after the start, so that the guest's login is what meets the full disk.
            disk.Fill();
            Call("LoginByOneClick");
            run.StepUntil(() => PlayerId != "");
            (id, password) = (PlayerId, (string)Call("GetOneClickPassword")!);
            run.Step();
            var notice = Assert.Single(run.GuiTexts);
            Assert.StartsWith(Notice, notice);
            Assert.Contains($"「{disk.Root}」所在的磁碟已滿", notice);

            // The next login on the full disk fails to store it too, and says so no more.
            Call("LoginByHashAccountId");
            run.StepUntil(() => run.Log.Count(entry => entry.Text.Contains("could not keep the key")) >= 1);
            Assert.Contains("No space left on device", run.Errors.Single(error => error.Contains("could not keep the key")));
            // Leaves time for a second notice to come up. The first must also have gone by then,
            // as the list has to be empty.
            run.StepSeconds(15);
            Assert.Empty(run.GuiTexts);
            Assert.Single(run.Errors, error => error.Contains($"login of {id}"));
            // The test asks for no login after this, yet the next start must find the id and
            // password.
            disk.Free();
        }

        using (var run = _game.Start())
        {
            Assert.Equal((true, id, password), ((bool)Call("HasInfoForLogin")!, PlayerId, (string)Call("GetOneClickPassword")!));
            Call("LoginByHashAccountId");
            run.StepUntil(() => (string)Call("GetLoginSession")! != "");
            Assert.True(_game.Hosted.Accounts.Redeem(id, (string)Call("GetLoginSession")!));
            run.Step();
            Assert.DoesNotContain(run.GuiTexts, text => text.StartsWith(Notice, StringComparison.Ordinal));
        }
    }

    [SmallDiskFact]
    public void A_folder_that_refuses_writes_is_named_as_such_and_not_as_a_full_disk()
    {
        using var disk = new SmallDisk(_game.PersistentFolder, readOnly: true);
        using var run = _game.Start();

        Call("LoginByOneClick");
        run.StepUntil(() => PlayerId != "");
        run.Step();

        // Split and the added stop compare the first sentence whole and ignore what follows it.
        Assert.Equal($"{Notice}：資料夾「{disk.Root}」拒絕寫入，請讓它可以寫入。", Assert.Single(run.GuiTexts).Split('。')[0] + "。");
    }

    private static object? Call(string method, params object?[] arguments) =>
        NativeBridge.Current!.FindClass(LoginMgr)!.Call(method, arguments);
}
