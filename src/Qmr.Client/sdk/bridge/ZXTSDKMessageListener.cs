namespace Qmr.Client;

/// <summary>Owns the scene object to which the SDK's native half sends its replies.</summary>
public sealed class ZXTSDKMessageListener : TarnSingletonBase<ZXTSDKMessageListener>
{
    protected override void OnCreate()
    {
        SceneObject.Name = Tarn.ObjectName;
        EngineLog.Info("ZXTarnMgr Start.");
        SceneObject.GetOrAdd<Tarn>();
    }
}
