/*
 * Pairs a level's number with its header and records, either built from a list or read through
 * BinFileTool. The constructors set the header's count from the list.
 */
namespace Qmr.Client;

/// <summary>One level's events: a header and its records.</summary>
[Export]
public sealed class BinData
{
    public BinData(int levelID) : this(levelID, [])
    {
    }

    public BinData(int levelID, List<tageventDATA> eventList)
    {
        this.levelID = levelID;
        headerClass = new() { eveTotalNumber = eventList.Count };
        dataAry = [.. eventList];
    }

    public int levelID { get; private set; }

    public tageventHEADER headerClass { get; private set; }

    public tageventDATA[] dataAry { get; private set; }

    public bool loadFile()
    {
        // A failed read leaves level -1, a new header and no records, whatever was held before.
        var header = new tageventHEADER();
        var records = BinFileTool.readFile(levelID, header);
        (levelID, headerClass, dataAry) = records == null ? (-1, new(), []) : (levelID, header, records);
        return records != null;
    }
}
