/*
 * Draws the editing windows on every GUI pass and turns their buttons into changes on the editor.
 * The mode flags live in MapToolMgr: the control window sets or clears them, and the lower left
 * window is chosen from them afterwards, so a new mode shows its panel in the same pass. Saving
 * reports through errorMsg, which other code may set too and which ShowStatus displays and clears.
 */
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

/// <summary>The map editor's windows while a level is being edited.</summary>
public sealed partial class MapToolView_main
{
    public const float LeftWndWidth = 250;

    private const float MessageSeconds = 3;

    /// <summary>
    /// The message that the running countdown belongs to. Comparing it with errorMsg tells a new
    /// message from one already on show.
    /// </summary>
    private static string oldErrorMsg = "";

    private float timeEndMsg;

    public static MapToolView_main Instance => field ??= new();

    /// <summary>The status message. It shows for three seconds.</summary>
    public static string errorMsg { get; set; } = "";

    private static MapToolMgr Editor => MapToolMgr.Instance;

    /// <summary>Leaves the edit mode.</summary>
    public static void BackToLastStep() => Editor.isDrawWall = Editor.isDrawNpc = Editor.isEditNpc = false;

    public void onViewUpdate()
    {
        using (Window(0, "地圖工具", new Rect(1, 1, LeftWndWidth, 150)))
            controlWndHandle();
        using (Window(1, "地圖資訊", new Rect(Screen.Width / 2 - 155, 1, 310, 110)))
            infoWndHandle();
        ShowStatus();

        var lowerLeft = new Rect(1, 180, LeftWndWidth, 410);
        if (Editor.isDrawNpc)
        {
            using (Window(2, "選擇物件", lowerLeft))
                objListWndHandle();
        }
        else if (Editor.isEditNpc)
        {
            using (Window(3, "物件資訊", lowerLeft))
                editObjWndHandle();
        }
    }

    private static void controlWndHandle()
    {
        Space(10);
        // The flag stays on until the close button is clicked, which makes AsksToClose true and so
        // the flag false.
        if (Editor.isDrawWall)
            Editor.isDrawWall = !AsksToClose("滑鼠的左鍵畫牆，右鍵消除", "關閉畫牆模式");
        else if (!Editor.isDrawNpc && !Editor.isEditNpc)
            OfferModesAndSaves();
        else if (Editor.isDrawNpc ? AsksToClose("種NPC模式ing", "關閉種NPC模式") : AsksToClose("編輯NPC模式ing", "關閉編輯NPC模式"))
            (Editor.isDrawNpc, Editor.isEditNpc, Editor.curNpcID) = (false, false, 0);
    }

    private static bool AsksToClose(string hint, string caption)
    {
        Label(hint);
        return ImmediateGui.Button(caption);
    }

    private static void OfferModesAndSaves()
    {
        // This runs with all three modes off, so storing an unclicked button's false changes
        // nothing, and a click turns its mode on.
        Editor.isDrawWall = ImmediateGui.Button("開啟畫牆模式");
        Space(10);
        Editor.isDrawNpc = ImmediateGui.Button("開啟種NPC模式");
        Space(10);
        Editor.isEditNpc = ImmediateGui.Button("開啟編輯NPC模式");
        Space(10);
        Label("----------------------");
        Space(10);
        if (ImmediateGui.Button("WRD存檔"))
            Save(Editor.saveDataToWRD);
        if (ImmediateGui.Button("BIN存檔"))
            Save(Editor.saveDataToBIN);
    }

    /// <summary>
    /// A save that returns false adds no message here. File errors are logged and shown, so the
    /// unsaved level stays open for another try, while other exceptions pass on to the caller.
    /// </summary>
    private static void Save(Func<bool> save)
    {
        try
        {
            if (save())
                errorMsg = "存檔成功！";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(exception);
            errorMsg = "存檔失敗！";
        }
    }

    private static void infoWndHandle()
    {
        Label($"地圖ID : {Editor.curLevelID}");
        Label($"地圖寬高 : {Editor.mapWidth} x {Editor.mapHeight}");
        Label($"滑鼠xz : {Editor.mouseX} x {Editor.mouseZ}");
        Label($"格子xz : {Editor.gridX} x {Editor.gridY}");
    }

    private void ShowStatus()
    {
        if (errorMsg == "")
            return;
        // A message first seen at second 10 gets the end time 13. Setting the same text again
        // before then does not extend it.
        if (errorMsg != oldErrorMsg)
            (timeEndMsg, oldErrorMsg) = (Clock.UnscaledTime + MessageSeconds, errorMsg);
        if (Clock.UnscaledTime < timeEndMsg)
            Label(new Rect(Screen.Width / 2 - 100, Screen.Height / 2 - 100, 100, 30), errorMsg, MapToolUIMgr.redText);
        else
            errorMsg = oldErrorMsg = "";
    }
}
