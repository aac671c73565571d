namespace Qmr.Engine;

/// <summary>The assets that the package carries outside any bundle.</summary>
public static class BuiltInResources
{
    /// <summary>Where in the data folder they lie.</summary>
    public const string FolderName = "BuiltIn";

    /// <summary>The folder "BuiltIn" of the data folder, unless a tool puts another store in its place.</summary>
    public static AssetStore Store
    {
        get => field ??= new FolderStore(Path.Combine(Application.DataFolder, FolderName));
        set;
    }

    public static T? Load<T>(string path)
        where T : Asset => Store.Load<T>(path);

    [Export]
    public static Asset? Load(string path, Type type) => Store.Load(path, type);
}
