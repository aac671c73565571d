namespace Qmr.Client;

/// <summary>Plays the sprites of one of its prefixes at a time.</summary>
public sealed class WndSpriteMultiSwitchAnimation : MultiAtlasAnimation
{
    /// <summary>False when that list is selected already, or does not exist.</summary>
    public bool SetAnimationList(int index)
    {
        if (index == SelectedList || index < 0 || index >= Lists.Length)
            return false;
        (SelectedList, _curFrame) = (index, 1);
        return true;
    }
}
