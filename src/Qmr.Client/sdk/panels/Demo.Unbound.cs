using System.Text.Json.Nodes;

namespace Qmr.Client;

// Handlers that no slot is given: no platform of this system raises these replies for the panel.
public sealed partial class Demo
{
    public void doEventGameCenterAuthenticateSucceeded() => EngineLog.Info("EventGameCenterAuthenticateSucceeded");

    public void doEventGameCenterAuthenticateFailed()
    {
        EngineLog.Info("EventGameCenterAuthenticateFailed");
        TarnFunction.OpenUserCenterPanel();
    }

    public void doEventLoadAchievementsDone()
    {
        foreach (var (id, completion) in IOSPlatform.Instance().GetAchievementDataList())
            EngineLog.Info("achievement id:" + id + " compelete:" + completion);
    }

    public void doMsgProcesseAdditionalProtocol(string[]? args) => Guard(values =>
    {
        EngineLog.Info(string.Format("[Additional Protocol] reply: {0}", Arg(values, 0)));
        EngineLog.Info("JsonData : " + JsonNode.Parse(values![0])?.ToJsonString());
    })(args);
}
