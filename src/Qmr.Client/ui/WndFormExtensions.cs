namespace Qmr.Client;

/// <summary>Small operations on the engine's types that forms and widgets share.</summary>
public static partial class WndFormExtensions
{
    /// <summary>Gives clear texels the colour of a visible neighbour, so that smoothing draws no dark fringe.</summary>
    public static void FixTransparency(this Texture texture)
    {
        var (texels, width) = (texture.Pixels, texture.Width);
        for (var i = 0; i < texels.Length; i++)
        {
            ref var texel = ref texels[i];
            _ = texel.A != 0
                || (i % width > 0 && TryAdjacent(ref texel, texels[i - 1]))
                || (i % width < width - 1 && TryAdjacent(ref texel, texels[i + 1]))
                || (i >= width && TryAdjacent(ref texel, texels[i - width]))
                || (i + width < texels.Length && TryAdjacent(ref texel, texels[i + width]));
        }
        texture.MarkChanged();
    }

    public static bool TryAdjacent(ref Color32 texel, Color32 neighbour)
    {
        if (neighbour.A != 0)
            texel = neighbour with { A = texel.A };
        return neighbour.A != 0;
    }

    /// <param name="extensions">Each with its dot; case does not matter.</param>
    public static IEnumerable<FileInfo> GetFilesByExtensions(this DirectoryInfo directory, params string[] extensions) =>
        directory.EnumerateFiles().Where(file => extensions.Contains(file.Extension, StringComparer.OrdinalIgnoreCase));

    public static bool HasParameter(this Animator animator, string name) => animator.Parameters.Contains(name);

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Random.Shared.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
