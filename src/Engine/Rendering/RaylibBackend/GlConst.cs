using System.Runtime.InteropServices;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>OpenGL numbers rlgl takes as plain ints, and the rlgl entry points the binding gets wrong.</summary>
internal static unsafe class GlConst
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Framebuffer = 0x8D40;
    public const int DepthBufferBit = 0x0100;

    public const int CullFaceFront = 0;
    public const int CullFaceBack = 1;

    static readonly delegate* unmanaged<void> GlFlush = Find("glFlush");
    static readonly delegate* unmanaged<void> GlFinish = Find("glFinish");

    static delegate* unmanaged<void> Find(string name)
    {
        if (NativeLibrary.TryLoad("libGL.so.1", out var gl) && NativeLibrary.TryGetExport(gl, name, out var f))
            return (delegate* unmanaged<void>)f;
        return null;
    }

    /// <summary>
    /// Hands what was drawn so far to the rasteriser. With the software rasteriser this lets its
    /// threads fill one chunk while the next is still being set up; a no-op when GL is not found.
    /// </summary>
    public static void Flush()
    {
        if (GlFlush != null) GlFlush();
    }

    /// <summary>Waits until everything drawn so far is on the picture (for timing the drawing phases).</summary>
    public static void Finish()
    {
        if (GlFinish != null) GlFinish();
    }

    public const int Nearest = 0x2600;
    public const int RGBA = 0x1908;
    public const int UnsignedByte = 0x1401;

    // rlgl has no rectangle read, and its blit takes only some of glBlitFramebuffer's arguments
    [DllImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    public static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);

    [DllImport("libGL.so.1")] static extern void glGenTextures(int n, uint* textures);
    [DllImport("libGL.so.1")] static extern void glBindTexture(int target, uint texture);
    [DllImport("libGL.so.1")] static extern void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* data);
    [DllImport("libGL.so.1")] static extern void glTexParameteri(int target, int name, int value);

    /// <summary>A texture of the window's depth format (rlgl makes only 32-bit depth textures).</summary>
    public static uint NewDepthStencilTexture(int width, int height)
    {
        const int Texture2D = 0x0DE1, Depth24Stencil8 = 0x88F0, DepthStencil = 0x84F9, UnsignedInt248 = 0x84FA;
        const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
        uint id;
        glGenTextures(1, &id);
        glBindTexture(Texture2D, id);
        glTexImage2D(Texture2D, 0, Depth24Stencil8, width, height, 0, DepthStencil, UnsignedInt248, null);
        glTexParameteri(Texture2D, MinFilter, Nearest);
        glTexParameteri(Texture2D, MagFilter, Nearest);
        glTexParameteri(Texture2D, WrapS, ClampToEdge);
        glTexParameteri(Texture2D, WrapT, ClampToEdge);
        glBindTexture(Texture2D, 0);
        return id;
    }

    [DllImport("libGL.so.1", EntryPoint = "glReadPixels")]
    public static extern void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);
}
