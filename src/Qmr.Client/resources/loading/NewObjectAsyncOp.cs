using static Qmr.Client.ResourcesLoader;

namespace Qmr.Client;

/// <summary>A typed load over one bundle. Ten run at a time, and the others wait in the order of their arrival.</summary>
public sealed class NewObjectAsyncOp : NewObjectAsyncOpBase
{
    public const int MAX_REQUESTNUMBER = 10;

    private static readonly LinkedList<NewObjectAsyncOp> WaitRequest = [];

    private readonly AssetType _asType;
    private readonly string _name;
    private readonly string _requestPath;
    private CBNewObjectLoader? _callback;

    /// <summary>Set for as long as this load holds a slot.</summary>
    private RequestFile? _request;
    private AssetBundleOP? _bundleOP;

    internal NewObjectAsyncOp(AssetType type, string requestPath, string name, CBNewObjectLoader? callback) =>
        (_asType, _requestPath, _name, _callback) = (type, requestPath, name, callback);

    /// <summary>The loads that hold a slot.</summary>
    public static int requestNumber { get; private set; }

    public override float progress => isDone ? 1 : _request?.progress ?? 0;

    private string NotFound => $"AssetBundle {_requestPath} not found";

    public override void ImmDestroy()
    {
        if (isDone)
            return;

        _callback = null;
        error = $"The load of {_name} from {_requestPath} was cancelled";
        WaitRequest.Remove(this);
        Finish();
    }

    public override void Dispose()
    {
        ImmDestroy();
        _bundleOP?.ImmDestroy();
        _bundleOP = null;
    }

    /// <param name="held">A handle on the bundle that someone else keeps, which answers the load at once and without a slot.</param>
    internal void Start(AssetBundleOP? held)
    {
        isDone = false;
        if (held is not null)
            Read(held);

        if (held is not null || _requestPath == "")
            Finish();
        else if (requestNumber >= MAX_REQUESTNUMBER)
            WaitRequest.AddLast(this);
        else
            RunRequest();
    }

    private void RunRequest()
    {
        _request = AssetBundleManager.Instance?.LoadAssetBundle(_requestPath, Callback);
        if (_request is null)
        {
            error = NotFound;
            Finish();
            return;
        }
        requestNumber++;
    }

    private void Callback(AssetBundleOP? bundleOP)
    {
        _bundleOP = bundleOP;
        if (bundleOP is null)
        {
            error = _request!.error;
            Finish();
            return;
        }
        // The file and the pictures that it names are read and decoded on the thread pool, which would otherwise cost the frame
        // that the bundle arrives in a hitch; what the asset refers to beyond those is still found on the main thread.
        var type = bundleOP.isStreamedSceneAssetBundle ? typeof(SceneAsset) : _asType == AssetType.UIATLASES_SHARED ? typeof(Sprite) : typeof(Asset);
        ReadWhenLoaded(bundleOP, bundleOP.LoadAsync(_name, type));
    }

    /// <summary>Reads the asset once its load on the thread pool is done; a load that failed there fails again here, and says why.</summary>
    private void ReadWhenLoaded(AssetBundleOP bundleOP, Operation<Asset?>? loading)
    {
        if (isDone)
            return;
        if (loading is { IsDone: false })
        {
            MainThread.Current.Post(() => ReadWhenLoaded(bundleOP, loading));
            return;
        }
        Read(bundleOP);
        Finish();
    }

    private void Read(AssetBundleOP bundle)
    {
        // Scenes are opened by name, once their bundle is there.
        if (bundle.isStreamedSceneAssetBundle)
            return;

        values = [null];
        try
        {
            values[0] = _asType == AssetType.UIATLASES_SHARED ? bundle.Load<Sprite>(_name) : bundle.Load(_name);
            cacheMgr.Add(_asType, _name, values[0]);
            error = values[0] == null ? NotFound : "";
        }
        catch (AssetException malformed)
        {
            error = malformed.Message;
            ZXDebug.LogError(error);
        }
    }

    private void Finish()
    {
        var callback = _callback;
        _callback = null;
        isDone = true;
        try
        {
            callback?.Invoke(values);
        }
        finally
        {
            GiveSlotBack();
        }
    }

    private void GiveSlotBack()
    {
        if (_request is null)
            return;

        _request.ImmDestroy();
        _request = null;
        requestNumber--;
        StartWaiters();
    }

    private static void StartWaiters()
    {
        while (requestNumber < MAX_REQUESTNUMBER && WaitRequest.First?.Value is { } next)
        {
            WaitRequest.RemoveFirst();
            // One that cannot start calls back at once, and its requester's fault must not strand the others.
            EngineLog.Guard(next.RunRequest);
        }
    }
}
