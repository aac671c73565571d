/*
 * Spreads one SlotData over the parts of a slot, then keeps the icon and the cool-down going frame
 * by frame. SetSlotDataLua sets texts, lock and pickers at once, but the icon may arrive later:
 * RequestIcon leaves a pending operation that OnFrame polls and hands to ShowIcon. OnFrame also
 * runs down the time that SetCoolDown sets. Parts that are missing are skipped, so the calls work
 * on a partial template.
 */
namespace Qmr.Client;

/// <summary>The square that shows one item, skill, portrait or card. A template may leave out any of its parts.</summary>
public sealed class UISlot : Component
{
    public RuvImage? _Icon;

    /// <summary>The cool-down sweep.</summary>
    public Image? _CDFrame;

    public Text? _itemCount, _RightTopText;
    public UIImagePicker? ColorFrame, _LeftBottomPic, _LeftTopPic, _RightTopPic;
    public UIImageColorPicker? _RestrictColor;
    public SceneObject? _lock;

    private SlotData? SlotInfo;
    private float TotalCDTime, remainCDTime;
    /// <summary>
    /// Holds only the latest request; once it is replaced, the result of an earlier one is not
    /// read.
    /// </summary>
    private Operation<Asset?>? _IconRequest;

    [Export]
    public SlotData? GetSlotData() => SlotInfo;

    /// <param name="colorTag">The frame's tag; 0 for no frame.</param>
    /// <param name="nMode">The icon's bundle: 0 items, 1 heads, 2 skills, 3 cards.</param>
    [Export]
    public void SetSlotDataLua(SlotData tempData, int colorTag, int nMode)
    {
        SlotInfo = tempData;
        Pick(ColorFrame, colorTag > 0 ? $"{colorTag}" : "");
        RequestIcon(tempData.strIcon, nMode);
        // CountText wins over the number: an empty one with a count of 5 shows 5, and with 0 shows
        // nothing.
        _itemCount.OrNull()?.Value = tempData.CountText != "" || tempData.nCount == 0 ? tempData.CountText : $"{tempData.nCount}";
        if (tempData.RightTopText != "")
            _RightTopText.OrNull()?.Value = tempData.RightTopText;
        _lock.OrNull()?.Active = tempData._bLock;
        Pick(_LeftBottomPic, tempData.LeftBottomTag);
        Pick(_LeftTopPic, tempData.LeftTopTag);
        Pick(_RightTopPic, tempData.RightTopTag);
        Pick(_RestrictColor, tempData.RestrictColorTag);
    }

    /// <summary>The corner pictures and the restriction colour are shown until the next data hides them.</summary>
    [Export]
    public void ClearSlot()
    {
        // Comes first because it stores the blank data in SlotInfo and leaves the right top text
        // alone; the lines below clear both.
        SetSlotDataLua(new(), 0, 0);
        SlotInfo = null;
        SetCoolDown(0, 0);
        SetDark(false);
        _RightTopText.OrNull()?.Value = "";
        foreach (var picker in (ReadOnlySpan<TagPicker?>)[_LeftBottomPic, _LeftTopPic, _RightTopPic, _RestrictColor])
            picker.OrNull()?.SceneObject.Active = true;
    }

    [Export]
    public void SetCoolDown(float remainTime, float totalTime)
    {
        (remainCDTime, TotalCDTime) = (remainTime, totalTime);
        // OnFrame redraws only while time remains, so a cool-down that is over or has no total is
        // drawn here.
        if (!(remainTime > 0 && totalTime > 0))
            UpdateCoolDown();
    }

    [Export]
    public void SetDark(bool bDark) => _Icon.OrNull()?.Color = bDark ? new(0.5f, 0.5f, 0.5f) : Color.White;

    [Export]
    public void SetGray(bool bgray) => _Icon.OrNull()?.GrayScaleAmount = bgray ? 1 : 0;

    protected override void OnStart() => _CDFrame.OrNull()?.Kind = ImageKind.Filled;

    protected override void OnFrame()
    {
        if (_IconRequest is { IsDone: true } request)
        {
            _IconRequest = null;
            ShowIcon(request.Result as Sprite);
        }
        if (remainCDTime > 0)
        {
            remainCDTime = Math.Max(0, remainCDTime - Clock.FrameTime);
            UpdateCoolDown();
        }
    }

    private static void Pick(TagPicker? picker, string tag)
    {
        if (picker == null)
            return;
        if (tag != "")
            picker.SetCurTag(tag);
        picker.SceneObject.Active = tag != "";
    }

    private void RequestIcon(string name, int mode)
    {
        _IconRequest = null;
        if (_Icon == null)
            return;
        // A null operation means that the sprite is taken from the manager at once; while one is
        // pending, the icon stays as it was.
        if (name == "")
            _Icon.SceneObject.Active = false;
        else if ((_IconRequest = IconTextureMgr.Instance.LoadIconSpriteAsync(name, mode)) is null)
            ShowIcon(IconTextureMgr.Instance.GetIconSprite(name, mode));
    }

    private void ShowIcon(Sprite? sprite)
    {
        if (_Icon != null)
            (_Icon.Sprite, _Icon.SceneObject.Active) = (sprite, true);
    }

    /// <summary>
    /// With 3 of 12 seconds left the fill is 0.25; a total of 0 gives 0 without dividing.
    /// </summary>
    private void UpdateCoolDown() => _CDFrame.OrNull()?.FillAmount = TotalCDTime > 0 ? Scalar.Clamp01(remainCDTime / TotalCDTime) : 0;
}
