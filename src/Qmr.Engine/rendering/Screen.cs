namespace Qmr.Engine;

/// <summary>The ways in which a device may be held.</summary>
[Flags, Export]
public enum Orientations
{
    LandscapeLeft = 1,
    LandscapeRight = 2,
    Portrait = 4,
    PortraitUpsideDown = 8,
}

/// <summary>The picture that the game draws. It is scaled into the window as large as it fits.</summary>
[Export]
public static class Screen
{
    /// <summary>The render resolution, in which all screen positions are given.</summary>
    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    /// <summary>The window's first size.</summary>
    public static int DeviceWidth { get; private set; }

    public static int DeviceHeight { get; private set; }

    /// <summary>True pixels to a screen unit: above 1 on a high-density display.</summary>
    public static float Density => Machine.Current.Window.Density;

    /// <summary>How the picture may turn with the device. A desktop window never turns.</summary>
    public static Orientations AllowedOrientations { get; set; }

    /// <summary>The window can be seen: it is neither minimised nor hidden. Only then is the picture drawn.</summary>
    public static bool IsShown { get; internal set; } = true;

    public static bool StaysAwake { get; set => Machine.Current.Window.SetKeepsScreenAwake(field = value); }

    /// <summary>Where the picture lies in the window, in points.</summary>
    public static Rect Placement
    {
        get
        {
            var window = Vector2.Max(Machine.Current.Window.Size, Vector2.One);
            var size = Size * MathF.Min(window.X / Width, window.Y / Height);
            return Rect.Between((window - size) / 2, (window + size) / 2);
        }
    }

    public static void SetResolution(int width, int height) => (Width, Height) = (Math.Clamp(width, 1, 8192), Math.Clamp(height, 1, 8192));

    public static Vector2 FromWindow(Vector2 point) => (point - Placement.Min) * (Size / Placement.Size);

    public static Vector2 ToWindow(Vector2 point) => point * (Placement.Size / Size) + Placement.Min;

    /// <summary>The picture that was drawn last; none on a machine that does not draw.</summary>
    public static Texture? Capture() => Machine.Current.DrawDevice?.Read(null);

    internal static void Begin()
    {
        var size = Machine.Current.Window.Size;
        (DeviceWidth, DeviceHeight, IsShown) = ((int)size.X, (int)size.Y, true);
        SetResolution(DeviceWidth, DeviceHeight);
    }
}
