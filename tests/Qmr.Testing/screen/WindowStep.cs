namespace Qmr.Testing;

/// <summary>One row of a walk through a real window: what the player does, then what the screen shows before the next row.</summary>
/// <param name="Name">For the picture's file and the failure.</param>
/// <param name="Act">Clicks and keys, on the screen from the top left.</param>
/// <param name="Shows">Pixels that all hold at once when the step has been reached.</param>
public sealed record WindowStep(string Name, Action<VirtualScreen> Act, params Probe[] Shows)
{
    /// <summary>Only waits.</summary>
    public static Action<VirtualScreen> JustLook => _ => { };

    public static Action<VirtualScreen> Click(int x, int y) => screen => screen.Click(x, y);
}

/// <summary>A pixel that shows a colour, give or take a little, or that no longer does.</summary>
public readonly record struct Probe(int X, int Y, Color32 Color, bool IsAbsent = false)
{
    public static Probe Is(int x, int y, byte r, byte g, byte b) => new(x, y, new(r, g, b));

    public static Probe IsNot(int x, int y, byte r, byte g, byte b) => new(x, y, new(r, g, b), IsAbsent: true);

    public string Describe(Screenshot screen) => $"({X}, {Y}) is {screen[X, Y]}, {(IsAbsent ? "not " : "")}{Color}";
}
