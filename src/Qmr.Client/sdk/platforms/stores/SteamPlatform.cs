/*
 * Gives Steam purchases an interface like the other stores', with empty requests and a single slot
 * that CreateEventRequestGold invokes directly. It derives from SdkPlatform, not StorePlatform, so
 * that slot belongs to this class alone and filling another store's slot has no effect here.
 */
namespace Qmr.Client;

/// <summary>Purchases through Steam. This client has no native half for them, so its requests do nothing.</summary>
public sealed class SteamPlatform : SdkPlatform<SteamPlatform>
{
    public const int Action_RequestPurchase = 1;
    public const int Action_VerifyOrder = 2;
    public const int Action_RequestZXOrderList = 3;
    public const int Action_QuerySteamOrder = 4;
    public const int Action_RequestPurchaseMultiChar = 5;
    public const int Action_RequestZXOrderListMultiChar = 6;
    public const string Prefs_Steam_PurchaseInfo = "SteamPurchaseInfo";

    public static Action? doEventRequestGold;

    private SteamPlatform() { }

    /// <summary>
    /// An empty slot is passed over without a warning, as this does not go through Raise.
    /// </summary>
    public void CreateEventRequestGold() => doEventRequestGold?.Invoke();

    public int GetPurchaseDataCount() => 0;

    public void RequestPurchase(ulong steamID, int designID) { }

    public void RequestPurchaseMultiChar(ulong steamID, int designID, string serverID, string characterID) { }

    public void VerifyOrder(ulong orderID) { }

    public void RequestZXOrderList() { }

    public void RequestZXOrderListMultiChar(string serverID, string characterID) { }

    public void QuerySteamOrder() { }

    public void CheckPurchasePrefs() { }

    public void AddPurchaseData(ulong orderID) { }

    public void RemovePurchaseData(ulong orderID) { }
}
