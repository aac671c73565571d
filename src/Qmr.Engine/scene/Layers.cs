namespace Qmr.Engine;

/// <summary>The names of the object layers and the sorting layers, which the build settings list.</summary>
[Export]
public static class Layers
{
    /// <summary>The layer's number, or -1.</summary>
    public static int NumberOf(string name) => Array.IndexOf(BuildSettings.Current.Layers, name);

    /// <summary>The sorting layer's place in the drawing order. An unknown name counts as "Default".</summary>
    public static int SortingRankOf(string name) => Array.IndexOf(BuildSettings.Current.SortingLayers, name) is >= 0 and var rank
        ? rank
        : Math.Max(Array.IndexOf(BuildSettings.Current.SortingLayers, "Default"), 0);

    internal static int Require(string name) => NumberOf(name) is >= 0 and var number
        ? number
        : throw new FormatException($"the build settings name no layer \"{name}\"");
}
