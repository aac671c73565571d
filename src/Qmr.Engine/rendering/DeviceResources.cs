namespace Qmr.Engine;

/// <summary>Keeps the draw device's copy of a texture for exactly as long as the texture lives.</summary>
public static class DeviceResources
{
    private static readonly Dictionary<IDisposable, WeakReference<Texture>> Owners = [];
    private static int s_collectionsSeen;

    public static int TextureCount => Owners.Count;

    public static void Attach(Texture texture, IDisposable copy)
    {
        texture.DeviceCopy = copy;
        Owners[copy] = new(texture);
    }

    internal static void Release(Texture texture)
    {
        if (texture.DeviceCopy is { } copy && Owners.Remove(copy))
            copy.Dispose();
        texture.DeviceCopy = null;
    }

    /// <summary>Frees the copies of the textures that were collected as garbage.</summary>
    internal static void ReleaseUnowned()
    {
        if (s_collectionsSeen == GC.CollectionCount(0))
            return;
        s_collectionsSeen = GC.CollectionCount(0);
        foreach (var (copy, owner) in Owners)
        {
            if (!owner.TryGetTarget(out _) && Owners.Remove(copy))
                copy.Dispose();
        }
    }

    internal static void ReleaseAll()
    {
        foreach (var (copy, owner) in Owners)
        {
            copy.Dispose();
            if (owner.TryGetTarget(out var texture))
                texture.DeviceCopy = null;
        }
        Owners.Clear();
    }
}
