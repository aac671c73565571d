namespace Qmr.Client;

public sealed partial class SpriteManagerPool
{
    private const float PollSeconds = 0.2f;

    private readonly Dictionary<string, Template> _smPool = [];
    private readonly Dictionary<string, Template> _spritePFPool = [];

    /// <summary>A name stays here for the whole run, so a load that failed is never tried again.</summary>
    private readonly HashSet<string> _requested = [];

    /// <summary>Kept because they hold the templates' bundles open.</summary>
    private readonly List<IZXObjectOperation> _loads = [];

    /// <summary>The names of the templates that are on their way.</summary>
    private readonly HashSet<string> _loading = [];

    /// <summary>The sprites whose templates could not be had, which the log has named.</summary>
    private readonly HashSet<string> _failed = [];

    /// <summary>Whether both templates of the name are loaded. The first call starts their loads and returns false.</summary>
    [Export]
    public bool IsSpriteReady(string spriteName)
    {
        if (!_requested.Add(spriteName))
            return _smPool.ContainsKey(spriteName) && _spritePFPool.ContainsKey(spriteName);
        StartLoads(spriteName);
        return false;
    }

    /// <summary>Tells a sprite that is not ready yet from one that never will be.</summary>
    public bool IsLoading(string spriteName) => _loading.Contains(spriteName) || _loading.Contains(spriteName + "_manager");

    protected override void OnDestroy() => _loads.ForEach(load => load.Dispose());

    /// <summary>A body that was drawn with a single attack uses it for all three.</summary>
    private static void CompleteAttacks(AnimatedSprite? sprite)
    {
        if (sprite?.States.LastOrDefault(state => state.Name == nameof(CHAR_ACT.ATTACK)) is not { } attack)
            return;
        string[] further = [nameof(CHAR_ACT.ATTACK2), nameof(CHAR_ACT.ATTACK3)];
        sprite.States = [.. sprite.States, .. further.Except(sprite.States.Select(state => state.Name)).Select(attack.CopyAs)];
    }

    private void StartLoads(string spriteName)
    {
        var asker = LuaManager.ScriptPlace;
        void Failed(string fileName, string why)
        {
            if (!_failed.Add(spriteName))
                return;
            ZXDebug.LogError(
                $"The sprite \"{spriteName}\" will never be ready: its template {fileName} cannot be had " +
                $"({(why == "" ? "its bundle holds no such template" : why)}){(asker == "" ? "" : $", asked for at {asker}")}.");
        }
        StartTask(Load(spriteName + "_manager", template => _smPool[spriteName] = template, Failed));
        StartTask(Load(spriteName, template =>
        {
            CompleteAttacks(template.Root.Get<AnimatedSprite>());
            _spritePFPool[spriteName] = template;
        }, Failed));
    }

    private IEnumerator<Wait> Load(string fileName, Action<Template> keep, Action<string, string> failed)
    {
        if (ResourcesLoader.GetObjectTypeAssetDynamic(ResourcesLoader.AssetType.MODEL, fileName) is not { } load)
        {
            failed(fileName, "bundles are not being loaded");
            yield break;
        }
        _loads.Add(load);
        _loading.Add(fileName);
        while (!load.isDone)
            yield return Wait.Seconds(PollSeconds);
        _loading.Remove(fileName);
        if (load.values is [Template template, ..])
            keep(template);
        else
            failed(fileName, load.error);
    }
}
