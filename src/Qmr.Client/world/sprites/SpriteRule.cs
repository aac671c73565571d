namespace Qmr.Client;

/// <summary>How each action of a character is played.</summary>
public static class SpriteRule
{
    public static readonly IReadOnlyDictionary<CHAR_ACT, AnimationSetting> SpriteAnimationSetting = Table(SpriteEndAction.PlayDefault);

    /// <summary>For a weapon's light, which shows only while an action lasts.</summary>
    public static readonly IReadOnlyDictionary<CHAR_ACT, AnimationSetting> WLightSpriteAnimationSetting = Table(SpriteEndAction.Hide);

    private static Dictionary<CHAR_ACT, AnimationSetting> Table(SpriteEndAction afterAction) => Enum.GetValues<CHAR_ACT>().ToDictionary(
        action => action,
        action => new AnimationSetting(
            actionIndex: (int)action,
            FPS: 10,
            loopCycle: action is CHAR_ACT.STAND or CHAR_ACT.RUN ? -1 : 0,
            loopReverse: action is CHAR_ACT.STAND,
            endAction: action is CHAR_ACT.STAND or CHAR_ACT.RUN or CHAR_ACT.DEAD ? SpriteEndAction.DoNothing : afterAction));

    /// <summary>A <paramref name="loopCycle"/> of -1 repeats without end, and 0 plays once.</summary>
    public sealed record AnimationSetting(int actionIndex, float FPS, int loopCycle, bool loopReverse, SpriteEndAction endAction);
}
