namespace Qmr.Client;

/// <summary>Holds the pictures and head icons of the four character classes, for scripts to put into images.</summary>
public sealed class CreateJobIMG : Component
{
    [Stored] private Sprite?[] _jobImage = new Sprite?[4];
    [Stored] private Sprite?[] _headIcon = new Sprite?[4];

    /// <summary>The one that started last.</summary>
    [Export]
    public static CreateJobIMG? Ins { get; private set; }

    [Export]
    public void setSprite(Image img, int idx) => Show(img, _jobImage, idx);

    [Export]
    public void setHeadIcon(Image img, int idx) => Show(img, _headIcon, idx);

    protected override void OnStart() => Ins = this;

    private static void Show(Image image, Sprite?[] sprites, int index)
    {
        if (index >= 0 && index < sprites.Length)
            image.Sprite = sprites[index];
        else
            ZXDebug.LogError($"CreateJobIMG has no picture {index}, only 0 to {sprites.Length - 1}");
    }
}
