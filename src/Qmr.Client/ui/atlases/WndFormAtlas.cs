namespace Qmr.Client;

/// <summary>A list of named sprites, on the root of a built-in template under "Atlases/".</summary>
public sealed class WndFormAtlas : Component
{
    public List<WndFormSpriteData> spriteDatas = [];

    private readonly Dictionary<string, int> spriteDataIndices = [];

    public Sprite? GetSprite(string name)
    {
        if (spriteDataIndices.Count != spriteDatas.Count)
            RebuildIndices();
        // Editing can leave the index stale at the same size, so it is believed only where the name agrees.
        return spriteDataIndices.TryGetValue(name, out var index) && spriteDatas.ElementAtOrDefault(index)?.name == name
            ? spriteDatas[index].sprite
            : First(name)?.sprite;
    }

    /// <summary>Returns a line for an editing report.</summary>
    public string AddOrUpdateSprite(string name, Sprite? sprite)
    {
        if (First(name) is { } entry)
        {
            entry.sprite = sprite;
            return $"UPDATE: {name}\n";
        }
        spriteDatas.Add(new() { name = name, sprite = sprite });
        return $"ADD: {name}\n";
    }

    /// <summary>Returns a line for each entry that was removed.</summary>
    public string DeleteNullSprites()
    {
        var report = string.Concat(spriteDatas.Where(entry => entry.sprite == null).Select(entry => $"DELETE: {entry.name}\n"));
        spriteDatas.RemoveAll(entry => entry.sprite == null);
        return report;
    }

    public void RebuildIndices()
    {
        spriteDataIndices.Clear();
        for (var i = 0; i < spriteDatas.Count; i++)
            spriteDataIndices[spriteDatas[i].name] = i;
    }

    /// <summary>Does nothing: the atlas belongs to its template.</summary>
    public void Destroy() { }

    private WndFormSpriteData? First(string name) => spriteDatas.Find(entry => entry.name == name);
}
