/*
 * Turns the linear factor that Sample passes in, already clamped to 0 to 1, into an eased one.
 * Ease picks the curve by method, and the Steepen helpers bend the sine curves further when
 * steeperCurves is set.
 */
namespace Qmr.Client;

public abstract partial class UITweener
{
    [Export]
    public enum Method
    {
        Linear,
        EaseIn,
        EaseOut,
        EaseInOut,
        BounceIn,
        BounceOut,
    }

    private float Ease(float v) => method switch
    {
        Method.EaseIn => SteepenStart(1 - MathF.Sin(MathF.PI / 2 * (1 - v))),
        Method.EaseOut => SteepenEnd(MathF.Sin(MathF.PI / 2 * v)),
        Method.EaseInOut => SteepenMiddle(v - MathF.Sin(MathF.Tau * v) / MathF.Tau),
        Method.BounceIn => Bounce(v),
        Method.BounceOut => 1 - Bounce(1 - v),
        _ => v,
    };

    private float SteepenStart(float v) => steeperCurves ? Square(v) : v;

    private float SteepenEnd(float v) => steeperCurves ? 1 - Square(1 - v) : v;

    /// <summary>
    /// Steepens both halves alike, away from the middle: 0.75 lies 0.5 from it, SteepenEnd makes
    /// that 0.75, and the result is 0.875.
    /// </summary>
    private float SteepenMiddle(float v)
    {
        var fromMiddle = 2 * v - 1;
        return steeperCurves ? MathF.CopySign(SteepenEnd(Math.Abs(fromMiddle)), fromMiddle) * 0.5f + 0.5f : v;
    }

    /// <summary>
    /// Four parabolas that meet at about 1; 0.5 falls in the second and gives about 0.766.
    /// </summary>
    private static float Bounce(float x) => x switch
    {
        < 0.363636f => 7.5625f * Square(x),
        < 0.727272f => 7.5625f * Square(x - 0.545454f) + 0.75f,
        < 0.90909f => 7.5625f * Square(x - 0.818181f) + 0.9375f,
        _ => 7.5625f * Square(x - 0.9545454f) + 0.984375f,
    };

    private static float Square(float x) => x * x;
}
