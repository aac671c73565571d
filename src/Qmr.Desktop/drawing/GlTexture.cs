/*
 * Keeps an OpenGL copy of an engine texture and, for a render texture, a frame buffer that draws
 * into it. Of returns the copy that the texture already carries or makes and attaches one. Bind
 * then selects it for drawing, uploading only the rows changed since the last upload and the
 * sampling settings that differ. Read copies a render target's pixels back into a new engine
 * texture.
 */
using Silk.NET.OpenGL;
using Texture = Qmr.Engine.Texture;

namespace Qmr.Desktop;

/// <summary>A texture in OpenGL's memory, with a frame buffer when it is drawn into.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private readonly GL _gl;
    private readonly uint _texture;
    /// <summary>
    /// Stays 0, like FrameBuffer, when the texture was made from pixels.
    /// </summary>
    private readonly uint _stencil;
    /// <summary>
    /// The sampling last given to OpenGL. Null at first, so the first Bind sets it; until then
    /// OpenGL's default filter expects mipmaps, which are not uploaded here.
    /// </summary>
    private (bool IsSmooth, bool Repeats)? _sampling;

    /// <summary>
    /// Null pixels ask for a render target; otherwise the array must hold width * height pixels.
    /// </summary>
    public GlTexture(GL gl, int width, int height, Color32[]? pixels)
    {
        (_gl, Width, Height) = (gl, width, height);
        gl.BindTexture(TextureTarget.Texture2D, _texture = gl.GenTexture());
        // A render target starts from a zeroed array, since storage allocated without data has
        // undefined contents.
        fixed (Color32* first = pixels ?? new Color32[width * height])
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, first);
        if (pixels is not null)
            return;

        // Made in the middle of a pass when a render texture is shown before anything was drawn into it.
        var inUse = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _stencil = gl.GenRenderbuffer());
        // Must have the same size as the texture, as both are attached to one frame buffer. Depth
        // and stencil share this one buffer.
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, _texture, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _stencil);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, inUse);
    }

    public int Width { get; }
    public int Height { get; }
    public uint FrameBuffer { get; }

    public static GlTexture Of(GL gl, Texture texture)
    {
        if (texture.DeviceCopy is GlTexture known)
            return known;
        // Null for a render texture is what gives it a frame buffer.
        var copy = new GlTexture(gl, texture.Width, texture.Height, texture is RenderTexture ? null : texture.Pixels);
        texture.Uploaded();
        DeviceResources.Attach(texture, copy);
        return copy;
    }

    /// <summary>Makes this the texture that is drawn with, and brings it up to date with its original.</summary>
    public void Bind(Texture original)
    {
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        // The range excludes its end, and null or an empty range uploads nothing. With a width of
        // 256 and rows 10 to 14, the upload starts at pixel 2560 and covers 4 rows.
        if (original.ChangedRows is var (first, end) && end > first)
        {
            fixed (Color32* rows = &original.Pixels[first * Width])
                _gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, first, (uint)Width, (uint)(end - first), PixelFormat.Rgba, PixelType.UnsignedByte, rows);
            // Cleared only after the upload, so the next Bind does not send the same rows again.
            original.ChangedRows = null;
        }
        // OpenGL stores these settings with the texture, so they need sending only when they
        // change.
        if (_sampling == (original.IsSmooth, original.Repeats))
            return;

        _sampling = (original.IsSmooth, original.Repeats);
        var filter = (int)(original.IsSmooth ? GLEnum.Linear : GLEnum.Nearest);
        var wrap = (int)(original.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
    }

    /// <summary>
    /// Needs a copy made without pixels: otherwise FrameBuffer is 0, which names the window's own
    /// buffer. It leaves the read binding changed.
    /// </summary>
    public Texture Read()
    {
        var picture = new Texture(Width, Height);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FrameBuffer);
        fixed (Color32* first = picture.Pixels)
            _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, first);
        return picture;
    }

    public void Dispose()
    {
        // OpenGL ignores the name 0, so this also suits a texture without a frame buffer.
        _gl.DeleteFramebuffer(FrameBuffer);
        _gl.DeleteRenderbuffer(_stencil);
        _gl.DeleteTexture(_texture);
    }
}
