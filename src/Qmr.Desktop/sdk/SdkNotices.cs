/*
 * Queues toasts first in, first out: the frame step times and removes the head, the GUI pass only
 * draws it, and the progress notice shows independently until its flag is cleared.
 */
namespace Qmr.Desktop;

/// <summary>Draws the SDK's toasts, one after another, and its progress notice.</summary>
internal sealed class SdkNotices : Component
{
    private const float ToastSeconds = 2.5f;

    private readonly Queue<(string Text, float Seconds)> _toasts = [];
    private float _toastShownFor;

    private readonly GuiStyle _style = new()
    {
        FontSize = 22,
        Alignment = Alignment.MiddleCenter,
        Background = Color.Parse("#14171DF0"),
        Border = Color.Parse("#5C667A"),
        CornerRadius = 12,
        Padding = new(24, 12, 24, 12),
    };

    public string ProgressMessage { get; set; } = "";

    public bool ShowsProgress { get; set; }

    public void Toast(string text, float seconds = ToastSeconds)
    {
        // A text already showing or waiting is dropped without lengthening its stay; once gone, it
        // can be queued again.
        if (text != "" && !_toasts.Any(toast => toast.Text == text))
            _toasts.Enqueue((text, seconds));
    }

    protected override void OnFrame()
    {
        // Time adds up only while a toast is at the head, so one queued after a quiet spell starts
        // from zero.
        if (_toasts.TryPeek(out var toast) && (_toastShownFor += Clock.UnscaledFrameTime) > toast.Seconds)
        {
            _toasts.Dequeue();
            _toastShownFor = 0;
        }
    }

    protected override void OnGuiPass()
    {
        if (ShowsProgress)
            Show(ProgressMessage == "" ? "請稍候…" : ProgressMessage, height: 0.45f);
        if (_toasts.TryPeek(out var toast))
            Show(toast.Text, height: 0.78f);
    }

    private void Show(string text, float height)
    {
        // On a screen 1000 wide this spans 100 to 900, and the flexible spaces centre the label in
        // it.
        using var area = ImmediateGui.Area(new(Screen.Width * 0.1f, Screen.Height * height, Screen.Width * 0.8f, 0));
        using var row = ImmediateGui.Row();
        ImmediateGui.FlexibleSpace();
        ImmediateGui.Label(text, style: _style);
        ImmediateGui.FlexibleSpace();
    }
}
