namespace Qmr.Client;

// The names are the designers'; spell texts and scripts use the numbers.
public sealed partial class MagicFxData
{
    /// <summary>The phases of a spell.</summary>
    [Export]
    public enum eAction
    {
        Cast,
        Start,
        Effect,
        Total,
    }

    /// <summary>
    /// Where an effect plays: on the caster (自身), the target (目標) or the chosen ground point (點地); attached (連結) to one of
    /// them; or as a link from (從) one to (到) another, which may point only left or right (方向只有左右).
    /// </summary>
    public enum eModeDesc
    {
        自身,
        目標,
        點地,
        連結自身,
        連結目標,
        從自身連結到目標,
        從自身連結到目標方向只有左右,
        從自身連結到點地,
        從自身連結到點地方向只有左右,
        從目標連結到自身,
        從目標連結到自身方向只有左右,
        從目標連結到點地,
        從目標連結到點地方向只有左右,
        從點地連結到自身,
        從點地連結到自身方向只有左右,
        從點地連結到目標,
        從點地連結到目標方向只有左右,
    }

    /// <summary>The anchor on a character: the default point, the hit point or the launch point.</summary>
    public enum ePartDesc
    {
        預設,
        擊中點,
        發射點,
    }

    /// <summary>The facing: unchanged; towards caster, target or ground point; that of the caster or of the target.</summary>
    public enum eFaceModeDesc
    {
        預設,
        朝向自身,
        朝向目標,
        朝向點地,
        自身面向,
        目標面向,
    }

    /// <summary>Whether an entry lasts a time or moves at a speed.</summary>
    public enum eTimeModeDesc
    {
        時間,
        速度,
    }

    public enum eCameraControlModeDesc
    {
        無,
    }
}
