using System.Runtime.InteropServices;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>The extensions of the current GL context (read once a context exists).</summary>
internal static unsafe class GlExtensions
{
    const int NumExtensions = 0x821D, Extensions = 0x1F03;

    [DllImport("libGL.so.1")] static extern void glGetIntegerv(int name, int* value);
    [DllImport("libGL.so.1")] static extern nint glGetStringi(int name, uint index);

    /// <summary>
    /// Lets the water read the opaque depth under its pixel from the depth buffer itself. Without
    /// it the depth buffer is copied into a texture first; on the software rasteriser that copy is
    /// a full-screen draw, since the window's depth layout differs from any texture's.
    /// </summary>
    public const string FetchDepth = "GL_ARM_shader_framebuffer_fetch_depth_stencil";

    public static bool Has(string name)
    {
        try
        {
            int n = 0;
            glGetIntegerv(NumExtensions, &n);
            for (uint i = 0; i < (uint)Math.Max(n, 0); i++)
                if (Marshal.PtrToStringAnsi(glGetStringi(Extensions, i)) == name) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return false;
    }
}
