namespace Qmr.Client;

/// <summary>One form's wait for its template, which ends with its owner building it.</summary>
public sealed class AsyncWndFormCreator(string resName, IWndForm parent, WndForm wnd, uint eWndFormID, List<object?>? args, string name, bool popup)
    : IWndFormReady
{
    private const int FormAssetType = 4;

    /// <summary>The attempt is over, whether or not it built the form.</summary>
    public bool isReady { get; private set; }

    public bool hasEvent => false;

    /// <summary>Begins to load a new form's template. None when it has none, or there is nowhere to load it from.</summary>
    public static AsyncWndFormCreator? Start(IWndForm owner, WndForm wnd, uint id, List<object?>? args)
    {
        if (wnd.GetPrefab(id, args) is { Length: > 0 } path)
        {
            wnd.GetBundle(id, args, out var bundleName, out var objName);
            var creator = new AsyncWndFormCreator(path, owner, wnd, id, args, objName, popup: false);
            if (creator.LoadFromSource(bundleName) is { } steps)
            {
                Main.Instance!.StartTask(steps);
                return creator;
            }
        }
        wnd.AbandonUnlessBuilt();
        return null;
    }

    public void FinishEvent(WndForm form) { }

    public IEnumerator<Wait> CBLoadPrefabSimulator(Operation<Asset?> load) => BuildAfter(load, () => load, reportsMissing: true);

    public IEnumerator<Wait> CBLoadPrefab(RequestFile request) => BuildAfter(request, () =>
    {
        // The request keeps the bundle loaded until the task has ended.
        using var handle = request.bundleOP;
        return handle?.LoadAsync<Template>(name);
    }, reportsMissing: false);

    private IEnumerator<Wait>? LoadFromSource(string bundleName)
    {
        if (wnd.IsPrefabInResource())
            return CBLoadPrefabSimulator(BuiltInResources.Store.LoadAsync(resName, typeof(Template)));
        if (Main.bLoadBundle && AssetBundleManager.Instance?.LoadAssetBundle(bundleName.ToLowerInvariant()) is { } request)
            return CBLoadPrefab(request);

        var state = Main.bLoadBundle ? ResourcesLoader.GET_FROM.ASSETBUNDLE_NOT_FOUND : ResourcesLoader.GET_FROM.FAIL;
        ResourcesLoader.printResourcesLoaderMsg(state, $"Get assetType : {FormAssetType},name : {bundleName},state : {state}");
        return null;
    }

    private IEnumerator<Wait> BuildAfter(IPending source, Func<Operation<Asset?>?> beginLoad, bool reportsMissing)
    {
        try
        {
            yield return Wait.For(source);
            if (beginLoad() is not { } load)
                yield break;
            while (!load.IsDone || parent is WndForm { AwaitsTemplate: true })
                yield return Wait.NextFrame;

            if (load.Error is { } error)
                ZXDebug.LogError(error.Message);
            else if (load.Result is not null || reportsMissing)
                parent.CreateWndFormAsync(wnd, (load.Result as Template)?.Root, eWndFormID, args, popup);
        }
        finally
        {
            (source as IDisposable)?.Dispose();
            wnd.AbandonUnlessBuilt();
            isReady = true;
        }
    }
}
