using IsleAngler.Engine.Services;
using Raylib_cs;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// A depth texture the opaque depth of the game view is copied into, for the water where it cannot
/// read the depth buffer itself (see <see cref="GlExtensions.FetchDepth"/>). The view is drawn
/// straight into the window, so the copy comes from the window's depth buffer and has its format
/// (24-bit depth with 8-bit stencil): a blit needs the same depth format on both sides. The software
/// rasteriser still copies by drawing, since the window's depth is laid out unlike any texture's.
/// </summary>
internal sealed unsafe class DepthCopy : IDisposable
{
    public uint fbo;
    public uint texture;
    int _width, _height;

    public void Ensure(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == _width && h == _height && fbo != 0) return;
        Release();
        _width = w;
        _height = h;
        texture = GlConst.NewDepthStencilTexture(w, h);
        fbo = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Log.Error("depth copy framebuffer is incomplete");
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Copies the window's depth inside the view (origin in window pixels from the bottom-left).</summary>
    public void CopyFromWindow(int x, int y)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlConst.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlConst.DrawFramebuffer, fbo);
        GlConst.BlitFramebuffer(x, y, x + _width, y + _height, 0, 0, _width, _height, GlConst.DepthBufferBit, GlConst.Nearest);
        Rlgl.BindFramebuffer(GlConst.Framebuffer, 0);
    }

    void Release()
    {
        if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
        if (texture != 0) Rlgl.UnloadTexture(texture);
        fbo = 0;
        texture = 0;
    }

    public void Dispose() => Release();
}
