/*
 * Turns draw lists into OpenGL calls. A frame runs from BeginFrame through a Draw for each pass to
 * Present: passes without a target draw into _screen, which Present copies into the window, and
 * Read fetches a picture's pixels back. These calls start with Settle, so that a warm-up on
 * another thread has ended and the context is current here before OpenGL is used. The constructor
 * binds one vertex array and two buffers, which Draw refills for each pass that has calls.
 */
using Silk.NET.OpenGL;
using Texture = Qmr.Engine.Texture;

namespace Qmr.Desktop;

/// <summary>Draws with OpenGL into a picture of the render resolution, and scales that into its window, which it owns.</summary>
public sealed unsafe partial class GlDrawDevice : IDrawDevice
{
    private readonly SdlWindow _window;
    /// <summary>
    /// False for an offscreen device, whose Present only flushes.
    /// </summary>
    private readonly bool _showsFrames;
    private readonly GL _gl;
    private GlTexture? _screen;

    public GlDrawDevice(SdlWindow window, bool showsFrames = true)
    {
        (_window, _showsFrames, _gl) = (window, showsFrames, window.Gl);
        _gl.BindVertexArray(_gl.GenVertexArray());
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gl.GenBuffer());
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        var stride = (uint)sizeof(Vertex);
        // The offsets must match the field order of Vertex: three floats at byte 0, two at 12, and
        // four bytes at 20, which normalizing maps from 0..255 to 0..1.
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, 0);
        _gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, sizeof(Vector3));
        _gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, sizeof(Vector3) + sizeof(Vector2));
        for (uint attribute = 0; attribute < 3; attribute++)
            _gl.EnableVertexAttribArray(attribute);
        _gl.Enable(EnableCap.Blend);
    }

    /// <summary>
    /// Made anew when the rounded render size changes, which loses the old content. A size of 1280
    /// x 720 at density 1.5 gives 1920 x 1080 pixels.
    /// </summary>
    private GlTexture ScreenPicture
    {
        get
        {
            var size = Vector2.Round(Screen.Size * Screen.Density);
            if (_screen is null || size != new Vector2(_screen.Width, _screen.Height))
            {
                _screen?.Dispose();
                _screen = new(_gl, (int)size.X, (int)size.Y, null);
            }
            return _screen;
        }
    }

    /// <summary>A device for a windowless run: its pictures are only ever captured.</summary>
    public static GlDrawDevice Offscreen() => new(new SdlWindow("", 1, 1, offscreen: true), showsFrames: false);

    public void BeginFrame()
    {
        Settle();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, ScreenPicture.FrameBuffer);
        Clear(Color.Black, null);
    }

    public void Draw(in DrawPass pass, DrawList list)
    {
        Settle();
        // Boxes for a texture target are already in its pixels, hence the density of 1.
        var (target, density) = pass.Target is { } texture ? (GlTexture.Of(_gl, texture), 1) : (ScreenPicture, Screen.Density);
        var viewport = PixelBox.Of(pass.Viewport, density);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.FrameBuffer);
        _gl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        if (pass.ClearColor is { } color)
            Clear(color, viewport);
        // The target has been cleared by now, so a pass with an empty list still wipes its
        // viewport.
        if (list.Calls.IsEmpty)
            return;

        _gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
        // Earlier passes may have left stencil values, or the target may be another one, so the
        // clearing is due again.
        _isStencilClear = false;
        Material? inUse = null;
        foreach (var (state, firstIndex, indexCount) in list.Calls)
        {
            if (!ReferenceEquals(state.Material, inUse))
                Use(inUse = state.Material, pass.WorldToClip);
            var picture = state.Texture.OrNull() ?? state.Material.Texture.OrNull() ?? Texture.White;
            GlTexture.Of(_gl, picture).Bind(picture);
            // Has to follow Use, whose stencil clear turns the scissor test off.
            SetScissor(state.Scissor is { } scissor ? PixelBox.Of(scissor, density) : null);
            var primitive = state.Topology == Topology.Lines ? PrimitiveType.Lines : PrimitiveType.Triangles;
            // The offset into the index buffer counts bytes: a firstIndex of 6 becomes 24.
            _gl.DrawElements(primitive, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
        }
    }

    public void Present()
    {
        Settle();
        if (!_showsFrames || _screen is null)
        {
            _gl.Flush();
            return;
        }
        var place = PixelBox.Of(Screen.Placement, _window.Density);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // A scissor left by the last draw would also cut the clear and the copy below.
        SetScissor(null);
        if (Screen.Placement.Size != _window.Size)
            Clear(Color.Black, null);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _screen.FrameBuffer);
        _gl.BlitFramebuffer(
            0, 0, _screen.Width, _screen.Height, place.X, place.Y, place.X + (int)place.Width, place.Y + (int)place.Height,
            ClearBufferMask.ColorBufferBit, place.Width == _screen.Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        _window.Swap();
    }

    /// <summary>
    /// Without a target, the existing screen picture is read even if the render size has changed
    /// since; one is made only when there is none yet.
    /// </summary>
    public Texture Read(RenderTexture? target)
    {
        Settle();
        return (target is null ? _screen ?? ScreenPicture : GlTexture.Of(_gl, target)).Read();
    }

    /// <summary>All that was made in the window's context goes with it.</summary>
    public void Dispose()
    {
        Settle();
        _window.Dispose();
    }

    /// <summary>
    /// OpenGL's clear obeys the scissor and the colour mask, so the scissor confines it to the
    /// area, and a mask left by a material is opened first. The scissor stays set afterwards.
    /// </summary>
    private void Clear(Color color, PixelBox? area)
    {
        SetScissor(area);
        _gl.ColorMask(true, true, true, true);
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void SetScissor(PixelBox? area)
    {
        Switch(EnableCap.ScissorTest, area.HasValue);
        if (area is { } box)
            _gl.Scissor(box.X, box.Y, box.Width, box.Height);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }

    private readonly record struct PixelBox(int X, int Y, uint Width, uint Height)
    {
        /// <summary>
        /// Rounds the edges and not the size, so boxes that share an edge meet without a gap. At
        /// density 1.25, edges 1 and 3 become 1 and 4, a width of 3. An inverted rect gets size
        /// zero, as the unsigned casts need.
        /// </summary>
        public static PixelBox Of(Rect rect, float density)
        {
            var min = Vector2.Round(rect.Min * density);
            var size = Vector2.Max(Vector2.Round(rect.Max * density) - min, Vector2.Zero);
            return new((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        }
    }
}
