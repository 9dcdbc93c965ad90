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

    // the managed binding declares rlBlitFramebuffer without its arguments
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    public static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
