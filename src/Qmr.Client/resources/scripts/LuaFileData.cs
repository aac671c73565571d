namespace Qmr.Client;

/// <summary>One script of the script bundle.</summary>
/// <param name="sRealName">Its module name, such as Logic.QMRLuaMgr.lua.</param>
/// <param name="sHashName">The name of its asset in the bundle.</param>
public sealed record LuaFileData(string sRealName, string sHashName)
{
    /// <summary>It has been handed out at least once.</summary>
    public bool bLoad { get; set; }
}
