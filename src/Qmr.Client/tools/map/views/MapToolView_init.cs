/*
 * Runs the start dialog as a small state machine. Each GUI pass draws the page for curState, and a
 * button moves to another page or calls a test method, which may detour through the warning page.
 * Creating passes through the size page, loading goes straight on, and both end in the init state,
 * which starts the editor and hands over to the main view. The typed text is shared by all pages
 * and survives moving between them.
 */
using static Qmr.Client.LuaLiteral;
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

/// <summary>The map editor's start dialog, which creates or loads a level.</summary>
public sealed partial class MapToolView_init
{
    private const string BadSize = "寬高只能填有效的數字";

    private string strMapID = "", strSceneName = "", strMapWrdLevel = "", strMapBinLevel = "", strMapWidth = "", strMapHeight = "";
    private string warningMsg = "";
    /// <summary>
    /// Set together with warningMsg before the warning page opens. It receives true for yes and
    /// false for no, and picks the next page itself.
    /// </summary>
    private Action<bool>? warningCB;
    /// <summary>
    /// Kept between passes because the button reports a click just once, while the red text has to
    /// stay until a valid size is entered.
    /// </summary>
    private bool _wasSizeRefused;

    public enum WndState
    {
        select,
        create,
        load,
        warnning,
        mapInfoEdit,
        init,
    }

    public static MapToolView_init Instance => field ??= new();

    public WndState curState { get; private set; }

    public void onViewUpdate()
    {
        try
        {
            // The using closes the window even when a page throws, and does so before the catch
            // block runs, so the error view starts with no window left open.
            using var window = Window(0, "地圖工具", new Rect(Screen.Width / 2 - 205, Screen.Height / 2 - 125, 410, 250));
            windowHandle();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            SimpleUIMgr.instance.SetView(nameof(MapToolUIMgr.MapToolViewID.error));
        }
    }

    private static void Field(string caption, ref string text)
    {
        // The field hands back the text after this pass's typing, so it has to be stored again or
        // the input would be lost.
        Label(caption, new(Width: 100));
        text = ImmediateGui.TextField(text, limit: 25);
    }

    private void windowHandle()
    {
        Space(10);
        switch (curState)
        {
            case WndState.select:
                Choice("新建地圖", WndState.create);
                Space(10);
                Choice("載入地圖", WndState.load);
                break;
            case WndState.create:
                AskForIds("建立", TestCreate);
                break;
            case WndState.load:
                AskForIds("載入", TestLoad);
                break;
            case WndState.warnning:
                AskToConfirm();
                break;
            case WndState.mapInfoEdit:
                AskForSize();
                break;
            case WndState.init:
                Label("準備載入");
                // The main view reads the level's data, so the switch comes after init. If init
                // throws, the switch is skipped and the handler in onViewUpdate shows the error
                // view instead.
                MapToolMgr.Instance.init(MapID, strSceneName, WrdID, BinID);
                SimpleUIMgr.instance.SetView(nameof(MapToolUIMgr.MapToolViewID.main));
                break;
        }
    }

    private void Choice(string caption, WndState next)
    {
        if (ImmediateGui.Button(caption))
            curState = next;
    }

    private void AskForIds(string verb, Action test)
    {
        using (Row())
        {
            Field("地圖ID : ", ref strMapID);
            Field("使用場景 : ", ref strSceneName);
        }
        using (Row())
        {
            Field("使用碰撞地圖 : ", ref strMapWrdLevel);
            Field("使用種怪地圖 : ", ref strMapBinLevel);
        }
        // The button comes first in the condition, so it is drawn even while the id is no integer.
        // A click then does nothing.
        if (ImmediateGui.Button(verb) && Integer(strMapID) is not null)
            test();
        Choice("取消", WndState.select);
    }

    private void AskToConfirm()
    {
        Label(warningMsg);
        using var answers = Row();
        if (ImmediateGui.Button("確定"))
            warningCB?.Invoke(true);
        if (ImmediateGui.Button("取消"))
            warningCB?.Invoke(false);
    }

    private void AskForSize()
    {
        using (Row())
            Field("地圖寬 : ", ref strMapWidth);
        using (Row())
            Field("地圖高 : ", ref strMapHeight);
        if (ImmediateGui.Button("確定"))
            Resize();
        if (_wasSizeRefused)
            Label(BadSize, style: MapToolUIMgr.redText);
    }
}
