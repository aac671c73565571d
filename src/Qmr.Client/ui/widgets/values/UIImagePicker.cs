namespace Qmr.Client;

/// <summary>Chooses its image's sprite by tag or by index. One that is not in the list clears the sprite.</summary>
[Export]
public sealed class UIImagePicker : TagPicker
{
    public UIImagePickerAsset? uiImagePickerAsset;

    /// <summary>The image takes the size of each sprite.</summary>
    public bool bSetNative = true;

    private protected override bool HasList => List is not null;

    private UIImagePickerAsset_ImgData[]? List => uiImagePickerAsset.OrNull()?.ImgDatas;

    public void SetCurTagByIndex(int Index)
    {
        if (List is not { } list || Target is not { } image)
            return;
        var entry = list.ElementAtOrDefault(Index);
        NotePicked(entry?.Tag ?? "");
        Show(image, entry);
    }

    private protected override void ShowCurTag(Image image) => Show(image, Array.Find(List!, entry => entry.Tag == CurTag));

    private void Show(Image image, UIImagePickerAsset_ImgData? entry)
    {
        image.Sprite = entry?.Img;
        if (entry is not null && bSetNative)
            image.FitToPicture();
    }
}

/// <summary>The sprites that a <see cref="UIImagePicker"/> chooses from.</summary>
public sealed class UIImagePickerAsset : Asset
{
    public UIImagePickerAsset_ImgData[]? ImgDatas;
}

/// <summary>A sprite with its tag.</summary>
public sealed class UIImagePickerAsset_ImgData
{
    public string Tag = "";
    public Sprite? Img;
}
