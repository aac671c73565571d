namespace Qmr.Engine;

/// <summary>A sprite's state as it plays: which frame of the sheet shows at which time.</summary>
/// <param name="Index">The state's place in its sprite's list.</param>
public sealed record UvAnimation(SpriteState State, int Index)
{
    private int LastFrame => Math.Max(State.Count - 1, 0);

    // There and back shows neither end twice in a row.
    private int RoundLength => State.Reverses ? Math.Max(2 * LastFrame, 1) : LastFrame + 1;

    private long TotalLength => (State.Repeats + 1L) * RoundLength + (State.Reverses && LastFrame > 0 ? 1 : 0);

    /// <param name="progress">The time played, in frames.</param>
    public bool IsOverAt(double progress) => State.Repeats >= 0 && progress >= TotalLength;

    /// <inheritdoc cref="IsOverAt"/>
    public int FrameAt(double progress)
    {
        var step = (int)((IsOverAt(progress) ? TotalLength - 1 : (long)progress) % RoundLength);
        return State.First + (step <= LastFrame ? step : RoundLength - step);
    }
}
