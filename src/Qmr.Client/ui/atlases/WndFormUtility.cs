namespace Qmr.Client;

/// <summary>Where widgets get their pictures from, and names for objects in messages.</summary>
public static class WndFormUtility
{
    /// <summary>A failed lookup is kept too, so that it is reported once.</summary>
    private static readonly Dictionary<string, WndFormAtlas?> atlases = [];

    public static WndFormAtlas? GetAtlas(string atlasName)
    {
        if (atlases.TryGetValue(atlasName, out var known))
            return known;
        var template = BuiltInResources.Load<Template>($"Atlases/{atlasName}");
        if (template == null)
            ZXDebug.LogError($"Can't find {atlasName}");
        return atlases[atlasName] = template?.Root.Get<WndFormAtlas>();
    }

    public static Sprite? LoadSprite(string atlasName, string spriteName)
    {
        if (GetAtlas(atlasName) is not { } atlas)
            return null;
        var sprite = atlas.GetSprite(spriteName).OrNull();
        if (sprite is null)
            ZXDebug.LogError($"Can't find {spriteName} in {atlasName}");
        return sprite;
    }

    public static void LoadSharedSprite(string? spriteName, SharedAtlasLoadHandler.OnFinished? callback) =>
        LoadSharedSprite(null, spriteName, callback);

    public static void LoadSharedSprite(Image? image, string? spriteName, SharedAtlasLoadHandler.OnFinished? callback)
    {
        if (!string.IsNullOrEmpty(spriteName))
            new SharedAtlasLoadHandler(image, callback).LoadSprite(spriteName);
    }

    /// <summary>Loads a picture of the shared atlas as a whole texture.</summary>
    public static void LoadCommonTextures(RawImage image, string? texName, TextureLoadHandler.OnFinished? callback)
    {
        if (!string.IsNullOrEmpty(texName))
            new TextureLoadHandler(image, callback).Load(ResourcesLoader.AssetType.UIATLASES_SHARED, texName);
    }

    public static void ClearAtlas(string atlasName) => atlases.Remove(atlasName);

    /// <param name="atlasName">Is ignored.</param>
    public static void ClearAllAtlas(string? atlasName) => atlases.Clear();

    public static T? FindInParents<T>(SceneObject? start)
        where T : class => start.OrNull()?.GetInParents<T>();

    public static string GetFuncName(object? owner, string? method) =>
        owner is null ? "<null>" : string.IsNullOrEmpty(method) ? $"{owner.GetType()}" : $"{owner.GetType()}/{method}";

    /// <summary>The names from the root down to the object, with backslashes between them.</summary>
    public static string GetHierarchy(SceneObject? target) =>
        target is null ? "" : target.Parent is null ? target.Name : $"{GetHierarchy(target.Parent)}\\{target.Name}";

    /// <summary>Does nothing.</summary>
    public static void SetDirty(object? changed) { }
}
