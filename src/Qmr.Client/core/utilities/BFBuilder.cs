namespace Qmr.Client;

/// <summary>A queue of deferred calls, for work that is spread over frames.</summary>
public sealed class BFBuilder
{
    private Queue<ProcessInfo>? m_ProcessQue;
    private int m_nTotProc;

    public void Create() => (m_ProcessQue, m_nTotProc) = (new(), 0);

    public void Destroy() => (m_ProcessQue, m_nTotProc) = (null, 0);

    public void AddProcess(ProcessInfo info)
    {
        if (m_ProcessQue == null)
            return;
        if (m_ProcessQue.Count == 0)
            EndProcess();
        m_ProcessQue.Enqueue(info);
        m_nTotProc++;
    }

    /// <summary>Runs up to <paramref name="nNum"/> calls and answers whether any remain.</summary>
    public bool RunProcess(int nNum = 1)
    {
        for (; nNum > 0 && m_ProcessQue is { Count: > 0 }; nNum--)
            m_ProcessQue.Dequeue().Run();
        return GetProcCount() > 0;
    }

    public int GetProcCount() => m_ProcessQue?.Count ?? 0;

    /// <summary>The calls added since the queue last ran empty.</summary>
    public int GetTotProcCount() => m_nTotProc;

    public void EndProcess()
    {
        m_ProcessQue?.Clear();
        m_nTotProc = 0;
    }
}
