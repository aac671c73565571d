/*
 * Dispatches the numbered replies for Apple's store and Game Center to static slots, through the
 * table the constructor fills. The handlers for the order count and the achievements read their
 * arguments first, and the achievement reply also refills the dictionary that
 * GetAchievementDataList hands out. The purchase handlers come from StorePlatform.
 */
using System.Globalization;
using System.Text.Json;

namespace Qmr.Client;

public sealed partial class IOSPlatform
{
    public const int IOS_PLATFORM_INIT_FINISHED_MSG = 1;
    public const int IOS_PLATFORM_PURCHASE_FINISHED_MSG = 2;
    public const int IOS_PLATFORM_CANCEL_PURCHASE_MSG = 3;
    public const int IOS_PLATFORM_PURCHASE_FAIL_MSG = 4;
    public const int IOS_PLATFORM_VERIFY_FAIL_MSG = 9;
    public const int IOS_PLATFORM_SEND_ZX_ORDER_LIST = 10;
    public const int IOS_PLATFORM_GAME_CENTER_AUTHENTICATE_RESULT_MSG = 11;
    public const int IOS_PLATFORM_GAMECENTER_LOGIN_SUCCESS_MSG = 12;
    public const int IOS_PLATFORM_GAMECENTER_LOGIN_FAIL_MSG = 13;
    public const int IOS_PLATFORM_LOAD_ACHIEVEMENTS_MSG = 14;

    public static Action? doEventGameCenterAuthenticateSucceeded;
    public static Action? doEventGameCenterAuthenticateFailed;
    public static Action? doEventLoadAchievementsDone;

    /// <summary>
    /// Refilled in place and never replaced, so a caller that holds the result of
    /// GetAchievementDataList sees later replies too.
    /// </summary>
    private readonly Dictionary<string, double> achievementDataList = [];

    private IOSPlatform() => mMsgProcesses = new()
    {
        [IOS_PLATFORM_INIT_FINISHED_MSG] = MsgProcessInitFinished,
        [IOS_PLATFORM_PURCHASE_FINISHED_MSG] = MsgProcessPurchaseFinished,
        [IOS_PLATFORM_CANCEL_PURCHASE_MSG] = MsgProcessCancelPurchase,
        [IOS_PLATFORM_PURCHASE_FAIL_MSG] = MsgProcessPurchaseFail,
        [IOS_PLATFORM_VERIFY_FAIL_MSG] = MsgProcessVerifyFail,
        [IOS_PLATFORM_SEND_ZX_ORDER_LIST] = MsgProcessZXOrderListCount,
        [IOS_PLATFORM_GAMECENTER_LOGIN_SUCCESS_MSG] = MsgGaneCenterLoginSuccess,
        [IOS_PLATFORM_GAMECENTER_LOGIN_FAIL_MSG] = MsgGaneCenterLoginFail,
        [IOS_PLATFORM_LOAD_ACHIEVEMENTS_MSG] = MsgProcessLoadAchievements,
    };

    protected override string LogPrefix => "IOSPlatform DoMessageProcess";

    /// <summary>The completion of each achievement, as the last reply gave it.</summary>
    public Dictionary<string, double> GetAchievementDataList() => achievementDataList;

    /// <summary>
    /// Unlike Google's handler, this stores no flag: the outcome reaches only whoever fills the
    /// slots.
    /// </summary>
    public void MsgProcessInitFinished(string[]? args) => ByResult(args, () => Raise(doEventInitSucceeded), () => Raise(doEventInitFailed));

    public void MsgGaneCenterLoginSuccess(string[]? args) => Raise(doEventGameCenterAuthenticateSucceeded);

    public void MsgGaneCenterLoginFail(string[]? args) => Raise(doEventGameCenterAuthenticateFailed);

    public void MsgProcessZXOrderListCount(string[]? args)
    {
        // A missing number gives null, and null > 0 is false, so only a count of 1 or more raises.
        if (args.IntegerAt(0) > 0)
            Raise(doEventRequestGold);
    }

    public void MsgProcessLoadAchievements(string[]? args)
    {
        if (args is not [var json, ..])
            return;
        // Cleared before reading, so achievements absent from the new reply vanish, and a reply
        // that cannot be read still removes the old values.
        achievementDataList.Clear();
        if (ReplyArguments.ReadJson(json, ReadAchievements))
            Raise(doEventLoadAchievementsDone);
    }

    private void ReadAchievements(JsonElement achievements)
    {
        // For {"a": 50, "b": "12.5"} this stores 50 and 12.5, since ToString gives the text of
        // numbers and strings alike. The invariant culture keeps the dot a decimal point whatever
        // the device's language. A repeated name keeps its last value, and text that is not a
        // number throws.
        foreach (var achievement in achievements.EnumerateObject())
            achievementDataList[achievement.Name] = double.Parse(achievement.Value.ToString(), CultureInfo.InvariantCulture);
    }
}
