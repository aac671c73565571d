/*
 * Carries out what the start dialog asks for: it checks which level files exist, warns, creates
 * what is missing and sets the size of a new map. TestCreate and TestLoad collect the warnings,
 * Confirm either answers at once or opens the warning page, and the onConfirm methods act on the
 * answer. All of them steer the dialog by setting curState, and the ids are parsed afresh from the
 * typed text at each use.
 */
using static Qmr.Client.LuaLiteral;

namespace Qmr.Client;

public sealed partial class MapToolView_init
{
    private const int NewSide = 10;

    /// <summary>
    /// Throws on text that is no integer, so the buttons test the text before they lead here.
    /// </summary>
    private int MapID => Integer(strMapID) ?? throw new FormatException($"The map id \"{strMapID}\" is no integer.");

    /// <summary>
    /// Blank or unreadable text falls back to the map id: with map 12 and nothing else typed, both
    /// files are those of level 12.
    /// </summary>
    private int WrdID => Integer(strMapWrdLevel) ?? MapID;

    private int BinID => Integer(strMapBinLevel) ?? MapID;

    private bool HasWrd => WrdFileTool.checkWrdFileExist(WrdID);

    private bool HasBin => BinFileTool.checkBinFileExist(BinID);

    public void onConfirmCreate(bool isConfirmed)
    {
        if (isConfirmed)
        {
            WrdFileTool.backToFile(WrdID);
            BinFileTool.backToFile(BinID);
            CreateWrd();
            CreateBin();
        }
        // A new map goes on to the size page, while a refusal returns to the page with the ids.
        curState = isConfirmed ? WndState.mapInfoEdit : WndState.create;
    }

    public void onConfirmLoad(bool isConfirmed)
    {
        // Loading fills in just the missing file and leaves an existing one alone. A grid made
        // here keeps the starting 10 by 10, since this path skips the size page.
        if (isConfirmed && !HasWrd)
            CreateWrd();
        if (isConfirmed && !HasBin)
            CreateBin();
        curState = isConfirmed ? WndState.init : WndState.load;
    }

    private void TestCreate() => Confirm(
        onConfirmCreate,
        "確定建立新地圖？",
        HasWrd ? $"Level{WrdID}.wrd 已經存在，建立會覆寫舊的\n" : "",
        HasBin ? $"Level{BinID}.bin 已經存在，建立會覆寫舊的\n" : "");

    private void TestLoad() => Confirm(
        onConfirmLoad,
        "確定載入地圖？",
        HasWrd ? "" : $"Level{WrdID}.wrd 不存在，載入地圖將建立新的wrd\n",
        HasBin ? "" : $"Level{BinID}.bin 不存在，載入地圖將建立新的bin\n");

    /// <summary>Asks only when there is something to warn of.</summary>
    private void Confirm(Action<bool> answer, string question, string wrdWarning, string binWarning)
    {
        var scene = MapToolMgr.SceneNameOf(MapID, strSceneName);
        var hasScene = File.Exists($"{Application.DataFolder}/Resources_Bundle/Scenes/map/{scene}{SceneAsset.Extension}");
        // A missing scene is no obstacle, merely a warning, because the editor logs the failed
        // load and carries on.
        var warnings = wrdWarning + binWarning + (hasScene ? "" : $"{scene} 場景資料不存在\n");
        if (warnings == "")
            answer(true);
        else
            (warningMsg, warningCB, curState) = (warnings + question, answer, WndState.warnning);
    }

    private void CreateWrd()
    {
        WrdFileMgr.Instance.newLevel(WrdID, NewSide, NewSide);
        WrdFileMgr.Instance.writeToFile();
    }

    private void CreateBin()
    {
        BinFileMgr.Instance.newLevel(BinID);
        BinFileMgr.Instance.writeToFile();
    }

    private void Resize()
    {
        // Text that is no integer counts as 0 and is refused by the same test as a side below 1.
        var (width, height) = (Integer(strMapWidth) ?? 0, Integer(strMapHeight) ?? 0);
        _wasSizeRefused = width < 1 || height < 1 || !WrdData.CanHold(width, height);
        if (_wasSizeRefused)
        {
            EngineLog.Error(BadSize);
            return;
        }
        WrdFileMgr.Instance.setMapSize(width, height, null);
        WrdFileMgr.Instance.writeToFile();
        curState = WndState.init;
    }
}
