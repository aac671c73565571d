namespace Qmr.Client;

/// <summary>A named sprite of a <see cref="WndFormAtlas"/>.</summary>
public sealed class WndFormSpriteData
{
    public Sprite? sprite;
    public string name = "";
}
