using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// Draws a frame through raylib into the game view's off-screen picture: world cameras by depth,
/// then the interface, then overlay cameras over a cleared depth buffer. Create it after the
/// window; call <see cref="RenderFrame"/> from the loop's Render event.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    readonly GpuTextures _textures = new();
    readonly GpuMeshes _meshes = new();
    readonly GpuPrograms _programs;
    readonly ViewTarget _view = new();
    readonly RaylibPainter _painter;
    readonly FramePlan _plan = new();
    readonly RenderCollector _collector = new();
    readonly Texture2D _noise = NoiseTexture.Create();
    readonly HashSet<Mesh> _reported = new(ReferenceEqualityComparer.Instance);
    readonly RenderState _state = new();
    const int FlushTriangles = 2000;
    int _cameraStamp;
    bool _interfaceFailed;

    public RaylibRenderer()
    {
        _programs = new GpuPrograms();
        _painter = new RaylibPainter(_textures);
    }

    /// <summary>Colour texture holding the last drawn game view.</summary>
    public Raylib_cs.Texture2D ViewTexture => _view.target.Texture;

    public void RenderFrame()
    {
        int w = Screen.width, h = Screen.height;
        RenderStats.BeginFrame();
        _plan.Build();
        FrameTiming.Mark(FramePhase.Collection);
        _view.Ensure(w, h);
        Rl.BeginTextureMode(_view.target);
        // blend colour normally but keep the picture's alpha opaque
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        FrameTiming.Mark(FramePhase.World);

        foreach (var cam in _plan.world) DrawCamera(cam, false, w, h);
        Restore2D(w, h);

        _painter.Begin(w, h);
        try { InterfaceHooks.Draw(_painter); }
        catch (Exception e)
        {
            if (!_interfaceFailed) Log.Exception(e, "drawing the interface");
            _interfaceFailed = true;
        }
        _painter.End();
        RenderStats.AddDrawCalls(_painter.DrawCalls);
        FinishPhase();
        FrameTiming.Mark(FramePhase.Interface);

        foreach (var cam in _plan.overlay) DrawCamera(cam, true, w, h);
        Restore2D(w, h);
        Rl.EndTextureMode();
        FrameTiming.Mark(FramePhase.World);

        _textures.Sweep();
        _meshes.Sweep();
        RenderStats.EndFrame();
        FrameTiming.Mark(FramePhase.Other);
    }

    /// <summary>Draws the game view into a window rectangle (top-left origin, window pixels).</summary>
    public void Present(float x, float y, float width, float height)
    {
        var tex = _view.target.Texture;
        if (tex.Id == 0) return;
        // the off-screen picture is stored bottom row first
        var src = new Rectangle(0, 0, tex.Width, -tex.Height);
        Rl.DrawTexturePro(tex, src, new Rectangle(x, y, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>Writes the last drawn game view as an opaque PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_view.target.Id == 0) return false;
        Image img = Rl.LoadImageFromTexture(_view.target.Texture);
        Rl.ImageFlipVertical(&img);
        Rl.ImageFormat(&img, PixelFormat.UncompressedR8G8B8);
        bool ok = Rl.ExportImage(img, path);
        Rl.UnloadImage(img);
        return ok;
    }

    void DrawCamera(Camera cam, bool overlay, int w, int h)
    {
        CameraView view;
        try
        {
            view = cam.View(w, h);
            _collector.Collect(cam, view);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"collecting camera '{cam.name}'");
            return;
        }
        finally { FrameTiming.Mark(FramePhase.Collection); }
        _cameraStamp++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (overlay) ClearDepth();
        else
        {
            switch (cam.clearFlags)
            {
                case CameraClearFlags.Skybox:
                case CameraClearFlags.SolidColor:
                    Maths.Color32 bg = cam.backgroundColor;
                    Rlgl.ClearColor(bg.r, bg.g, bg.b, 255);
                    Rlgl.ClearScreenBuffers();
                    break;
                case CameraClearFlags.Depth:
                    ClearDepth();
                    break;
            }
        }

        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.view));
        _state.Reset();

        int calls = 0;
        bool depthCopied = false;
        var items = _collector.items;
        for (int i = 0; i < items.Count; i++)
        {
            ref DrawItem it = ref items[i];
            if (!depthCopied && it.material.shader.needsSceneDepth)
            {
                _view.CopyDepth();
                depthCopied = true;
            }
            try { calls += Draw(ref it, view); }
            catch (Exception e)
            {
                if (_reported.Add(it.mesh)) Log.Exception(e, $"drawing '{it.mesh.name}' of '{it.renderer?.name}'");
            }
        }
        RenderStats.AddCamera(_collector, calls);
        _collector.items.Clear();
        FinishPhase();
        FrameTiming.MarkCamera(cam.name);
    }

    /// <summary>When the drawing phases are timed apart, waits for the rasteriser so each pays for its own pixels.</summary>
    static void FinishPhase()
    {
        if (!FrameTiming.finishDrawing) return;
        Rlgl.DrawRenderBatchActive();
        GlConst.Finish();
    }

    static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    int Draw(ref DrawItem it, CameraView view)
    {
        var mat = it.material;
        var shader = mat.shader;
        Texture2D main = it.mainTexture ?? mat.mainTexture;
        GpuMeshes.Entry entry;
        GpuProgram prog;
        if (it.pass is DrawPass.OutlineHull or DrawPass.OutlineHullOnTop)
        {
            entry = _meshes.GetOutline(it.mesh);
            prog = _programs[shader.program];
        }
        else if (shader.program == ShaderProgram.Lit)
        {
            var flat = _meshes.GetFlat(it.mesh);
            entry = flat ?? _meshes.Get(it.mesh);
            prog = _programs.Lit(flat != null, main != null);
        }
        else
        {
            entry = _meshes.Get(it.mesh);
            prog = _programs[shader.program];
        }
        if (it.subMesh >= entry.chunks.Length) return 0;
        var chunks = entry.chunks[it.subMesh];
        if (chunks.Length == 0) return 0;

        _state.Apply(it.pass, mat, it.queue);

        Rlgl.EnableShader(prog.shader.Id);
        if (prog.cameraStamp != _cameraStamp)
        {
            SendFrameUniforms(prog, view);
            prog.cameraStamp = _cameraStamp;
            prog.lastMaterial = null;
        }
        if (!ReferenceEquals(prog.lastMaterial, mat) || prog.lastMaterialVersion != mat.version)
        {
            SendMaterial(prog, mat);
            prog.lastMaterial = mat;
            prog.lastMaterialVersion = mat.version;
        }

        prog.material.Maps[0].Texture.Id = main != null ? _textures.Bind(main) : Rlgl.GetTextureIdDefault();
        if (prog.locHasMainTex >= 0) prog.SetFloat(prog.locHasMainTex, main != null ? 1f : 0f);
        if (shader.program == ShaderProgram.Water) prog.material.Maps[1].Texture.Id = _view.depthCopyTexture;
        if (shader.program is ShaderProgram.Water or ShaderProgram.Dissolve) prog.material.Maps[2].Texture.Id = _textures.Bind(_noise, repeat: true, mipmapped: true);

        Matrix4x4 model = Matrix4x4.Transpose(it.model);
        for (int c = 0; c < chunks.Length; c++)
        {
            Rl.DrawMesh(chunks[c], prog.material, model);
            // let the rasteriser start on a big chunk while the next ones are set up
            if (chunks[c].TriangleCount >= FlushTriangles) GlConst.Flush();
        }
        return chunks.Length;
    }

    void SendFrameUniforms(GpuProgram p, CameraView view)
    {
        float t = Time.time;
        p.SetVec4(p.locTime, new Vector4(t / 20f, t, t * 2f, t * 3f));
        p.SetVec3(p.locCameraPos, view.position);
        RenderSettings.SunLight(out var dir, out var col);
        p.SetVec3(p.locLightDir, dir);
        p.SetVec3(p.locLightColor, col);
        var amb = RenderSettings.ambientLight;
        p.SetVec3(p.locAmbient, new Vector3(amb.r, amb.g, amb.b));
        var fog = RenderSettings.fogColor;
        p.SetVec3(p.locFogColor, new Vector3(fog.r, fog.g, fog.b));
        p.SetVec3(p.locFogParams, new Vector3(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fog ? 1f : 0f));
        p.SetVec2(p.locScreenSize, new Vector2(view.pixelWidth, view.pixelHeight));
        p.SetVec2(p.locZParams, new Vector2(view.near, view.far));
    }

    static void SendMaterial(GpuProgram p, Material mat)
    {
        foreach (ref readonly var prop in mat.Properties)
        {
            if (prop.kind == PropertyKind.Texture) continue;
            int loc = p.Location(prop.id);
            if (loc < 0) continue;
            if (prop.kind == PropertyKind.Float) p.SetFloat(loc, prop.value.X);
            else p.SetVec4(loc, prop.value);
        }
    }

    void Restore2D(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        _state.RestoreDefaults();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _programs.Dispose();
        _view.Dispose();
    }
}
