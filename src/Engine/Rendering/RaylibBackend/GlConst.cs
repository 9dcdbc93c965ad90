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

    // the managed binding declares rlBlitFramebuffer without its arguments
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    public static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
