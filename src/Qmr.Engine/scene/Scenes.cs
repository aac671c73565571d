namespace Qmr.Engine;

/// <summary>Loads scenes, and finds objects among all that are active.</summary>
[Export]
public static class Scenes
{
    internal static readonly LinkedList<SceneObject> RootList = [];

    /// <summary>The scene that was last loaded in place of the others.</summary>
    public static string CurrentName { get; private set; } = "";

    public static SceneObject[] Roots => [.. RootList];

    /// <summary>Finds an active object by its name, or by a path that begins with the name of any active object.</summary>
    public static SceneObject? Find(string path)
    {
        var steps = path.Split('/', 2);
        return ActiveObjects().Where(found => found.Name == steps[0])
            .Select(found => steps.Length == 1 ? found : found.Find(steps[1]))
            .FirstOrDefault(found => found is { IsActiveInScene: true });
    }

    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(found => found.Tag == tag);

    public static T? FindComponent<T>()
        where T : class => FindComponents<T>().FirstOrDefault();

    public static IEnumerable<T> FindComponents<T>() => ActiveObjects().SelectMany(found => found.Components).OfType<T>();

    public static Component? FindComponent(Type type) => FindComponents<Component>().FirstOrDefault(type.IsInstanceOfType);

    /// <summary>
    /// Loads a scene of any open bundle or of the built-in resources, by its path or its plain name. Unless it is
    /// added, every object that is not kept across scenes is destroyed first.
    /// </summary>
    /// <exception cref="AssetException">The scene is missing or malformed; the running one is untouched.</exception>
    public static void Load(string name, bool additive = false) => Open(Locate(name), additive);

    /// <summary>Like <see cref="Load"/>, on a later frame. A failure is the operation's error.</summary>
    public static Operation<SceneAsset> LoadAsync(string name, bool additive = false) =>
        Operation<SceneAsset>.NextFrame(() => Open(Locate(name), additive));

    private static SceneAsset Open(SceneAsset scene, bool additive)
    {
        var objects = TreeCopy.Of(scene.Root, null).Children.ToArray();
        if (!additive)
        {
            foreach (var root in Roots.Where(root => !root.IsKept))
                root.DestroyNow();
            CurrentName = scene.Name;
        }
        SceneObject.Awaken(objects, null);
        return scene;
    }

    private static SceneAsset Locate(string name)
    {
        var ending = $"/{name}{SceneAsset.Extension}";
        foreach (var store in AssetStore.All.Prepend(BuiltInResources.Store).Reverse())
        {
            if (store.Files.FirstOrDefault(file => $"/{file}".EndsWith(ending, StringComparison.OrdinalIgnoreCase)) is { } found)
                return store.Load<SceneAsset>(found)!;
        }
        throw new AssetException($"The scene \"{name}\" is neither in an open bundle nor built in.");
    }

    private static IEnumerable<SceneObject> ActiveObjects()
    {
        var all = new List<SceneObject>();
        foreach (var root in RootList)
            root.CollectTree(all);
        return all.Where(found => found.IsActiveInScene);
    }
}
