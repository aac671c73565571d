/*
 * Keeps drawing callbacks under string keys and invokes the one whose key is current. A view has
 * to be added before SetView can select it, and UpdateView must be called for it to draw. A
 * subclass fills the foldable side panel by overriding ViewInstructions.
 */
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

/// <summary>Holds immediate-GUI views by name, and draws the current one.</summary>
public class SimpleUIMgr : MonoSingleton<SimpleUIMgr>
{
    private readonly Dictionary<string, Action> views = [];
    /// <summary>
    /// Worked out once, when the manager is constructed, so a later change of screen size does not
    /// move the panel.
    /// </summary>
    private readonly Rect rectInstructions = new(Screen.Width - 160, 100, 150, Screen.Height);
    private bool showInstructions = true;

    public string currentView { get; private set; } = "";

    public void AddView(string key, Action view) => views[key] = view;

    public void SetView(string key)
    {
        if (views.ContainsKey(key))
            currentView = key;
        else
            EngineLog.Info("no key");
    }

    /// <summary>
    /// A key without a view gives null, and then nothing is drawn.
    /// </summary>
    public void UpdateView() => views.GetValueOrDefault(currentView)?.Invoke();

    /// <summary>Draws a panel with <see cref="ViewInstructions"/> that can be folded away.</summary>
    public void Instructions()
    {
        using var panel = Area(rectInstructions);
        using (Row())
        {
            FlexibleSpace();
            // A true result from the button flips the flag; false leaves it as it was.
            showInstructions ^= ImmediateGui.Button(showInstructions ? "Hide  Instructions" : "Show Instructions");
        }
        if (showInstructions)
            ViewInstructions();
        FlexibleSpace();
    }

    public virtual void ViewInstructions() { }
}
