namespace Qmr.Client;

/// <summary>Runs queued warm-up jobs, a few steps a frame.</summary>
public sealed class CacheManager : Component
{
    private const int RunsPerFrame = 5;

    /// <summary>The shaders to warm, by name.</summary>
    public string[] _shaders = [];

    private readonly Dictionary<string, Shader> _cacheShaders = [];
    private readonly Queue<ICacheRunner> _runners = [];

    /// <summary>A job that is done in steps.</summary>
    public interface ICacheRunner
    {
        /// <returns>Whether the job has finished.</returns>
        bool RunOnce(CacheManager manager);
    }

    public static CacheManager? Instance { get; private set; }

    /// <summary>Warms the given shaders and then this component's own; none when there is nothing to warm.</summary>
    public IZXAsyncOperation? CacheShaders(Queue<string>? names = null)
    {
        names ??= [];
        foreach (var name in _shaders.Where(name => !string.IsNullOrEmpty(name)))
            names.Enqueue(name);
        if (names.Count == 0)
            return null;

        var loader = new ShaderLoader(names);
        _runners.Enqueue(loader);
        return loader;
    }

    protected override void OnStart() => Instance = this;

    protected override void OnDestroy() => Instance = null;

    protected override void OnFrame()
    {
        for (var runs = Math.Min(_runners.Count, RunsPerFrame); runs > 0; runs--)
        {
            var runner = _runners.Dequeue();
            if (!runner.RunOnce(this))
                _runners.Enqueue(runner);
        }
    }

    /// <summary>Finds one new shader a step.</summary>
    private sealed class ShaderLoader(Queue<string> shaders) : ICacheRunner, IZXAsyncOperation
    {
        private readonly float _invCount = 1f / shaders.Count;

        public bool isDone => shaders.Count == 0;

        public float progress { get; private set; }

        public string error => "";

        public bool RunOnce(CacheManager manager)
        {
            while (shaders.TryDequeue(out var name))
            {
                if (manager._cacheShaders.ContainsKey(name))
                    continue;
                if (Shader.Find(name) is { } shader)
                {
                    manager._cacheShaders[name] = shader;
                    break;
                }
                ZXDebug.LogWarning($"Cache Shader not found:{name}");
            }
            progress = 1 - shaders.Count * _invCount;
            return isDone;
        }
    }
}
