/*
 * Opens the maker's panels, web pages and store through the Java half. Order lists are the
 * exception: they are asked for through GooglePlatform. The one reply handled here is a test
 * message, which the constructor maps to MsgProcessTest and which passes three texts to
 * doMsgProcessTest.
 */
namespace Qmr.Client;

/// <summary>The maker's own web frames, account panels, web pages and store.</summary>
public sealed class BrindlePlatform : SdkPlatform<BrindlePlatform>
{
    /// <summary>
    /// A string, unlike the integer reply numbers of TarnPlatform and the stores, so the table
    /// entry is keyed by text.
    /// </summary>
    public const string TARN_PLATFORM_TEST_MSG = "1";

    [Export] public const int OptionAutoOpenURL = 0;
    [Export] public const int OptionPassURL = 1;

    public static Action<string, string, string>? doMsgProcessTest;
    public static Action? doEventRequestGold;

    private BrindlePlatform() => mMsgProcesses = new() { [TARN_PLATFORM_TEST_MSG] = MsgProcessTest };

    public static NativeHandle GetTarnClass() => Java;

    /// <summary>
    /// The Java name carries a prefix that this method's name lacks, so it is passed explicitly.
    /// </summary>
    public static void OpenMainFrame() => Java.Call(method: "OrrinFC_OpenMainFrame");

    public static void OpenWebFrame() => Java.Call(method: "OrrinFC_OpenWebFrame");

    public static void OpenFirstLoginPanel() => Java.Call();

    public static void OpenLoginZXAccountPanel() => Java.Call();

    public static void OpenDevLoginPanel() => Java.Call();

    public static void OpenCreateZXAccountPanel() => Java.Call();

    public static void OpenModifyZXPasswordPanel() => Java.Call();

    public static void OpenForgotWebview() => Java.Call();

    public static void OpenGetBackPanel() => Java.Call();

    public static void CloseAllPanell() => Java.Call();

    public static void StartWebBilling(string nickname, string setid, string lan, string ctype) => Java.Call([nickname, setid, lan, ctype]);

    /// <summary>Opens the maker's web page of that number for this player.</summary>
    [Export]
    public void StartZXWeb(string nickname, string setid, string redirectno, string lan, string ctype, string characterid) =>
        Java.Call([nickname, setid, redirectno, lan, ctype, characterid]);

    [Export]
    public void StartZXWebExtend(
        string nickname, string setid, string redirectno, string lan, string ctype, string characterid, int option) =>
        Java.Call([nickname, setid, redirectno, lan, ctype, characterid, option]);

    [Export]
    public void DoPurchase(string serverID, string characterID, string characterName, string itemID, string itemType) =>
        Java.Call([serverID, characterID, characterName, itemID, itemType]);

    /// <summary>
    /// The answer to this request is raised on GooglePlatform.doEventRequestGold, not on the slot
    /// of the same name in this class.
    /// </summary>
    [Export]
    public void RequestZXOrderList(string serverID, string characterID, string characterName) =>
        GooglePlatform.Instance().RequestZXOrderList(serverID, characterID, characterName);

    [Export]
    public void RequestZXOrderListMultiChar(string serverID, string characterID) { }

    public void MsgProcessTest(string[]? args)
    {
        // Needs at least three arguments: with four the last is ignored, and with two, or null,
        // nothing is raised.
        if (args is [var first, var second, var third, ..])
            doMsgProcessTest?.Invoke(first, second, third);
    }
}
