namespace Qmr.Engine;

/// <summary>A window that is shown nowhere, and whose input is handed to it.</summary>
public sealed class ScriptedWindow(int width = 1280, int height = 720) : IWindow
{
    private readonly Queue<WindowEvent> _events = [];

    public Vector2 Size { get; set; } = new(width, height);
    public float Density { get; set; } = 1;
    public string Clipboard { get; set; } = "";
    public Rect? TextInputCaret { get; private set; }

    /// <summary>Every composition that a field kept as typed when it ended one, oldest first.</summary>
    public List<string> EndedCompositions { get; } = [];
    public bool KeepsScreenAwake { get; private set; }
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Whether this machine has a browser that opens a page.</summary>
    public bool HasBrowser { get; set; } = true;

    public void Inject(WindowEvent next) => _events.Enqueue(next);

    public bool TryTakeEvent(out WindowEvent next) => _events.TryDequeue(out next);

    public void SetTextInput(Rect? caret) => TextInputCaret = caret;

    public void EndComposition(string kept) => EndedCompositions.Add(kept);

    public void SetKeepsScreenAwake(bool keepsAwake) => KeepsScreenAwake = keepsAwake;

    public bool OpenWebPage(Uri address)
    {
        if (HasBrowser)
            OpenedPages.Add(address);
        return HasBrowser;
    }
}
