namespace Qmr.Client;

/// <summary>The objects of the first scene that the client finds by name, and the tag of the map's camera.</summary>
public static class SceneNames
{
    /// <summary>The root of the forms, with the <see cref="WndRoot"/> component, a Canvas and a CanvasScaler.</summary>
    public const string GuiRoot = "GUI_Root";

    /// <summary>The forms' camera, a child of <see cref="GuiRoot"/>.</summary>
    public const string UICamera = "UICamera";

    /// <summary>An optional child of <see cref="GuiRoot"/>, the effect that scripts show under clicks.</summary>
    public const string ClickEffect = "UI_eff_point_3";

    /// <summary>An optional camera that clears the screen behind the others.</summary>
    public const string BackColorCamera = "BackColorCamera";

    /// <summary>The tag of the camera that shows the map.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>An inactive child of the main <see cref="SoundProxy"/>, with the SoundSource that positional sounds copy.</summary>
    public const string PositionalSound = "3dSound";

    /// <summary>An inactive child of the main <see cref="SoundProxy"/>, with the SoundSource that loops copy.</summary>
    public const string LoopSound = "loopRunSound";
}
