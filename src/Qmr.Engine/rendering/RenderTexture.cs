namespace Qmr.Engine;

/// <summary>A picture that a camera draws into. Its pixels are on the draw device only.</summary>
[method: Export]
public sealed class RenderTexture(int width, int height) : Texture(width, height, hasPixels: false)
{
    /// <summary>A copy of what was drawn; none on a machine that does not draw.</summary>
    [Export]
    public Texture? Capture() => Machine.Current.DrawDevice?.Read(this);
}
