/*
 * Fills an icon's image, count and lock from plain values. SetData compares the item ID with the
 * one held, and either renews everything through _setData and _setItemIcon or only rewrites the
 * count. Each rewrite of the count resets its colour and visibility, so SetGrayMask and SetLock
 * belong after the data.
 */
namespace Qmr.Client;

/// <summary>A plain item icon with a count and a lock, which loads its texture by name and reports clicks.</summary>
public sealed class ItemIcon : CanvasComponent, IClickHandler
{
    public RawImage? _itemIcon;
    public Image? _itemIconFrame, _lockImage;
    public Text? _itemCount;
    public int tipID;

    private string _textureName = "";
    private TextureLoadHandler? _iconTexHandler;

    public delegate void ItemIconClickEvent(ItemIcon icon);

    public event ItemIconClickEvent? OnClickIcon;

    public Image? IconFrame => _itemIconFrame;

    public RectangleTransform rectTransform => Rectangle;

    public int itemID { get; private set; }

    public int itemCount { get; private set; }

    /// <summary>For the owner's use, like <see cref="userData"/>.</summary>
    public int index { get; set; }

    public object? userData { get; set; }

    /// <summary>For the item that is shown already, only the count changes.</summary>
    public void SetData(int itemID, int itemCount, string _name)
    {
        // An ID equal to the one held, which is 0 at first and after _setIconEmpty, skips the
        // texture even if the name differs.
        if (itemID != this.itemID)
        {
            _setData(itemID, itemCount, _name);
            SetGrayMask(on: false, redNum: true);
        }
        else if (itemCount != this.itemCount || itemCount == 0)
        {
            this.itemCount = itemCount;
            ShowCount();
        }
    }

    public void _setData(int id, int count, string _name)
    {
        (itemID, itemCount, _textureName) = (id, count, _name);
        _setItemIcon();
    }

    public void _setItemIcon()
    {
        ShowCount();
        // Cancelled before the name is checked, so that an earlier load is dropped even when the
        // new item has no texture.
        _iconTexHandler?.CancelRequest();
        if (_itemIcon == null)
            return;
        (_itemIcon.SceneObject.Active, _itemIcon.Enabled) = (true, _textureName != "");
        if (_textureName == "")
            return;
        _iconTexHandler = new(_itemIcon);
        _iconTexHandler.Load(ResourcesLoader.AssetType.ITEMICON, _textureName);
    }

    public void SetGrayMask(bool on, bool redNum)
    {
        _setGrayMask(on);
        _itemCount.OrNull()?.Color = on && redNum ? new(1, 0, 0) : Color.White;
    }

    public void _setGrayMask(bool status) => _itemIcon.OrNull()?.Color = status ? Global.GRAY_MASK : Color.White;

    /// <summary>
    /// Unlocking does not bring the count back; that waits for the next ShowCount.
    /// </summary>
    public void SetLock(bool flag)
    {
        _lockImage.OrNull()?.SceneObject.Active = flag;
        if (flag)
            _itemCount.OrNull()?.SceneObject.Active = false;
    }

    /// <summary>
    /// With the ID back at 0, the next SetData for another ID takes the full path, which activates
    /// the image's object again.
    /// </summary>
    public void _setIconEmpty()
    {
        itemID = tipID = 0;
        _itemIcon.OrNull()?.SceneObject.Active = false;
        _itemCount.OrNull()?.SceneObject.Active = false;
    }

    public void OnPointerClick(PointerEvent pointer) => OnClickIcon?.Invoke(this);

    private void ShowCount()
    {
        if (_itemCount != null)
            (_itemCount.Value, _itemCount.Color, _itemCount.SceneObject.Active) = ($"{itemCount}", Color.White, itemCount != 0);
    }
}
