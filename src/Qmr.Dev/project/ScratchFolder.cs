namespace Qmr.Dev;

/// <summary>A folder for one run of the tools, deleted afterwards. If the run is killed, the next one deletes it.</summary>
internal sealed class ScratchFolder : IDisposable
{
    private const string LockName = "in-use.lock";

    private readonly string _turn;
    private readonly IDisposable _inUse;

    public ScratchFolder(string parent)
    {
        Directory.CreateDirectory(parent);
        _turn = Path.Combine(parent, "turn.lock");
        using var turn = FileLock.Take(_turn);
        foreach (var earlier in Directory.GetDirectories(parent).Where(folder => !FileLock.IsHeld(Path.Combine(folder, LockName))))
            Directory.Delete(earlier, recursive: true);
        Root = Directory.CreateDirectory(Path.Combine(parent, Path.GetRandomFileName())).FullName;
        _inUse = FileLock.Take(Path.Combine(Root, LockName));
    }

    public string Root { get; }

    public void Dispose()
    {
        using var turn = FileLock.Take(_turn);
        _inUse.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
