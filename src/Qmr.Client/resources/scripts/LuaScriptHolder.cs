namespace Qmr.Client;

/// <summary>One script as the script bundle stores it.</summary>
public sealed class LuaScriptHolder : Asset
{
    /// <summary>Key bytes.</summary>
    public byte[] data1 = [];

    /// <summary>The script's text, scrambled.</summary>
    public byte[] data2 = [];
}
