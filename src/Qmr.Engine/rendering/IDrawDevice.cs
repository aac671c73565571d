namespace Qmr.Engine;

/// <summary>Where and how one <see cref="DrawList"/> is drawn.</summary>
/// <param name="Target">None for the screen.</param>
/// <param name="Viewport">In screen units, or in the target's pixels.</param>
/// <param name="WorldToClip">For row vectors, with depth from 0 to 1.</param>
public readonly record struct DrawPass(RenderTexture? Target, Rect Viewport, Matrix4x4 WorldToClip, Color? ClearColor);

/// <summary>The machine's drawing. There is no depth buffer: what is drawn later covers what was drawn earlier.</summary>
public interface IDrawDevice : IDisposable
{
    /// <summary>Begins a black picture of the screen's size and density.</summary>
    void BeginFrame();

    /// <summary>Each pass begins with a clear stencil buffer.</summary>
    void Draw(in DrawPass pass, DrawList list);

    /// <summary>Shows the picture at the screen's placement in the window.</summary>
    void Present();

    /// <summary>Copies a render texture, or the screen's picture.</summary>
    Texture Read(RenderTexture? target);
}
