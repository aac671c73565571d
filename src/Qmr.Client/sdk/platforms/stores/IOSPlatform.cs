/*
 * Answers the game's questions about Apple's store and Game Center without any native call: prices
 * and account names are fixed texts, and only the Game Center binding is looked up, in the list
 * from TarnFunction.
 */
using System.Text.Json.Nodes;

namespace Qmr.Client;

/// <summary>Apple's store and Game Center. This client has no native half for them, so its requests do nothing.</summary>
[Export]
public sealed partial class IOSPlatform : StorePlatform<IOSPlatform>
{
    private const string NoProduct = "-1";

    /// <summary>
    /// Looked up afresh at each use. A list that is missing or not an object, or one without the
    /// key, gives null, which the two members below treat as not bound.
    /// </summary>
    private static JsonNode? GameCenterBinding => (TarnFunction.GetBindPlatformList() as JsonObject)?["_GC_"];

    public bool IsBindGameCenter() => GameCenterBinding is not null;

    /// <summary>
    /// A text value comes back without its JSON quotes; with no binding the result is empty, not
    /// null.
    /// </summary>
    public string GetBindGameCenterUID() => GameCenterBinding?.ToString() ?? "";

    public string GetGameCenterDisplayName() => "";

    public string GetGameCenterAccountUID() => "";

    public string GetProductPrice(string productID) => NoProduct;

    public string GetProductFormatPrice(string productID) => NoProduct;

    public string GetProductCurrency(string productID) => NoProduct;

    public void StoreKitPluginInit() { }

    public void RefreshReceipt() { }

    public void GameCenterAuthenticate() { }

    public void LoadAchievements() { }

    public void ShowGameCenter() { }

    public void ResetAllAchievement() { }

    public void CancelAllNotify() { }

    public void DoPurchase(string designID, string serverID, string characterID, string characterName, string extraInformation) { }

    public void RequestZXOrderList(string serverID, string characterID, string characterName) { }

    public void SetAchievement(string achievementID, double percentComplete, bool showCompletionBanner) { }

    public void Notify(string title, string msg, long time) { }

    public void CancelNotify(string title) { }

    internal void DoPurchaseMultiChar(string designID, string serverID, string characterID) { }

    internal void RequestZXOrderListMultiChar(string serverID, string characterID) { }
}
