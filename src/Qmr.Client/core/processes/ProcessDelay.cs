namespace Qmr.Client;

/// <summary>
/// Waits, then switches on. Its arguments: the frames (an integer) or seconds (a real number) to wait, the next process,
/// and that process's own arguments.
/// </summary>
public sealed class ProcessDelay() : CBaseProc(EProcID.ProcessDelay)
{
    private int _waitFrame = -1;
    private float _waitTime = -1;
    private float _runTime;
    private EProcID _nextProcID;
    private List<object?>? _nextProcArgs;

    protected override bool V_Enter(List<object?>? args)
    {
        if (args is not [var wait, EProcID next, .. var nextArgs])
            return false;

        if (wait is int frames and > 0)
            _waitFrame = frames;
        else if (wait is > 0f or > 0d)
            _waitTime = Convert.ToSingle(wait);
        else
            return false;

        _nextProcID = next;
        _nextProcArgs = nextArgs.Count > 0 ? nextArgs : null;
        _runTime = 0;
        return true;
    }

    protected override void V_Update(float dTime)
    {
        if (_waitFrame >= 0 && _waitFrame-- == 0)
            SwitchProc(_nextProcID, _nextProcArgs);

        if (_waitTime >= 0)
        {
            if (_runTime >= _waitTime)
                SwitchProc(_nextProcID, _nextProcArgs);
            _runTime += dTime;
        }
    }
}
