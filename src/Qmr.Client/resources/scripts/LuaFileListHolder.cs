namespace Qmr.Client;

/// <summary>The script bundle's table of contents.</summary>
public sealed class LuaFileListHolder : Asset
{
    public const string AssetName = "filelist.asset";

    public LuaFileDataHolder[]? files;

    /// <summary>One script's entry in the list.</summary>
    public sealed class LuaFileDataHolder
    {
        /// <summary>The name of the script's <see cref="LuaScriptHolder"/> in the bundle.</summary>
        public string data1 = "";

        /// <summary>Key bytes.</summary>
        public byte[] data2 = [];

        /// <summary>The script's module name, scrambled.</summary>
        public byte[] data3 = [];
    }
}
