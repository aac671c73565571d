namespace Qmr.Client;

/// <summary>Chooses its image's colour by tag. One that is not in the list leaves the colour.</summary>
[Export]
public sealed class UIImageColorPicker : TagPicker
{
    public UIImageColorPickerAsset? uiColorPickerAsset;

    private protected override bool HasList => uiColorPickerAsset.OrNull()?._ColorDatas is not null;

    private protected override void ShowCurTag(Image image)
    {
        if (Array.Find(uiColorPickerAsset!._ColorDatas!, entry => entry.Tag == CurTag) is { } found)
            image.Color = found._Color;
    }
}

/// <summary>The colours that a <see cref="UIImageColorPicker"/> chooses from.</summary>
public sealed class UIImageColorPickerAsset : Asset
{
    public UIImageColorPickerAsset_Data[]? _ColorDatas;
}

/// <summary>A colour with its tag.</summary>
public sealed class UIImageColorPickerAsset_Data
{
    public string Tag = "";
    public Color _Color = Color.White;
}
