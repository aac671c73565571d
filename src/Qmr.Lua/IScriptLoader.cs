namespace Qmr.Lua;

/// <summary>Where a Lua state gets the text of its scripts.</summary>
public interface IScriptLoader
{
    /// <summary>The script's bytes, or null. A required module is asked for with every "." turned into "/".</summary>
    byte[]? ReadFile(string fileName);

    /// <summary>Where the script was looked for: the failure text of a `require`.</summary>
    string FindFileError(string fileName);

    /// <summary>What errors and tracebacks call the script.</summary>
    string ChunkName(string fileName) => fileName;
}
