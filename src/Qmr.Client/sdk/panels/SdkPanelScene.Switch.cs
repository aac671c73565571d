using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

public static partial class SdkPanelScene
{
    /// <summary>Brings the PC account panel back once it has closed. A window, so that it lies in front of the test panel.</summary>
    private sealed class PanelSwitch : Component
    {
        public SceneObject? Panel;

        protected override void OnGuiPass()
        {
            if (Panel == null || Panel.Active)
                return;
            using (Window(0, "帳號", new Rect(Screen.Width - 230, Screen.Height - 130, 200, 90)))
            {
                if (Button("PC 帳號面板", new(Height: 40)))
                    Panel.Active = true;
            }
        }
    }
}
