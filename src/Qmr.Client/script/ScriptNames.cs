/*
 * Holds the script-side names as constants, rows that say when each is used, and the text made
 * from those rows. Callers usually pair a table with a function: BaseProcLua passes its process
 * identifier with V_Enter, while LuaManager runs MainFile and then looks up Main. LuaData picks
 * DesignTables entries by position 0, 1 and 2, so their order matters. Rows of All that
 * interpolate a constant follow a changed value, but names written out as plain text, such as
 * obsDesignData, must be edited by hand. Describe turns the rows into a Markdown table.
 */
using System.Text;

namespace Qmr.Client;

/// <summary>
/// Every name by which the client calls or reads a game's scripts, and what the game must set for the client. The callers use
/// these constants, docs/writing-a-game.md shows <see cref="Describe"/>, and a test fails when the two differ.
/// </summary>
public static class ScriptNames
{
    // The files that the client runs by name.
    public const string MainFile = "Main.lua";
    /// <summary>
    /// Has no suffix, unlike MainFile. When ScriptFileLoader reads files, it strips .lua before
    /// filling a search pattern, so both forms work: the pattern "/?.lua" turns this into
    /// "/Logic/QMRLuaMgr.lua".
    /// </summary>
    public const string GameFile = "Logic/QMRLuaMgr";

    // Tables and globals that the client names.
    public const string Main = "Main";
    /// <summary>
    /// BaseProcLua calls SetProcessC on this fixed table, while Instance and the V_ functions go
    /// through the table named after the process identifier.
    /// </summary>
    public const string ProcessBase = "ProcessBase";
    public const string WndForm = "WndForm";
    public const string EWndFormID = "EWndFormID";
    public const string GameDataMgr = "GameDataMgr";
    public const string AccountClientData = "AccountClientData";
    public const string MapInfoMgr = "MapInfoMgr";
    public const string BaseEntity = "BaseEntity";
    public const string DebugCommand = "DebugCommand";

    // Functions.
    public const string Instance = "Instance";
    /// <summary>
    /// Called after Instance has answered with a table; without one, CreateLuaProc returns false
    /// first. The script object is the first argument and the C# process the second, so the scripts
    /// can tie the two together.
    /// </summary>
    public const string SetProcessC = "SetProcessC";
    public const string SetWndFormC = "SetWndFormC";
    public const string InitTables = "InitTables";
    public const string WndPropertyData = "WndPropertyData";
    /// <summary>
    /// The answer names the table that the later FORM calls use, so it steers the form's whole run,
    /// from Instance to V_Destroy.
    /// </summary>
    public const string GetWndformName = "GetWndformName";
    public const string GetPrefab = "GetPrefab";
    public const string V_Create = "V_Create";
    public const string V_OpenFailed = "V_OpenFailed";
    public const string V_AfterCreate = "V_AfterCreate";
    public const string V_ProcessKeyClick = "V_ProcessKeyClick";
    public const string V_Destroy = "V_Destroy";
    /// <summary>
    /// BaseProcLua reads the answer as a double and compares it with 1, so 0 and 2 both make the C#
    /// method return false.
    /// </summary>
    public const string V_Enter = "V_Enter";
    public const string V_Leave = "V_Leave";
    /// <summary>
    /// Runs before the process polls the network type, so that poll follows the script's work for
    /// the frame.
    /// </summary>
    public const string V_Update = "V_Update";
    public const string V_FixedUpdate = "V_FixedUpdate";
    public const string V_LateUpdate = "V_LateUpdate";
    public const string OnApplicationPause = "OnApplicationPause";
    public const string OnApplicationFocus = "OnApplicationFocus";
    public const string OnApplicationQuit = "OnApplicationQuit";
    public const string V_UpdateTarnNetWorkType = "V_UpdateTarnNetWorkType";
    public const string CheckHideMainUI = "CheckHideMainUI";
    /// <summary>
    /// The scripts must define the value, not the constant's name, and it ends in WndFrom. Lua
    /// compares names letter by letter, so a function ending in WndForm would not answer to it.
    /// </summary>
    public const string UnloadAfterCreate = "NeedUnloadUnusedAssetsAfterCreateWndFrom";
    public const string UnloadAfterDestroy = "NeedUnloadUnusedAssetsAfterDestroyWndFrom";
    public const string GetUIText = "GetUIText";
    /// <summary>
    /// All lists eight values for this call. LuaManager calls nothing when given more than nine, so
    /// there is room for one more.
    /// </summary>
    public const string AddServerList = "AddServerList";
    public const string OnCalculateRouteBack = "OnCalculateRouteBack";
    public const string OnNameTagClick = "OnNameTagClick";
    public const string SetConnectCheckState = "SetConnectCheckState";
    /// <summary>
    /// LuaData calls this without arguments and expects one table, not four results. DataPacket
    /// reads it by position: rows at 1, ids at 2, largest id at 3, count at 4. A count of 3 reads
    /// ids[1] to ids[3]; a count of 0 or less leaves the key list empty, and a positive count
    /// without an id list throws a LuaException.
    /// </summary>
    public const string GetDataForCSharp = "GetDataForCSharp";
    /// <summary>
    /// The value starts with a small letter, as do the two joystick names below, so nameof could
    /// not supply it.
    /// </summary>
    public const string GetPlayerEntity = "getPlayerEntity";
    public const string JoystickMove = "joystickMove";
    public const string JoystickMoveStop = "joystickMoveStop";
    public const string OnInit = "OnInit";
    public const string OnServerConnected = "OnServerConnected";
    public const string OnServerDisconnect = "OnServerDisconnect";
    public const string Call = "Call";
    public const string V_OnPermissionConfirm = "V_OnPermissionConfirm";
    public const string V_OnPermissionCancel = "V_OnPermissionCancel";
    public const string V_OnPermissionDenied = "V_OnPermissionDenied";

    /// <summary>The design tables that <see cref="LuaData"/> reads, each through its <see cref="GetDataForCSharp"/>.</summary>
    public static readonly string[] DesignTables = ["obsDesignData", "npcTalkDesignData", "playersDesignData"];

    /// <summary>What the client calls or reads, in the order of a run. "PROCESS" and "FORM" stand for the table of that name.</summary>
    public static readonly ScriptName[] All =
    [
        new("`Main.lua`, then `Logic/QMRLuaMgr.lua`", "run once the script bundle has arrived",
            "the launch then waits until every script of the bundle has been required"),
        new($"`{Main}()`", "a global function of Main.lua, called once right after it ran", "without it the launch ends in its error dialog"),
        new($"`WndForm_LoadingScreen.showLoading = false`", "the game sets it when its first form is to show",
            "until then the loading screen covers every form"),
        new($"`{AccountClientData}.{AddServerList}(id, realId, name, ip, port, status, recommend, mergeId)`",
            "once for each server of project.json, when the launch hands over", ""),
        new($"`PROCESS.{Instance}()`", "when a process is made: `ProcessLoginGame` first, then those the game switches to",
            "the process's script object; none leaves the process without script"),
        new($"`{ProcessBase}.{SetProcessC}(object, process)`", "right after `Instance`", ""),
        new($"`PROCESS.{V_Enter}(object, args)`, `PROCESS.{V_Leave}(object)`", "on entering and leaving; may inherit", "1 to go on"),
        new($"`PROCESS.{V_Update}(object, seconds)`, `PROCESS.{V_FixedUpdate}(object)`, `PROCESS.{V_LateUpdate}(object)`",
            "each frame, fixed step and after each frame; may inherit", ""),
        new($"`PROCESS.{V_Destroy}(object)`, `PROCESS.{OnApplicationPause}(object, paused)`, " +
            $"`PROCESS.{OnApplicationFocus}(object, focused)`, `PROCESS.{OnApplicationQuit}(object)`, " +
            $"`PROCESS.{V_UpdateTarnNetWorkType}(object, kind)`", "when that happens; may inherit", ""),
        new($"`{EWndFormID}.{GetWndformName}(_, id)`", "when a form without a class of its own is made", "the name of its table, FORM"),
        new($"`FORM.{Instance}()`", "then", "the form's script object; none and the form is not made"),
        new($"`{WndForm}.{SetWndFormC}(object, form)`, `{WndForm}.{InitTables}(object)`", "then", ""),
        new($"`FORM.{GetPrefab}(object, name)`", "then", "the template's path below Resources_Bundle, such as `Prefabs/Menus/NAME`"),
        new($"`{WndForm}.{WndPropertyData}(object, name, index, value, clear)`", "for each `WndProperty` entry of the template",
            "1 when the value was taken"),
        new($"`FORM.{V_Create}(object, arg)`", "when the template is built", "1, or the form is not shown"),
        new($"`FORM.{V_OpenFailed}(object, cause)`", "in place of `V_Create`, when no bundle gives the template",
            "the form is not made, and a later open tries again"),
        new($"`{ProcessBase}.{CheckHideMainUI}()`", "after a form is created and after it is destroyed", ""),
        new($"`FORM.{V_AfterCreate}(object, arg)`, `FORM.{V_ProcessKeyClick}(object, key)`, `FORM.{V_Destroy}(object)`",
            "after creation, on a key, at the end", "`V_ProcessKeyClick`: 1 when it took the key"),
        new($"`{ProcessBase}.{UnloadAfterCreate}(name)`, `{ProcessBase}.{UnloadAfterDestroy}(name)`",
            "after a form is created or destroyed", "true to unload unused assets now"),
        new("`FORM.METHOD(object, ...)`", "the methods that the template's `WndClickMethod` (may inherit) and its kin name, " +
            "and the listeners and particle callbacks that a form adds", ""),
        new($"`FORM.{V_OnPermissionConfirm}(object, names)`, `FORM.{V_OnPermissionCancel}(object, names)`, " +
            $"`FORM.{V_OnPermissionDenied}(object, names)`", "the answers to a form's permission request; may inherit", ""),
        new($"`{GameDataMgr}.{GetUIText}(id)`", "for each text `##id` of a template, when the form is built", "the text"),
        new($"`{ProcessBase}.{OnCalculateRouteBack}(_, route)`", "when a path that a script asked for is found", ""),
        new($"`{ProcessBase}.{OnNameTagClick}(id)`", "when a name tag is clicked", ""),
        new($"`{ProcessBase}.{SetConnectCheckState}(_, result)`", "with the answer to a script's check of the patch site", ""),
        new($"`{ProcessBase}.doEvent…(object, ...)`, `{ProcessBase}.doMsg…(object, ...)`",
            "the account SDK's replies, by the names in [accounts.md](accounts.md)", ""),
        new($"`RECEIVER.{OnInit}()`, `RECEIVER.{OnServerConnected}()`, `RECEIVER.{OnServerDisconnect}(object, proxy, reason)`, " +
            "`RECEIVER.FUNCTION(object, packet)`", "the table that `NetReceiverLua.SetCbNetReceiverLua` named, by protocol id " +
            "([protocol.md](protocol.md))", ""),
        new($"`{MapInfoMgr}.{Instance}()`, `{MapInfoMgr}.{GetPlayerEntity}(map)`, `{BaseEntity}.{JoystickMove}(player, x, y)`, " +
            $"`{BaseEntity}.{JoystickMoveStop}(player, kind)`", "by the virtual joystick", "`getPlayerEntity`: the player's entity"),
        new($"`obsDesignData.{GetDataForCSharp}()`, `npcTalkDesignData.{GetDataForCSharp}()`, " +
            $"`playersDesignData.{GetDataForCSharp}()`", "by the map editor and `LuaData`", "`{ rows by id, ids, largest id, count }`"),
        new($"`{DebugCommand}.{Call}(command, arguments)`", "by the debug console's commands", ""),
    ];

    /// <summary>The table that docs/writing-a-game.md carries.</summary>
    public static string Describe()
    {
        // Lines end in a plain newline rather than the platform's own, so the text is the same on
        // every system. The header sets three columns, which each row must fill in the same order.
        var table = new StringBuilder("| the client calls or reads | when | what it must give |\n|---|---|---|\n");
        // Rows keep the order of All, and an empty Answer still gets its cell: CheckHideMainUI
        // ends in "destroyed |  |". Cells are not escaped, so a vertical bar or line break inside
        // a row's text would break the table.
        foreach (var name in All)
            table.Append($"| {name.Names} | {name.When} | {name.Answer} |\n");
        return table.ToString();
    }
}

/// <summary>One row of <see cref="ScriptNames.All"/>.</summary>
/// <param name="Names">As the page shows them, in backticks.</param>
public sealed record ScriptName(string Names, string When, string Answer);
