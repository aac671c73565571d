using System.Runtime.InteropServices;

namespace Qmr.Client;

// The script bundle, and which of its scripts have been read.
public sealed partial class ResMgr
{
    /// <summary>Scripts under this prefix belong to the binding layer, and the launch does not wait for them to be read.</summary>
    public const string BindingScriptPrefix = "Binding.";

    /// <summary>Set by the launch once <see cref="ProcessFileList"/> has succeeded.</summary>
    public bool bFileListReady;

    private readonly Dictionary<string, LuaFileData> _LuaFileLists = [];
    private LuaFileListHolder? _LuaFileList;

    public string GetLuaBundleName() => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "unload64" : "unload";

    /// <summary>Reads the script bundle's file list.</summary>
    public bool LoadLuaScript()
    {
        bFileListReady = false;
        if (LuaBundleOP is null)
            return false;

        _LuaFileList = LuaBundleOP.Load<LuaFileListHolder>(LuaFileListHolder.AssetName);
        return _LuaFileList?.files is not null;
    }

    /// <summary>Builds the table of scripts from the file list.</summary>
    /// <returns>False without a list, and when an entry has no name; the other entries are added all the same.</returns>
    public bool ProcessFileList()
    {
        _LuaFileLists.Clear();
        if (_LuaFileList?.files is not { } files)
            return false;

        var allNamed = true;
        foreach (var entry in files)
        {
            var name = ScriptScramble.NameOf(entry);
            if (name == "")
                allNamed = false;
            else
                _LuaFileLists[name] = new(name, entry.data1) { bLoad = ZXString.CustomStartsWith(name, BindingScriptPrefix) };
        }
        return allNamed;
    }

    /// <summary>A fresh copy of a script's plain bytes; none when the bundle has no such script.</summary>
    public byte[]? GetLuaScript(string sRealName)
    {
        if (!_LuaFileLists.TryGetValue(sRealName, out var file) || LuaBundleOP?.Load<LuaScriptHolder>(file.sHashName) is not { } script)
            return null;

        file.bLoad = true;
        return ScriptScramble.TextOf(script);
    }

    /// <summary>Whether every listed script has been read, with the number read and the number listed.</summary>
    public bool IsLoadLuaFinish(out int iCur, out int iMax)
    {
        (iCur, iMax) = (0, _LuaFileLists.Count);
        foreach (var file in _LuaFileLists.Values)
            iCur += file.bLoad ? 1 : 0;
        return iCur == iMax;
    }

    /// <summary>The listed scripts that have not been read yet, by module name.</summary>
    public IEnumerable<string> UnreadScripts => ScriptNames(handedOut: false);

    public void ShowUnloadLuaFile()
    {
        ZXDebug.LogError($"_LuaFileLists count {_LuaFileLists.Count} ");
        foreach (var name in ScriptNames(handedOut: false))
            ZXDebug.LogError($"_LuaFileLists Lua File Not Require -> {name} ");
    }

    public void ShowLuaFileList()
    {
        ZXDebug.LogWarning("以下檔案已載入");
        ZXDebug.Log(string.Join('\n', ScriptNames(handedOut: true)));
        ZXDebug.LogWarning("以下檔案未載入");
        ZXDebug.Log(string.Join('\n', ScriptNames(handedOut: false)));
    }

    private IEnumerable<string> ScriptNames(bool handedOut) =>
        _LuaFileLists.Values.Where(file => file.bLoad == handedOut).Select(file => file.sRealName);
}
