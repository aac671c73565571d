namespace Qmr.Client;

/// <summary>One pip of a <see cref="UIFixedProgressbarController"/>.</summary>
public sealed class UIFixedProgressbar : Component
{
    /// <summary>What the pip shows when it is filled.</summary>
    public SceneObject? ProgressImgs;

    public void SetProgress(bool bShow) => ProgressImgs.OrNull()?.Active = bShow;
}
