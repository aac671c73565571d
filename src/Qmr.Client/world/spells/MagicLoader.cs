namespace Qmr.Client;

/// <summary>Loads spell descriptions and effects, and keeps each until it has not been asked for during a minute.</summary>
[Export]
public sealed class MagicLoader : Component
{
    private const int Unbounded = -1;
    private const float KeepSeconds = 60;

    public readonly TResObjectPool<string, MagicFxResource> magicFxPool;
    public readonly TResourceManager<string, MagicFxResource> magicFxMgr = new();
    public readonly TResObjectPool<string, FxResource> fxPool = new EffectPool();
    public readonly TResourceManager<string, FxResource> fxMgr = new();
    public readonly TResObjectPool<string, ResourceBase> soundPool = new(Unbounded, KeepSeconds);
    public readonly TResourceManager<string, ResourceBase> soundMgr = new();

    public MagicLoader() => magicFxPool = new SpellPool(this);

    /// <summary>The one that was created last, or none.</summary>
    public static MagicLoader? Instance { get => field.OrNull(); private set; }

    /// <summary>Loading or pooled after the last frame, as are the other two counts.</summary>
    public int magicFxResourceCount { get; private set; }

    public int fxResourceCount { get; private set; }

    public int soundResourceCount { get; private set; }

    /// <summary>The spell's handle, loaded or still loading. None for an empty id.</summary>
    public MagicFxResource? LoadMagicFx(string? id) => FindOrLoad(magicFxPool, magicFxMgr, id, static id =>
    {
        var spell = new MagicFxResource();
        spell.Init(id);
        return spell;
    });

    /// <summary>The effect's shared handle, loaded or still loading. None for an empty name.</summary>
    public FxResource? LoadFx(string? id) =>
        FindOrLoad(fxPool, fxMgr, id, static id => new FxResource { name = id, assetType = ResourcesLoader.AssetType.MAGIC_FX });

    /// <summary>Forgets everything and destroys the effects' instances.</summary>
    public void Clear()
    {
        magicFxPool.Clear(isdestroy: true);
        fxPool.Clear(isdestroy: true);
        soundPool.Clear(isdestroy: true);
        magicFxMgr.Clear();
        fxMgr.Clear();
        soundMgr.Clear();
        magicFxResourceCount = fxResourceCount = soundResourceCount = 0;
    }

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.KeepAcrossScenes();
        MagicFxData.PrepareInBackground();
    }

    protected override void OnFrame()
    {
        magicFxResourceCount = magicFxMgr.Update() + magicFxPool.Update(Clock.FrameTime);
        fxResourceCount = fxMgr.Update() + fxPool.Update(Clock.FrameTime);
        soundResourceCount = soundMgr.Update() + soundPool.Update(Clock.FrameTime);
    }

    private static T? FindOrLoad<T>(TResObjectPool<string, T> pool, TResourceManager<string, T> pending, string? id, Func<string, T> create)
        where T : ResourceBase
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if ((pool.Find(id, pool.timeDefault, moveTop: true) ?? pending.Find(id)) is { } known)
            return known;

        // Adding starts the load. A handle that finishes at once is refused, having put itself into its pool.
        var handle = create(id);
        pending.Add(id, handle);
        return handle;
    }

    /// <summary>Keeps the effects and first sounds of its spells from expiring.</summary>
    private sealed class SpellPool(MagicLoader loader) : TResObjectPool<string, MagicFxResource>(Unbounded, KeepSeconds)
    {
        public override MagicFxResource? Find(string key, float time, bool moveTop)
        {
            var spell = base.Find(key, time, moveTop);
            Refresh(spell, time, moveTop);
            return spell;
        }

        protected override void UpdateObject(TResObject<string, MagicFxResource> entry, float elapsedTime) =>
            Refresh(entry.value, timeDefault, moveTop: false);

        private void Refresh(MagicFxResource? spell, float time, bool moveTop)
        {
            foreach (var phase in spell?.magicData?.fx ?? [])
            {
                foreach (var entry in phase.data)
                {
                    loader.fxPool.Find(entry.fxName, time, moveTop);
                    loader.soundPool.Find(entry.soundName, time, moveTop);
                }
            }
        }
    }

    private sealed class EffectPool() : TResObjectPool<string, FxResource>(Unbounded, KeepSeconds)
    {
        protected override void DestroyObject(TResObject<string, FxResource> entry) => entry.value.data.OrNull()?.Destroy();
    }
}
