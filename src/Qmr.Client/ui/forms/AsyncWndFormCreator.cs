namespace Qmr.Client;

/// <summary>One form's wait for its template, which ends with its owner building it, or with the form told why it cannot be had.</summary>
public sealed class AsyncWndFormCreator(string resName, IWndForm parent, WndForm wnd, uint eWndFormID, List<object?>? args, string name, bool popup)
    : IWndFormReady
{
    private const int FormAssetType = 4;

    /// <summary>The frame in which a form was last built.</summary>
    private static int s_lastBuilt = -1;

    /// <summary>The attempt is over, whether or not it built the form.</summary>
    public bool isReady { get; private set; }

    public bool hasEvent => false;

    /// <summary>The file of the bundle that holds the template; empty for a built-in one.</summary>
    private string BundleName { get; init; } = "";

    /// <summary>Begins to load a new form's template. None when it has none, or there is nowhere to load it from.</summary>
    public static AsyncWndFormCreator? Start(IWndForm owner, WndForm wnd, uint id, List<object?>? args)
    {
        if (wnd.GetPrefab(id, args) is { Length: > 0 } path)
        {
            wnd.GetBundle(id, args, out var bundleName, out var objName);
            var creator = new AsyncWndFormCreator(path, owner, wnd, id, args, objName, popup: false) { BundleName = bundleName };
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

    public IEnumerator<Wait> CBLoadPrefabSimulator(Operation<Asset?> load) => BuildAfter(load, () => load, () => "", reportsMissing: true);

    // The request keeps the bundle loaded until the task has ended.
    public IEnumerator<Wait> CBLoadPrefab(RequestFile request) =>
        BuildAfter(request, () => request.bundleOP?.LoadAsync<Template>(name), () => request.error, reportsMissing: false);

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

    /// <summary>A request's error names its bundle already.</summary>
    private static string Naming(string source, string failure) =>
        failure.StartsWith(source, StringComparison.Ordinal) ? failure : $"{source}: {failure}";

    /// <param name="sourceError">Why the source gave nothing to load from.</param>
    private IEnumerator<Wait> BuildAfter(IPending source, Func<Operation<Asset?>?> beginLoad, Func<string> sourceError, bool reportsMissing)
    {
        string? failure = null;
        try
        {
            yield return Wait.For(source);
            if (beginLoad() is not { } load)
            {
                failure = sourceError();
                yield break;
            }
            var hasWaited = false;
            for (; !load.IsDone || parent is WndForm { AwaitsTemplate: true }; hasWaited = true)
                yield return Wait.NextFrame;
            // A template that has just arrived took its frame to be read, and building a form takes a frame its scripts'
            // opening and first layout: so that neither adds to the other, nor one form's to another's, each has a frame.
            if (hasWaited)
                yield return Wait.NextFrame;
            while (s_lastBuilt == Clock.FrameCount)
                yield return Wait.NextFrame;
            s_lastBuilt = Clock.FrameCount;

            if (load.Error is { } error)
                failure = error.Message;
            else if (load.Result is not null || reportsMissing)
                parent.CreateWndFormAsync(wnd, (load.Result as Template)?.Root, eWndFormID, args, popup);
            else
                failure = $"the bundle has no template {name}";
        }
        finally
        {
            (source as IDisposable)?.Dispose();
            if (failure is not null)
                wnd.FailToOpen(eWndFormID, Naming(BundleName == "" ? resName : BundleName.ToLowerInvariant(), failure));
            wnd.AbandonUnlessBuilt();
            isReady = true;
        }
    }
}
