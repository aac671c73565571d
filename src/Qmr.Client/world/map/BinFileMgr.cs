/*
 * Keeps one BinData as the current level and passes loading, saving and printing on to it and to
 * BinFileTool. loadLevel or newLevel must come first: setEveData and printToFile throw when
 * nothing is held, while writeToFile and printData do nothing.
 */
namespace Qmr.Client;

/// <summary>Holds the current level's event records.</summary>
[Export]
public sealed class BinFileMgr
{
    public static BinFileMgr Instance => field ??= new();

    public BinData? binData { get; set; }

    private BinData Held => binData ?? throw new InvalidOperationException("No map events are held: call loadLevel or newLevel first.");

    public bool loadLevel(int levelID)
    {
        // Replaces the held level before reading, so a failed load also loses the previous one.
        newLevel(levelID);
        if (Held.loadFile())
            return true;
        ZXDebug.LogWarning("Bin file init fail:levelID:" + levelID);
        clean();
        return false;
    }

    public void newLevel(int levelID) => binData = new BinData(levelID);

    public void clean() => binData = null;

    /// <summary>The held records themselves; empty when nothing is held.</summary>
    public tageventDATA[] getEveData() => binData?.dataAry ?? [];

    /// <summary>
    /// Only the level's number is carried over; the new header takes its count from the list, and
    /// the other header values that were read are dropped.
    /// </summary>
    public void setEveData(List<tageventDATA> eventLis) => binData = new BinData(Held.levelID, eventLis);

    public void writeToFile()
    {
        if (binData != null)
            BinFileTool.writeToFile(binData);
    }

    public void printData()
    {
        if (binData == null)
            return;
        BinFileTool.printHeader(binData.headerClass);
        BinFileTool.printData(binData.dataAry);
    }

    public void printToFile() =>
        LevelFiles.Dump(BinFileTool.getPath(Held.levelID, true), writer => BinFileTool.printToFile(writer, Held.headerClass, Held.dataAry));

    public void CheckAllBinData()
    {
    }
}
