/*
 * Makes and starts one manager however often creation is asked for; release destroys its processes
 * while Instance is still set, and a later creation begins afresh.
 */
namespace Qmr.Client;

/// <summary>The game's one process manager, stepped by <see cref="Main"/>.</summary>
[Export]
public sealed class GameProcMgr : CProcManager
{
    private GameProcMgr() { }

    public static GameProcMgr? Instance { get; private set; }

    public static void CreateInstance()
    {
        if (Instance != null)
            return;
        Instance = new GameProcMgr();
        Instance.Start();
    }

    public static void ReleaseInstance()
    {
        Instance?.Destroy();
        Instance = null;
    }
}
