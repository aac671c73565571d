using System.Text;
using Qmr.Dev;

namespace Qmr.Testing;

/// <summary>
/// Gives a run bundles without packing or serving any: <c>run.WithBundled("fx/p001.template.json", json)</c>. A file's folder
/// is its bundle. Each call starts the bundles afresh, so add the files before loading any.
/// </summary>
public static class BundleRun
{
    private const string Root = "Bundles";

    public static TestRun WithBundled(this TestRun run, string path, string text) => run.WithBundled(path, Encoding.UTF8.GetBytes(text));

    public static TestRun WithBundled(this TestRun run, string path, byte[] content)
    {
        run.Folder.Write($"{Root}/{path}", content);
        var root = run.Folder.PathOf(Root);
        var bundles = GameProject.FilesIn(root).GroupBy(file => Path.GetDirectoryName(file.Name)!.ToLowerInvariant() + Bundle.Extension);
        UnpackedGame.Use(SourceStore.OpenBundles(root, bundles));
        return run;
    }

    /// <summary>Adds a picture of one colour, which loads as a texture or a sprite; the path has no extension.</summary>
    public static TestRun WithBundledPicture(this TestRun run, string path, Color color, int width = 8, int height = 8)
    {
        var picture = new Texture(width, height);
        Array.Fill(picture.Pixels, color);
        return run.WithBundled($"{path}.png", picture.EncodePng());
    }
}
