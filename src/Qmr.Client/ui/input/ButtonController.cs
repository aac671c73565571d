/*
 * Holds a button's state as bits in one number and turns it into a label look and a playing
 * animation list. The state properties only record a bit; UpdateLayout makes it visible, so code
 * that sets a property calls it afterwards, while Change does both. Toggle plays the click
 * animation and flips the check bit, and SetButtonChecked goes through it. The first UpdateLayout
 * takes the label's normal look, from which later passes work.
 */
namespace Qmr.Client;

/// <summary>Gives a button its looks by state. With a checked look it is a check box, alone or in a <see cref="WndToggle"/>.</summary>
public sealed partial class ButtonController : IWndComponent
{
    public const uint BS_HOVER = 1;
    public const uint BS_PRESS = 2;
    public const uint BS_CHECK = 4;
    public const uint BS_DISABLE = 8;
    public const uint BS_PAUSE = 64;
    public const uint BS_POPUP = 128;
    public const uint BS_INIT = 256;

    /// <summary>
    /// Starts with the init bit, so that the first UpdateLayout captures the label before changing
    /// it.
    /// </summary>
    public uint _state = BS_INIT;
    public Text? _text;
    public Button? _btn;
    public Color _grayTextColor = Color.White;
    public Vector2 _pressTextOffset = new(-1, 1);
    public int _controlID;
    public List<WndAnimation> _animNormal = [], _animHover = [], _animPress = [], _animClick = [], _animDisable = [];
    public List<WndAnimation> _animNormalCheck = [], _animHoverCheck = [], _animPressCheck = [], _animClickCheck = [], _animDisableCheck = [];

    /// <summary>Otherwise a toggle is refused while the last one's animation still plays.</summary>
    public bool _forceStopToggleAnim = true;

    /// <summary>
    /// The list played last, compared by reference so that an unchanged look is not restarted.
    /// </summary>
    private List<WndAnimation>? _preAnim;
    private Color _orgTextColor = Color.White;
    private Vector2 _orgTextOffsetMax;
    private Vector2 _orgTextOffsetMin;

    public bool needInit { get => Has(BS_INIT); set => Set(BS_INIT, value); }
    public bool isHoveredState { get => Has(BS_HOVER); set => Set(BS_HOVER, value); }
    public bool isPressedState { get => Has(BS_PRESS); set => Set(BS_PRESS, value); }
    public bool isCheckedState { get => Has(BS_CHECK); set => Set(BS_CHECK, value); }
    public bool isDisabledState { get => Has(BS_DISABLE); set => Set(BS_DISABLE, value); }
    public bool isPause { get => Has(BS_PAUSE); set => Set(BS_PAUSE, value); }
    public bool isPopup => Has(BS_POPUP);
    public bool isChecked => IsCheckable && isCheckedState;

    /// <summary>
    /// A non-empty normal checked list is what makes the button a check box.
    /// </summary>
    private bool IsCheckable => _animNormalCheck.Count > 0;

    /// <summary>Takes the label's look as it is now for its normal one.</summary>
    public void InitButton()
    {
        if (_text != null)
            (_orgTextColor, _orgTextOffsetMax, _orgTextOffsetMin) = (_text.Color, _text.Rectangle.OffsetMax, _text.Rectangle.OffsetMin);
        FindButton();
    }

    public void UpdateLayout()
    {
        if (needInit)
        {
            InitButton();
            needInit = false;
        }
        if (_text != null)
        {
            // Colour and offsets come from the captured values, so repeated passes do not add up.
            // With the default press offset, a captured OffsetMax of (0, 0) becomes (-1, 1) while
            // pressed and (0, 0) again afterwards.
            _text.Color = isDisabledState ? _grayTextColor : _orgTextColor;
            _text.Rectangle.OffsetMin = _orgTextOffsetMin;
            _text.Rectangle.OffsetMax = _orgTextOffsetMax + (isPressedState && !isDisabledState ? _pressTextOffset : default);
        }

        var chosen = ChooseAnimations();
        // An empty choice leaves the previous animations alone and keeps them remembered as the
        // last played.
        if (chosen.Count == 0 || chosen == _preAnim)
            return;
        _preAnim?.ForEach(Stop);
        (_preAnim = chosen).ForEach(Play);
    }

    /// <summary>
    /// Plays the click animations of the present look, then flips the check bit if there is one.
    /// The flip comes last because it redraws the button and changes which lists apply.
    /// </summary>
    public void Toggle()
    {
        var current = isChecked ? _animClickCheck : _animClick;
        // The click list of the opposite look, which the last toggle of a check box played. A
        // plain button has one click list, so here it is the same as the current one.
        var previous = IsCheckable && !isChecked ? _animClickCheck : _animClick;
        if (_forceStopToggleAnim)
            previous.ForEach(Stop);
        if (previous.Exists(animation => animation != null && animation.isPlaying))
            return;

        current.ForEach(Play);
        if (IsCheckable)
            Change(BS_CHECK, !isCheckedState);
    }

    public void SetButtonEnabled(bool b)
    {
        // The flag is the inverse of b, so unequal values mean that nothing changes: with b true
        // and the disabled bit clear, the button is already enabled.
        if (isDisabledState != b)
            return;
        FindButton()?.Interactable = b;
        Change(BS_DISABLE, !b);
    }

    /// <summary>
    /// Does nothing on a plain button or when the state already matches. Otherwise it plays the
    /// click animation too, and Toggle may refuse the change.
    /// </summary>
    public void SetButtonChecked(bool b)
    {
        if (IsCheckable && isCheckedState != b)
            Toggle();
    }

    protected override void OnStart() => UpdateLayout();

    private static void Play(WndAnimation animation) => animation.OrNull()?.PlayAnimation();

    private static void Stop(WndAnimation animation) => animation.OrNull()?.StopAnimation();

    /// <summary>
    /// Disabled wins over pressed, and pressed over hovered. A state of 3, hover and press
    /// together, picks the press list; if that is empty the normal list follows, not the hover one.
    /// </summary>
    private List<WndAnimation> ChooseAnimations()
    {
        var special = isDisabledState ? Pick(_animDisable, _animDisableCheck)
            : isPressedState ? Pick(_animPress, _animPressCheck)
            : isHoveredState ? Pick(_animHover, _animHoverCheck)
            : null;
        return special is { Count: > 0 } ? special : Pick(_animNormal, _animNormalCheck);

        List<WndAnimation> Pick(List<WndAnimation> plain, List<WndAnimation> @checked) => isCheckedState ? @checked : plain;
    }

    private Button? FindButton() => _btn = _btn.OrNull() ?? SceneObject.Get<Button>();

    private bool Has(uint bit) => (_state & bit) != 0;

    /// <summary>
    /// Setting 2 on 256 gives 258, and clearing 256 then leaves 2; the other bits keep their
    /// values.
    /// </summary>
    private void Set(uint bit, bool value) => _state = value ? _state | bit : _state & ~bit;

    private void Change(uint bit, bool value)
    {
        Set(bit, value);
        UpdateLayout();
    }
}
