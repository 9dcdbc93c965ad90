using Raylib_cs;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// Blend, depth and cull state per draw, changed only when it differs. Our front faces wind
/// clockwise on screen; OpenGL calls counter-clockwise "front" — so culling our back faces means
/// culling GL's front faces (the mirror comes from the z flip in <see cref="CameraView"/>).
/// </summary>
internal sealed class RenderState
{
    const int GlCullFront = 0, GlCullBack = 1, NoCull = 2;
    int _blend = -1, _depthTest = -1, _depthWrite = -1, _cull = -1;

    public void Reset() => _blend = _depthTest = _depthWrite = _cull = -1;

    public void Apply(DrawPass pass, Material mat, int queue)
    {
        bool transparent = RenderQueue.IsTransparent(queue);
        switch (pass)
        {
            case DrawPass.OutlineHull:
                Set(mat.GetColor("_OutlineColor").a < 1f, true, true, CullMode.Front);
                break;
            case DrawPass.OutlineHullOnTop:
                Set(true, false, false, CullMode.Front);
                break;
            case DrawPass.OutlineRestore:
                Set(RenderQueue.IsTransparent(mat.renderQueue), true, false, mat.cull);
                break;
            default:
                Set(transparent, true, !transparent && mat.shader.zWrite, mat.cull);
                break;
        }
    }

    void Set(bool blend, bool depthTest, bool depthWrite, CullMode cull)
    {
        int b = blend ? 1 : 0;
        if (b != _blend)
        {
            if (blend) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
            _blend = b;
        }
        int dt = depthTest ? 1 : 0;
        if (dt != _depthTest)
        {
            if (depthTest) Rlgl.EnableDepthTest(); else Rlgl.DisableDepthTest();
            _depthTest = dt;
        }
        int dw = depthWrite ? 1 : 0;
        if (dw != _depthWrite)
        {
            if (depthWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
            _depthWrite = dw;
        }
        int c = cull switch { CullMode.Back => GlCullFront, CullMode.Front => GlCullBack, _ => NoCull };
        if (c != _cull)
        {
            if (c == NoCull) Rlgl.DisableBackfaceCulling();
            else
            {
                if (_cull == NoCull || _cull < 0) Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(c == GlCullFront ? GlConst.CullFaceFront : GlConst.CullFaceBack);
            }
            _cull = c;
        }
    }

    /// <summary>What raylib's own 2D drawing expects.</summary>
    public void RestoreDefaults()
    {
        Rlgl.SetCullFace(GlConst.CullFaceBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Reset();
    }
}
