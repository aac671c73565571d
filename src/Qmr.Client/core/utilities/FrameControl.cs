namespace Qmr.Client;

/// <summary>Calls its runners at a fixed rate, at most once for each update.</summary>
public sealed class FrameControl
{
    private readonly List<FrameRunner> _runners = [];
    private int _fps = 10;
    private float _duration;

    public delegate void FrameRunner(float deltaTime);

    public static FrameControl? Instance { get; private set; }

    public static float Time { get; private set; }

    public static float DeltaTime { get; private set; }

    // A little short, so that frames which add up to exactly one step are not lost to rounding.
    private float SecondsPerFrame => 1 / (_fps + 0.05f);

    public static void CreateInstance()
    {
        Instance ??= new FrameControl();
        Time = DeltaTime = 0;
    }

    public static void ReleaseInstance() => Instance = null;

    public void SetFPS(int nFps)
    {
        if (nFps > 0)
            _fps = nFps;
    }

    public void AddRunner(FrameRunner? runner)
    {
        if (runner != null)
            _runners.Add(runner);
    }

    public void Update(float dTime)
    {
        Time += dTime;
        _duration += dTime;
        if (_duration < SecondsPerFrame)
            return;

        DeltaTime = _duration;
        _duration = 0;
        for (var i = 0; i < _runners.Count; i++)
            _runners[i](DeltaTime);
    }
}
