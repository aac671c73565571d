namespace Qmr.Client;

/// <summary>Something that a form waits for before it counts as done.</summary>
public interface IWndFormReady
{
    bool isReady { get; }

    bool hasEvent { get; }

    /// <summary>Runs once, in the form's first step after it is done.</summary>
    void FinishEvent(WndForm wnd);
}
