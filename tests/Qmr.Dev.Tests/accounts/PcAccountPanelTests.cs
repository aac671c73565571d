/*
 * Takes one new player through the account panels by clicks and typed text: a guest, a refused and
 * an accepted password change, a refused login, a restart and a login with the new password. The
 * constructor opens the first run and its panel scene through Start, and the test replaces both
 * halfway by calling Start again. Panel is therefore read from its static property at each use and
 * not kept. Actions that the account service answers are followed by StepUntil, since the answer
 * comes some steps later.
 */
using Qmr.Client;

namespace Qmr.Dev.Tests;

/// <summary>The SDK panels' scene against the sample's account service, as a new player goes through it.</summary>
public sealed class PcAccountPanelTests : IDisposable
{
    private const string NewPassword = "Tarn2026pw";

    private readonly TestGame _game = new TestGame().Pack();
    private TestRun _run = null!;

    public PcAccountPanelTests() => Start();

    private static Panel_Tarn_PC Panel => Panel_Tarn_PC.current!;

    public void Dispose()
    {
        _run.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_new_player_makes_a_guest_changes_its_password_with_the_current_one_is_refused_a_wrong_one_and_comes_back_after_a_restart()
    {
        Press(Panel.btnTarn_create);
        Assert.Equal("請先許可使用者合約，再進行登入", Panel.lbTarnMsgboxText!.Value);
        Assert.False(Panel.btnTarnMsgbox_No!.Active);
        Press(Panel.btnTarnMsgbox_Yes);
        Press(Panel.toggleTarn_checkArgeement!.SceneObject);
        Press(Panel.btnTarn_create);
        _run.StepUntil(() => Panel.GroupTarn_Info!.Active);
        var playerId = TarnFunction.GetPlayerId();
        Assert.Contains(playerId, Panel.lbTarn_InfoAccount!.Value);
        Assert.Contains(TarnFunction.GetPassword(), Panel.lbTarn_InfoPassword!.Value);

        var guestPassword = TarnFunction.GetPassword();
        Press(Panel.btnTarn_InfoChangePwd);
        // The form fills in the current password by itself, so the wrong one has to replace it.
        Assert.Equal(guestPassword, Panel.ipTarn_oldPassword!.Value);
        Fill(Panel.ipTarn_oldPassword!, "wrongpass1");
        Fill(Panel.ipTarn_newPassword!, NewPassword);
        Fill(Panel.ipTarn_confirmPassword!, NewPassword);
        Assert.All([Panel.ipTarn_newPassword!, Panel.ipTarn_confirmPassword!], field => Assert.Equal(TextContent.Password, field.Content));
        Press(Panel.btnTarn_ChangePassword);
        _run.StepUntil(() => Panel.GroupTarn_Msgbox!.Active);
        Assert.Equal(("帳號或密碼錯誤", guestPassword), (Panel.lbTarnMsgboxText.Value, TarnFunction.GetPassword()));
        Press(Panel.btnTarnMsgbox_Yes);

        // Only the old password is typed again: the two new fields must have kept their text
        // through the refusal.
        Fill(Panel.ipTarn_oldPassword!, guestPassword);
        Press(Panel.btnTarn_ChangePassword);
        _run.StepUntil(() => Panel.GroupTarn_Msgbox!.Active);
        Assert.Equal("密碼修改成功!", Panel.lbTarnMsgboxText.Value);
        Press(Panel.btnTarnMsgbox_Yes);
        Assert.True(Panel.GroupTarn_Main!.Active);

        Press(Panel.btnTarn_SwitchAccount);
        Press(Panel.btnTarn_login);
        Assert.Equal(playerId, Panel.ipTarn_Account!.Value);
        Fill(Panel.ipTarn_Password!, "wrongpass1");
        Press(Panel.btnTarn_AccountLogin);
        _run.StepUntil(() => Panel.GroupTarn_Msgbox!.Active);
        Assert.Equal("帳號或密碼錯誤", Panel.lbTarnMsgboxText.Value);
        // Checked before the restart, because Start puts a new run, with its own log, into _run.
        Assert.All(_run.Log, entry => Assert.DoesNotContain(NewPassword, entry.Text));

        _run.Dispose();
        Start();
        Assert.True(Panel.GroupTarn_Main!.Active);
        Assert.Contains(playerId, Panel.lbTarn_MainAccount!.Value);
        Press(Panel.btnTarn_MainLogin);
        _run.StepUntil(() => !Panel.SceneObject.Active);
        Assert.Contains("Success[1]", _run.GuiTexts.First(text => text.StartsWith("status:")));

        // The panel hid itself after the login, and this button brings it back.
        _run.ClickGui("PC 帳號面板");
        Press(Panel.btnTarn_SwitchAccount);
        Press(Panel.btnTarn_login);
        Fill(Panel.ipTarn_Password!, NewPassword);
        Press(Panel.btnTarn_AccountLogin);
        _run.StepUntil(() => !Panel.SceneObject.Active);
        Assert.Equal(playerId, TarnFunction.GetPlayerId());
    }

    private void Start()
    {
        _run = _game.Start();
        SdkPanelScene.Open();
        _run.Step(2);
    }

    private void Press(SceneObject? target)
    {
        // Fails with the target's name instead of a null reference further down.
        Assert.True(target != null && target.IsActiveInScene, $"{target} is not shown");
        // Off the centre, where the floating menu starts.
        var bounds = target.Rectangle!.ScreenBounds();
        // A target of 200 by 40 whose Min is (100, 50) is clicked at (130, 70).
        _run.Click(bounds.Min + bounds.Size * new Vector2(0.15f, 0.5f));
        _run.Step();
    }

    private void Fill(TextField field, string text)
    {
        // The press puts the focus in the field, and Ctrl+A selects what it holds, so that the
        // typed text replaces a prefilled value and is not added to it.
        Press(field.SceneObject);
        _run.Tap(Key.LeftControl, Key.A);
        _run.Type(text);
        _run.Step();
    }
}
