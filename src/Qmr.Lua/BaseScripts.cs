namespace Qmr.Lua;

/// <summary>The binding layer's own scripts. They are read through the loader, so a game's script bundle must carry them.</summary>
public static class BaseScripts
{
    /// <summary>Their paths among a game's scripts, in the order in which they run.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Binding/Beats.lua", "Binding/Tasks.lua"];

    public static byte[] Read(string name)
    {
        using var stream = typeof(BaseScripts).Assembly.GetManifestResourceStream(name)
            ?? throw new ArgumentException($"{name} is not a base script.", nameof(name));
        var text = new byte[stream.Length];
        stream.ReadExactly(text);
        return text;
    }
}
