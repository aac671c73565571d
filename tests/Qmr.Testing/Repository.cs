namespace Qmr.Testing;

/// <summary>Finds the files of the checkout that the tests were built in.</summary>
public static class Repository
{
    private static readonly string Root = FindRoot();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Qmr.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("Qmr.slnx is in no folder above the tests.");
        return folder.FullName;
    }
}
