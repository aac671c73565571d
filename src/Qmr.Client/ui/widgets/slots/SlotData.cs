namespace Qmr.Client;

/// <summary>What a <see cref="UISlot"/> shows, filled in by a script. An empty name or tag shows nothing.</summary>
[Export]
public sealed class SlotData
{
    public string strIcon = "";

    /// <summary>0 shows no count.</summary>
    public int nCount;

    /// <summary>Shown in place of the count.</summary>
    public string CountText = "";

    /// <summary>An empty one leaves the slot's text as it was.</summary>
    public string RightTopText = "";

    public bool _bLock;
    public string LeftBottomTag = "", LeftTopTag = "", RightTopTag = "", RestrictColorTag = "";

    // Carried for the scripts; the slot reads none of them.
    public int nSlotDataID, nSlotType, nParam1, nParam2, nParam3;
    public object? luaData;

    public SlotData()
    {
    }

    public SlotData(SlotData src)
    {
        (strIcon, nCount, CountText, RightTopText, _bLock) = (src.strIcon, src.nCount, src.CountText, src.RightTopText, src._bLock);
        (LeftBottomTag, LeftTopTag, RightTopTag) = (src.LeftBottomTag, src.LeftTopTag, src.RightTopTag);
        (RestrictColorTag, nSlotDataID, nSlotType, luaData) = (src.RestrictColorTag, src.nSlotDataID, src.nSlotType, src.luaData);
        (nParam1, nParam2, nParam3) = (src.nParam1, src.nParam2, src.nParam3);
    }

    public SlotData Clone() => new(this);
}
