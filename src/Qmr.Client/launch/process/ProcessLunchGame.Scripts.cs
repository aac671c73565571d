/*
 * Runs the loading stage, one step a frame, once CompleteDownload has set the outer stage to
 * LoadingStep. Bundled scripts are loaded, their file list is processed, the script manager is
 * started and the count of read scripts is watched until it is complete; otherwise the manager is
 * started at once. Both ways meet in FillBar, and when the bar is full HandOver gives the server
 * list to the scripts and switches to the login process.
 */
namespace Qmr.Client;

// The start of the scripts, and the hand-over to them.
public sealed partial class ProcessLunchGame
{
    private const string NoFileList = "The script bundle has no readable file list.";

    private readonly StageTimer _loadingTimer = new("ProcessLoading");
    private LoadingStep _stepLoading;
    private bool bLuaReady;
    /// <summary>
    /// The step stays at Completed after the hand-over, so without this flag a further update would
    /// add the servers and switch again.
    /// </summary>
    private bool bSwitchProc;

    private void V_UpdateLoading()
    {
        switch (_stepLoading)
        {
            case LoadingStep.None:
                SetBarTextID(BasicText.LoadingStage);
                _loadingTimer.Start();
                _stepLoading = LoadingStep.LoadingLua;
                break;
            case LoadingStep.LoadingLua:
                SetLoadingProgress(0);
                // Moves only the mark, so the "Lua" time counts from here while the total counts
                // from the step before.
                _loadingTimer.StartStep();
                _stepLoading = LoadingStep.LoadingLuaWaiting;
                break;
            case LoadingStep.LoadingLuaWaiting when Main.bLoadLuaBundle:
                StepBundledScripts();
                break;
            case LoadingStep.LoadingLuaWaiting:
                SetBarTextID(BasicText.StartingScripts);
                // Leaves this step for WaitPercent, so the script manager below is not started
                // again next frame.
                FillBar();
                Main.Instance!.StartLuaScriptMgr();
                break;
            case LoadingStep.WaitPercent when WndForm_LoadingScreen.Completed:
                _stepLoading = LoadingStep.Completed;
                break;
            case LoadingStep.Completed when !bSwitchProc:
                _loadingTimer.Mark("Lua");
                _loadingTimer.Report();
                HandOver();
                break;
        }
    }

    /// <summary>The launch goes on only when every script of the bundle has been read, so a game requires them all at its start.</summary>
    private void StepBundledScripts()
    {
        var holder = ResMgr.Instance;
        if (!bLuaReady)
        {
            // Once true, later frames go on to the file list and then to the count. A failure
            // moves the outer stage away, so the load is not repeated.
            bLuaReady = holder.LoadLuaScript();
            if (!bLuaReady)
                Fail(NoFileList, LaunchFault.SiteAnswer);
        }
        else if (!holder.bFileListReady)
        {
            holder.bFileListReady = holder.ProcessFileList();
            if (holder.bFileListReady)
                Main.Instance!.StartLuaScriptMgr();
            else
                Fail(NoFileList, LaunchFault.SiteAnswer);
        }
        else if (!holder.IsLoadLuaFinish(out var read, out var listed))
        {
            WndForm_LoadingScreen.SetBarText(BasicText.Of(BasicText.ScriptsOfTotal, read, listed), "");
            WatchUnreadScripts(read, listed);
        }
        else
        {
            FillBar();
        }
    }

    private void FillBar()
    {
        WndForm_LoadingScreen.ShowLoadingPercent = 100;
        _stepLoading = LoadingStep.WaitPercent;
    }

    private void HandOver()
    {
        // Works on a copy, so a script that changes the list during the calls does not break the
        // loop. An empty list makes no calls.
        foreach (var server in ResMgr.Instance.serverListData.ToArray())
        {
            Util.CallMethod(
                ScriptNames.AccountClientData, ScriptNames.AddServerList,
                server.id, server.realServerID, server.name, server.ip, server.port, server.status, server.recommend, server.mergeServerID);
        }
        bSwitchProc = true;
        // The login keeps the player's password and ticket, and opening their keys would cost it a frame.
        ProtectedStorage.Prepare();
        SwitchProc(EProcID.ProcessLoginGame);
    }
}
