namespace Qmr.Client;

/// <summary>The forms that the client itself knows. The scripts define all other identifiers.</summary>
public enum EWndFormID : uint
{
    NULL = 0,
    WndForm_DebugConsole = 3,
    StartBundleDownLoad = 4,
    WndForm_LoadingScreen = 5,
    WndForm_LunchGame = 6,
}

/// <summary>The names of the client's own forms.</summary>
public static class EWndFormIDMapping
{
    public static string GetWndFormString(uint id) => id == 0 ? "" : Enum.GetName((EWndFormID)id) ?? "";
}
