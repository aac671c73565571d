namespace Qmr.Client;

public sealed partial class Main
{
    private static void initAttribution()
    {
        ZXDebug.Log("Initialising the attribution client");
        AttributionClient.DeveloperKey = SdkSettings.AttributionKey;
        AttributionClient.AppId = BaseProcLua.IsThirdDepositApk() ? "com.brindle.zxqmr" : "com.brindle.qmr";
        AttributionClient.Init(SdkSettings.AttributionKey, SdkSettings.AttributionReceiver);
        BaseProcLua.SendAttributionMessage("user_progress", ["activated_app"], ["1"]);
    }
}
