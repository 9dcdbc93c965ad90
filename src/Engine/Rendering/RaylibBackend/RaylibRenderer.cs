using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// Draws a frame through raylib straight into the window's back buffer, inside the game view's
/// rectangle: world cameras by depth, then the interface, then overlay cameras over a cleared depth
/// buffer. Create it after the window; set <see cref="View"/> and call <see cref="RenderFrame"/>
/// from the loop's Render event. (Drawing into a picture of its own and copying that to the window
/// cost the software rasteriser a full-screen pass a frame.)
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    readonly GpuTextures _textures = new();
    readonly GpuMeshes _meshes = new();
    readonly GpuPrograms _programs;
    readonly DepthCopy _depth = new();
    readonly RaylibPainter _painter;
    readonly FramePlan _plan = new();
    readonly RenderCollector _collector = new();
    readonly Texture2D _noise = NoiseTexture.Create();
    readonly HashSet<Mesh> _reported = new(ReferenceEqualityComparer.Instance);
    readonly RenderState _state = new();
    readonly MeshSubmitter _submit = new();
    readonly Dictionary<Camera, DynamicBatcher> _batchers = new(ReferenceEqualityComparer.Instance);
    // the rasteriser starts on what was drawn once this many triangles are waiting; more often and
    // the frame thread contends with it for the processor (and may wait for a free scene)
    const int FlushTriangles = 3000;
    int _sinceFlush;
    int _cameraStamp;
    bool _interfaceFailed;
    bool _interfaceGathered;
    int _originX, _originY;
    byte[] _capture;
    int _captureWidth, _captureHeight;

    public RaylibRenderer()
    {
        _programs = new GpuPrograms();
        _painter = new RaylibPainter(_textures);
    }

    /// <summary>Where the game view lies in the window (top-left origin, window pixels); its size is the screen's.</summary>
    public GameViewport View { get; set; }

    public void RenderFrame()
    {
        int w = Screen.width, h = Screen.height;
        RenderStats.BeginFrame();
        _sinceFlush = 0;
        // a frame cut short must not leave its gathered interface to the next one
        _interfaceGathered = false;
        _plan.Build();
        FrameTiming.Mark(FramePhase.Collection);
        if (!_programs.WaterFetchesDepth) _depth.Ensure(w, h);
        Rlgl.DrawRenderBatchActive();
        // the window's buffers count from the bottom-left
        _originX = View.X;
        _originY = Rl.GetScreenHeight() - View.Y - h;
        Rlgl.Viewport(_originX, _originY, w, h);
        // blend colour normally but keep the picture's alpha opaque
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.EnableDepthMask();
        Clear(new Maths.Color32(0, 0, 0, 255), true);
        FrameTiming.Mark(FramePhase.World);

        foreach (var cam in _plan.world) DrawCamera(cam, false, w, h);
        Restore2D(w, h);

        if (!_interfaceGathered || !_painter.Replay()) PaintInterface(w, h, deferred: false);
        RenderStats.AddDrawCalls(_painter.DrawCalls);
        FinishPhase();
        FrameTiming.Mark(FramePhase.Interface);

        foreach (var cam in _plan.overlay) DrawCamera(cam, true, w, h);
        Restore2D(w, h);
        RestoreWindow();
        FrameTiming.Mark(FramePhase.World);

        _textures.Sweep();
        _meshes.Sweep();
        RenderStats.EndFrame();
        FrameTiming.Mark(FramePhase.Other);
    }

    void PaintInterface(int w, int h, bool deferred)
    {
        _painter.Begin(w, h, _originX, _originY, deferred);
        try { InterfaceHooks.Draw(_painter); }
        catch (Exception e)
        {
            if (!_interfaceFailed) Log.Exception(e, "drawing the interface");
            _interfaceFailed = true;
        }
        _painter.End();
    }

    /// <summary>
    /// Before the first drawing that reads the opaque depth, the opaque pixels go to the rasteriser
    /// and the interface's triangles are gathered while its threads fill them. Where the water
    /// cannot read the depth buffer itself it reads a copy, which then waits for those pixels.
    /// </summary>
    void HandOverOpaque(bool overlay)
    {
        if (!overlay && !_interfaceGathered)
        {
            GlConst.Flush();
            _sinceFlush = 0;
            long stamp = FrameTiming.Stamp();
            PaintInterface(Screen.width, Screen.height, deferred: true);
            FrameTiming.ChargeAside(FramePhase.Interface, stamp);
            _interfaceGathered = true;
        }
        if (!_programs.WaterFetchesDepth) _depth.CopyFromWindow(_originX, _originY);
    }

    /// <summary>raylib's own full-window viewport and projection, for what it draws after us.</summary>
    static void RestoreWindow()
    {
        int ww = Rl.GetRenderWidth(), wh = Rl.GetRenderHeight();
        Rlgl.Viewport(0, 0, ww, wh);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, ww, wh, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Clears colour (and depth) inside the game view only: the window around it keeps its bars.</summary>
    void Clear(Maths.Color32 colour, bool withColour)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_originX, _originY, Screen.width, Screen.height);
        if (!withColour) Rlgl.ColorMask(false, false, false, false);
        else Rlgl.ClearColor(colour.r, colour.g, colour.b, 255);
        Rlgl.ClearScreenBuffers();
        if (!withColour) Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Keeps the game view as drawn so far (call before the buffers are swapped), for
    /// <see cref="SaveScreenshot"/>.
    /// </summary>
    public void CaptureView()
    {
        int w = Screen.width, h = Screen.height;
        Rlgl.DrawRenderBatchActive();
        if (_capture == null || _capture.Length != w * h * 4) _capture = new byte[w * h * 4];
        fixed (byte* p = _capture) GlConst.ReadPixels(_originX, _originY, w, h, GlConst.RGBA, GlConst.UnsignedByte, p);
        _captureWidth = w;
        _captureHeight = h;
    }

    /// <summary>
    /// Writes the captured game view as an opaque PNG; without a capture it reads the back buffer
    /// as the last swap left it.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (_capture == null) CaptureView();
        int w = _captureWidth, h = _captureHeight, row = w * 4;
        var img = new Image { Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        img.Data = Rl.MemAlloc((uint)_capture.Length);
        // rows come bottom first
        fixed (byte* src = _capture)
            for (int y = 0; y < h; y++)
                Buffer.MemoryCopy(src + (h - 1 - y) * row, (byte*)img.Data + y * row, row, row);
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
            BatcherOf(cam).Merge(_collector.items);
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
        if (overlay) Clear(default, false);
        else
        {
            switch (cam.clearFlags)
            {
                case CameraClearFlags.Skybox:
                case CameraClearFlags.SolidColor:
                    Clear(cam.backgroundColor, true);
                    break;
                case CameraClearFlags.Depth:
                    Clear(default, false);
                    break;
            }
        }

        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.view));
        _state.Reset();
        _submit.Begin();

        int calls = 0;
        bool handedOver = false;
        var items = _collector.items;
        for (int i = 0; i < items.Count; i++)
        {
            ref DrawItem it = ref items[i];
            if (!handedOver && it.material.shader.needsSceneDepth)
            {
                _submit.End();
                HandOverOpaque(overlay);
                _submit.Begin();
                handedOver = true;
            }
            try { calls += Draw(ref it, view); }
            catch (Exception e)
            {
                if (_reported.Add(it.mesh)) Log.Exception(e, $"drawing '{it.mesh.name}' of '{it.renderer?.name}'");
            }
        }
        _submit.End();
        RenderStats.AddCamera(_collector, calls);
        _collector.items.Clear();
        FinishPhase();
        FrameTiming.MarkCamera(cam.name);
    }

    /// <summary>Each camera keeps its own batches, so their triangles stay put from frame to frame.</summary>
    DynamicBatcher BatcherOf(Camera cam)
    {
        if (_batchers.TryGetValue(cam, out var b)) return b;
        // cameras come and go with scenes; forget the gone ones before adding
        foreach (var gone in _batchers.Keys.Where(c => !EngineObject.Alive(c)).ToList()) _batchers.Remove(gone);
        b = new DynamicBatcher();
        _batchers[cam] = b;
        return b;
    }

    /// <summary>When the drawing phases are timed apart, waits for the rasteriser so each pays for its own pixels.</summary>
    static void FinishPhase()
    {
        if (!FrameTiming.finishDrawing) return;
        Rlgl.DrawRenderBatchActive();
        GlConst.Finish();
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
            prog = shader.program == ShaderProgram.Sky ? _programs.Sky(main != null) : _programs[shader.program];
        }
        if (it.subMesh >= entry.chunks.Length) return 0;
        var chunks = entry.chunks[it.subMesh];
        if (chunks.Length == 0) return 0;

        _state.Apply(it.pass, mat, it.queue);

        _submit.Use(prog);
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

        // resolve (and upload) every picture first: uploading binds on the active unit
        uint mainId = main != null ? _textures.Bind(main) : Rlgl.GetTextureIdDefault();
        bool noisy = shader.program is ShaderProgram.Water or ShaderProgram.Dissolve;
        uint noiseId = noisy ? _textures.Bind(_noise, repeat: true, mipmapped: true) : 0;
        int changes = _textures.bindingChanges;
        _submit.BindTexture(0, mainId, changes);
        if (shader.program == ShaderProgram.Water && !_programs.WaterFetchesDepth) _submit.BindTexture(1, _depth.texture, changes);
        if (noisy) _submit.BindTexture(2, noiseId, changes);

        var tiles = it.subMesh < entry.bounds.Length ? entry.bounds[it.subMesh] : null;
        int drawn = 0;
        for (int c = 0; c < chunks.Length; c++)
        {
            if (tiles != null && !view.MayBeVisible(tiles[c].Transformed(it.model))) continue;
            if (drawn == 0) _submit.SetModel(prog, Matrix4x4.Transpose(it.model));
            MeshSubmitter.Draw(chunks[c]);
            drawn++;
            // let the rasteriser fill what is waiting while the next draws are set up
            _sinceFlush += chunks[c].TriangleCount;
            if (_sinceFlush >= FlushTriangles)
            {
                GlConst.Flush();
                _sinceFlush = 0;
            }
        }
        return drawn;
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
        p.SetVec2(p.locScreenOrigin, new Vector2(_originX, _originY));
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
        _depth.Dispose();
    }
}
