using Silk.NET.OpenGL;

namespace Qmr.Desktop;

public sealed partial class GlDrawDevice
{
    private Task? _warmingUp;

    /// <summary>
    /// Lends the context to the thread pool, which has the driver compile what showing a frame needs while this thread
    /// goes on with the start. The device's next use takes the context back on the thread that uses it.
    /// </summary>
    public void WarmUp()
    {
        _window.ReleaseContext();
        _warmingUp = Task.Run(() =>
        {
            _window.TakeContext();
            try
            {
                // The first copy into the window costs the driver a compilation. Most often the picture fills the window, so
                // the picture of the render resolution is made here too, and the first frame finds it ready.
                var (width, height) = ((int)MathF.Round(_window.Size.X * _window.Density), (int)MathF.Round(_window.Size.Y * _window.Density));
                var picture = _screen = new GlTexture(_gl, width, height, null);
                _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
                _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, picture.FrameBuffer);
                _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
                _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                _gl.Finish();
            }
            finally
            {
                _window.ReleaseContext();
            }
        });
    }

    /// <summary>Waits for the warm-up, if one is under way, and makes the context current here again.</summary>
    private void Settle()
    {
        if (_warmingUp is not { } warmingUp)
            return;
        _warmingUp = null;
        try
        {
            warmingUp.GetAwaiter().GetResult();
        }
        finally
        {
            _window.TakeContext();
        }
    }
}
