namespace Qmr.Client;

// Where a launch is, for whoever watches one that does not end.
public sealed partial class ProcessLunchGame
{
    /// <summary>The step that the launch has reached, such as "DownLoadStep/WaitPatchList" or "LoadingStep/LoadingLuaWaiting".</summary>
    public string StepName => _stepUpdate switch
    {
        UpdateStep.DownLoadStep => $"{_stepUpdate}/{_stepDownload}",
        UpdateStep.LoadingStep => $"{_stepUpdate}/{_stepLoading}",
        _ => $"{_stepUpdate}",
    };
}
