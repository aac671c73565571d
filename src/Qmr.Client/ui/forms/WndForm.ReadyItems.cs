namespace Qmr.Client;

public partial class WndForm
{
    protected static void CBSetTop(WndForm wnd) => wnd.SetTop(true);

    /// <summary>Ready when its own items and forms are, and it has been told to finish.</summary>
    public sealed class WndFormReadySignal : IWndFormReady
    {
        private bool _finished;

        public Queue<IWndFormReady> Items { get; } = [];
        public Queue<WndForm> Forms { get; } = [];

        public bool isReady => _finished && Items.All(item => item.isReady) && Forms.All(form => form.isDone);
        public bool hasEvent => false;

        public void Finish() => _finished = true;

        public void FinishEvent(WndForm wnd) { }
    }

    /// <summary>Calls back when the form that waits for it is done.</summary>
    public class WndFormReadyEvent(CBReadyEvent callback) : IWndFormReady
    {
        public bool isReady => true;
        public bool hasEvent => true;

        public void FinishEvent(WndForm wnd) => callback(wnd);
    }

    /// <summary>Keeps one form on top until the form that waits for this is done, then fades it out.</summary>
    public sealed class WndFormFadeOutEvent : WndFormReadyEvent
    {
        public WndFormFadeOutEvent(WndForm target, float fDuration, bool wantDestroy)
            : base(_ => FadeOut(target, fDuration, wantDestroy)) => target.SetTop(true);

        private static void FadeOut(WndForm target, float fDuration, bool wantDestroy)
        {
            if (fDuration > 0)
                target.SetFadeOut(fDuration, wantDestroy);
            else
                target.PostDestroy();
        }
    }
}
