namespace Qmr.Engine;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
[Export]
public sealed class ToggleGroup : Component
{
    /// <summary>The toggle that is on may be switched off, which leaves none on.</summary>
    public bool AllowsNone;

    private bool _isSwitching;

    internal List<Toggle> Members { get; } = [];

    internal bool MustKeepOn => Enabled && !AllowsNone && !_isSwitching;

    /// <summary>The members that are on.</summary>
    public Toggle[] ActiveToggles() => [.. Members.Where(toggle => toggle.IsOn)];

    public void SwitchAllOff() => SwitchOff(null);

    internal void SwitchOffAllBut(Toggle kept)
    {
        if (Enabled)
            SwitchOff(kept);
    }

    private void SwitchOff(Toggle? kept)
    {
        var wasSwitching = _isSwitching;
        _isSwitching = true;
        foreach (var toggle in ActiveToggles())
        {
            if (toggle != kept)
                toggle.IsOn = false;
        }
        _isSwitching = wasSwitching;
    }
}
