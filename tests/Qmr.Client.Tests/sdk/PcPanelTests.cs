/*
 * Drives the PC login panel as a player would, by native replies and button presses, and checks
 * its message box, its labels and the native calls it makes. The constructor opens the panel's
 * scene and empties the call list and the log, so a test sees only what it causes itself. Time
 * passes only through Run.Step, which the waiting routines need in order to advance.
 */
namespace Qmr.Client.Tests;

public sealed class PcPanelTests : SdkRun
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this also runs before each row of a
    /// theory.
    /// </summary>
    public PcPanelTests()
    {
        SdkPanelScene.Open();
        Run.Step();
        Calls();
        Run.Log.Clear();
    }

    private static Panel_Tarn_PC Panel => Panel_Tarn_PC.current!;

    [Theory]
    [InlineData("41004###3", "帳號已暫時鎖定，請稍後再試")]
    [InlineData("41004###9", "錯誤代碼41004-[9]")]
    [InlineData("1", "錯誤代碼[1]")]
    [InlineData("16###2", "錯誤代碼[16]")]
    public void An_error_reply_shows_its_text_in_a_box_without_a_way_to_cancel(string values, string text)
    {
        // Agent 1 with code 2 is an error reply. The second value matters for 41004 but not for
        // 16, whose box shows 錯誤代碼[16] without the 2.
        Reply($"1@@@2@@@{values}");
        Assert.Equal((true, text, false), (Panel.GroupTarn_Msgbox!.Active, Panel.lbTarnMsgboxText!.Value, Panel.btnTarnMsgbox_No!.Active));
    }

    [Fact]
    public void With_a_stored_account_the_guest_button_asks_first_and_a_later_box_replaces_the_first_answer()
    {
        // A player ID from the native half stands for the stored account that the guest button
        // would clear.
        Answers["GetPlayerID"] = "123456789";
        Panel.SwitchTarnGroup(Panel_Tarn_PC.eTarnPanelGroup.Account);
        Assert.True(Panel.btnTarn_back!.Active);
        Panel.toggleTarn_checkArgeement!.IsOn = true;

        Panel.coBtnTarnPCLogin(Panel.btnTarn_create);
        Assert.Equal("此操作會清除您目前的相關登入資訊，是否繼續?", Panel.lbTarnMsgboxText!.Value);
        Panel.coBtnTarnMsgbox(Panel.btnTarnMsgbox_No);
        Assert.Equal(("", false), (Requests(), Panel.GroupTarn_Msgbox!.Active));

        Panel.coBtnTarnPCLogin(Panel.btnTarn_create);
        // The first box is still open here. Yes must then answer for the Facebook login, and the
        // clearing call may appear only once.
        Panel.coBtnTarnPCLogin(Panel.btnTarn_facebook);
        Assert.Equal(Panel_Tarn_PC.eTarnStatus.Login_FB, Panel_Tarn_PC.tarnStatus);
        Panel.coBtnTarnMsgbox(Panel.btnTarnMsgbox_Yes);
        Assert.Equal("core.LoginMgr:ClearTarnInfoForLogin()", Requests());
    }

    [Fact]
    public void The_waiting_box_ends_the_frame_after_a_press_and_refuses_to_start_while_an_answer_is_unread()
    {
        var waiting = Panel.StartTask(Panel.RequestShowMsgbox_YesNo("標題", "內容"));
        Run.Step(3);
        Assert.False(waiting.IsDone);
        Panel.coBtnTarnMsgbox(Panel.btnTarnMsgbox_Yes);
        Run.Step();
        Assert.True(waiting.IsDone);

        // Nobody waits for this press, so its answer stays unread and blocks the next request.
        Panel.coBtnTarnMsgbox(Panel.btnTarnMsgbox_No);
        Panel.StartTask(Panel.RequestShowMsgbox_YesNo("標題", "又一個"));
        Assert.Equal(["coRequestShowMsgbox is Busy."], LogTexts);
        Assert.False(Panel.GroupTarn_Msgbox!.Active);
    }

    [Fact]
    public void A_picture_of_the_screen_is_named_by_its_second_and_never_shows_the_password()
    {
        Run.Clock.UtcNow = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(1704067200, Panel_Tarn_PC.GetNowTimeStamp());
        Answers["GetOneClickPassword"] = "secret123";
        Panel.SwitchTarnGroup(Panel_Tarn_PC.eTarnPanelGroup.Info);
        Assert.Contains("secret123", Panel.lbTarn_InfoPassword!.Value);

        // A run that draws nothing has no picture to keep, so the routine waits on.
        var photo = Panel.StartTask(Panel.coFirstGustLogin());
        Run.Step(3);
        // The label is blanked before the picture is taken, and stays so while the routine waits.
        Assert.Equal(("", false), (Panel.lbTarn_InfoPassword.Value, photo.IsDone));
        Assert.True(Directory.Exists(Path.Combine(Application.PersistentFolder, "ScreenShots")));
    }

    /// <summary>
    /// Drops reads of native state by name: core.LoginMgr:GetPlayerID() goes,
    /// core.LoginMgr:ClearTarnInfoForLogin() stays.
    /// </summary>
    private string Requests() => string.Join("; ", Calls().Split("; ", StringSplitOptions.RemoveEmptyEntries)
        .Where(call => !System.Text.RegularExpressions.Regex.IsMatch(call, @"[.:](Get|Has|Is)[A-Za-z_]*\(")));
}
