namespace Qmr.Client;

/// <summary>Changes the image on its object by a tag from a list.</summary>
[Export]
public abstract class TagPicker : Component
{
    /// <summary>The one that a template sets is shown at first.</summary>
    public string CurTag = "";

    private bool _hasPicked;

    private protected abstract bool HasList { get; }

    private protected Image? Target => SceneObject.Get<RuvImage>() ?? SceneObject.Get<Image>();

    public string GetCurTag() => CurTag;

    /// <summary>The current tag changes nothing, even when the image has been changed by other means.</summary>
    public void SetCurTag(string Tag)
    {
        if (Tag != CurTag)
            Pick(Tag);
    }

    protected override void OnCreate()
    {
        if (!_hasPicked && CurTag != "")
            Pick(CurTag);
    }

    private protected abstract void ShowCurTag(Image image);

    private protected void NotePicked(string tag) => (CurTag, _hasPicked) = (tag, true);

    private void Pick(string tag)
    {
        if (!HasList)
            return;
        NotePicked(tag);
        if (Target is { } image)
            ShowCurTag(image);
    }
}
