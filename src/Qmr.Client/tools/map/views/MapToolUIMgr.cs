/*
 * Registers the three views under the names of their enum values and runs the current one on every
 * GUI pass. The start dialog comes first, and the views change over by calling SetView with
 * another of these names.
 */
namespace Qmr.Client;

/// <summary>The map editor's windows. A scene needs only this component to be the editor.</summary>
public sealed class MapToolUIMgr : SimpleUIMgr
{
    public GuiSkin? skin;

    public enum MapToolViewID
    {
        init,
        main,
        error,
    }

    public static GuiStyle redText => field ??= new() { TextColor = Color.Red, Bold = true, FontSize = 20 };

    protected override void OnCreate() { }

    protected override void OnStart()
    {
        // Starting a level loads another scene, and the windows have to outlive that change.
        SceneObject.KeepAcrossScenes();
        AddView(nameof(MapToolViewID.init), MapToolView_init.Instance.onViewUpdate);
        AddView(nameof(MapToolViewID.main), MapToolView_main.Instance.onViewUpdate);
        AddView(nameof(MapToolViewID.error), MapToolView_error.Instance.onViewUpdate);
        SetView(nameof(MapToolViewID.init));
    }

    protected override void OnGuiPass()
    {
        // Without a skin of its own, the editor draws with whichever one is already set.
        if (skin != null)
            ImmediateGui.Skin = skin;
        UpdateView();
    }
}
