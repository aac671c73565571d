namespace Qmr.Dev;

/// <summary>Finds the files of the checkout that the tools were built in.</summary>
public static class Checkout
{
    private static readonly string Root = FindRoot();

    /// <summary>Where the build laid out the player's program, precompiled: beside the tools, in the same configuration.</summary>
    public static string PlayerFolder => PathOf($"artifacts/publish/Qmr.Desktop/{new DirectoryInfo(AppContext.BaseDirectory).Name}");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Qmr.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException($"Qmr.slnx is in no folder above {AppContext.BaseDirectory}.");
        return folder.FullName;
    }
}
