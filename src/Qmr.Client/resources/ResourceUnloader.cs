namespace Qmr.Client;

/// <summary>Frees the assets that nothing uses any more, one unload at a time and only at quiet moments.</summary>
[Export]
public static class ResourceUnloader
{
    private static IPending? s_asyncOP;

    /// <summary>Holds unloading off; set while a sound is playing.</summary>
    public static bool idle { get; set; }

    /// <summary>Set by the scripts around a scene switch. It holds off unloading and the expiry of bundles.</summary>
    public static bool switchScene { get; set; }

    /// <summary>Nothing to prepare: an unload costs a full collection, so it happens on request and never on a timer.</summary>
    public static void Start() { }

    public static void Update()
    {
        if (s_asyncOP is { IsDone: true })
            s_asyncOP = null;
    }

    /// <summary>Collects garbage and unloads what is unused. A request during an unload is dropped, not queued.</summary>
    public static void DoUnloadNow(bool ignoreIdle)
    {
        if (s_asyncOP is not null || (!ignoreIdle && (idle || switchScene)))
            return;

        ZXDebug.LogWarning("DoUnloadNow!");
        s_asyncOP = Operation<bool>.NextFrame(() =>
        {
            AssetStore.UnloadUnused();
            return true;
        });
    }
}
