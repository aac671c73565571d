namespace Qmr.Client;

/// <summary>A number drawn with one picture for each digit. A number that is too long loses its high digits.</summary>
[Export]
public sealed class UIDigital : Component
{
    public SceneObject? PlusObj;

    /// <summary>The minus sign. Without one a negative number shows as 0.</summary>
    public SceneObject? SubObj;

    /// <summary>The units first. Each picker's list holds the digits 0 to 9 in order.</summary>
    public UIImagePicker?[]? DigitalImgs;

    public int Value;
    public bool ZeroIsNegative;

    public void SetValue(int value)
    {
        if (DigitalImgs is not { Length: > 0 })
            return;
        Value = value;
        var remaining = value < 0 && SubObj == null ? 0 : Math.Abs((long)value);
        var isNegative = remaining == 0 ? ZeroIsNegative : value < 0;
        SubObj.OrNull()?.Active = isNegative;
        PlusObj.OrNull()?.Active = !isNegative;

        for (var i = 0; i < DigitalImgs.Length; i++, remaining /= 10)
        {
            var (digit, isShown) = (DigitalImgs[i].OrNull(), i == 0 || remaining != 0);
            if (isShown)
                digit?.SetCurTagByIndex((int)(remaining % 10));
            digit?.SceneObject.Active = isShown;
        }
    }

    protected override void OnCreate() => SetValue(Value);
}
