/*
 * Owns the GPU objects the game view is drawn into and rebuilds them when the size changes. Ensure
 * has to run before CopyDepth, since it creates both framebuffers at one shared size. CopyDepth
 * then moves the depth drawn so far into the second texture, and Release frees everything and
 * zeroes the ids, which Ensure reads as nothing built yet.
 */
using IsleAngler.Engine.Services;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// The game view's off-screen picture: a colour texture and a depth texture, plus a second
/// depth texture the opaque depth is copied into for shaders that read it (water).
/// </summary>
internal sealed unsafe class ViewTarget : IDisposable
{
    public RenderTexture2D target;
    public uint depthCopyFbo;
    public uint depthCopyTexture;
    public int width, height;

    public bool Ensure(int w, int h)
    {
        // Clamped so that an empty window still gets a valid texture: Ensure(0, 720) builds 1 x
        // 720.
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        // False means the existing ids still hold; true, returned below, means they were replaced
        // and any stored copy is stale.
        if (w == width && h == height && target.Id != 0) return false;
        Release();
        width = w;
        height = h;

        uint fbo = Rlgl.LoadFramebuffer();
        uint color = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = Rlgl.LoadTextureDepth(w, h, false);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Log.Error("game view framebuffer is incomplete");
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new RlTexture { Id = color, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new RlTexture { Id = depth, Width = w, Height = h, Mipmaps = 1, Format = (PixelFormat)19 },
        };

        // Holds depth alone, with the same size and depth format as the view, because a depth blit
        // needs matching formats.
        depthCopyFbo = Rlgl.LoadFramebuffer();
        depthCopyTexture = Rlgl.LoadTextureDepth(w, h, false);
        Rlgl.FramebufferAttach(depthCopyFbo, depthCopyTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(depthCopyFbo)) Log.Error("depth copy framebuffer is incomplete");
        Rlgl.DisableFramebuffer();
        return true;
    }

    /// <summary>Copies the depth drawn so far into the depth copy; the view stays the render target.</summary>
    public void CopyDepth()
    {
        // Flushes the geometry still queued in the batch, or its depth would be missing from the
        // copy.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlConst.ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(GlConst.DrawFramebuffer, depthCopyFbo);
        GlConst.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlConst.DepthBufferBit);
        Rlgl.BindFramebuffer(GlConst.Framebuffer, target.Id);
    }

    void Release()
    {
        if (target.Id != 0)
        {
            // unloading a framebuffer also frees its depth attachment
            Rlgl.UnloadFramebuffer(target.Id);
            Rlgl.UnloadTexture(target.Texture.Id);
        }
        if (depthCopyFbo != 0)
        {
            Rlgl.UnloadFramebuffer(depthCopyFbo);
        }
        // Cleared ids make a second Release do nothing and force Ensure to rebuild even at an
        // unchanged size.
        target = default;
        depthCopyFbo = 0;
        depthCopyTexture = 0;
    }

    public void Dispose() => Release();
}
