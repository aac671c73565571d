using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

/// <summary>What the map editor shows when it could not start. The cause is in the log.</summary>
public sealed class MapToolView_error
{
    public static MapToolView_error Instance => field ??= new();

    public void onViewUpdate()
    {
        using var window = Window(0, "Error", new Rect(Screen.Width / 2 - 155, Screen.Height / 2 - 125, 410, 250));
        Space(10);
        Label("錯誤發生 QQ");
    }
}
