namespace Qmr.Client;

/// <summary>Holds what the launch loads once and the game keeps using: bundles, scripts, the server list and the basic texts.</summary>
public sealed partial class ResMgr
{
    /// <summary>The most that <see cref="LoadScene"/> reports for a scene that has not arrived.</summary>
    private const float AlmostLoaded = 0.9f;

    /// <summary>The data-version tag of the define-version document.</summary>
    [Export]
    public string sVersionTag = "";

    [Export]
    public List<ServerListData> serverListData = [];

    private readonly Dictionary<string, IZXObjectOperation> _abSceneResults = new(capacity: 10);

    private ResMgr() { }

    [Export]
    public static ResMgr Instance => field ??= new();

    /// <summary>Lets go of all that came from bundles. The version tag, the server list and the basic texts stay.</summary>
    public void ClearAsset()
    {
        foreach (var handle in _handles.Values)
            handle.ImmDestroy();
        _handles.Clear();

        foreach (var sceneName in _abSceneResults.Keys.ToArray())
            ForgetScene(sceneName);
        _LuaFileList = null;
        _LuaFileLists.Clear();
        bFileListReady = false;
    }

    /// <summary>All UI effects are in one bundle, so the name makes no difference.</summary>
    [Export]
    public bool IsUIFXReady(string sAssetName) => UIParticleOP is not null;

    /// <summary>Ask <see cref="IsUIFXReady"/> first.</summary>
    [Export]
    public Template? GetUIParticle(string sAssetName) =>
        (UIParticleOP ?? throw new InvalidOperationException($"The UI effect \"{sAssetName}\" was asked for before its bundle was loaded."))
        .Load<Template>(sAssetName);

    [Export]
    public bool IsSceneReady(string sceneName) =>
        !Main.bLoadBundle || _abSceneResults.GetValueOrDefault(sceneName) is { isDone: true, error: "" };

    /// <summary>Starts loading a scene's bundle on the first call.</summary>
    /// <returns>The progress: 1 once the scene can be opened, and until then at most 0.9, where a failed load stays.</returns>
    [Export]
    public float LoadScene(string sceneName)
    {
        if (Main.bLoadBundle && !_abSceneResults.ContainsKey(sceneName))
        {
            _abSceneResults[sceneName] = ResourcesLoader.GetObjectTypeAssetDynamic(ResourcesLoader.AssetType.SCENE, sceneName)
                ?? throw new ArgumentException($"\"{sceneName}\" is not the name of a scene.");
        }
        return IsSceneReady(sceneName) ? 1 : Math.Min(AlmostLoaded, _abSceneResults[sceneName].progress);
    }

    /// <summary>Cancels the scene's load or lets its bundle expire. Objects that were made from it stay.</summary>
    [Export]
    public void UnloadScene(string sceneName)
    {
        if (Main.bLoadBundle)
            ForgetScene(sceneName);
    }

    private void ForgetScene(string sceneName)
    {
        if (_abSceneResults.Remove(sceneName, out var load))
            load.Dispose();
    }
}
