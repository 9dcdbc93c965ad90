using System.Numerics;
using System.Runtime.InteropServices;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Services;
using Raylib_cs;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// The interface's painter. Triangles are gathered on the CPU and drawn in runs: a run holds up to
/// two pictures (each vertex names its picture), so text on panels does not cost a draw call per
/// change of picture. The projection maps our bottom-left pixel coordinates straight to the
/// framebuffer, which also counts from the bottom-left; no flip is needed anywhere in the painter.
/// </summary>
internal sealed unsafe class RaylibPainter : IPainter2D, IDisposable
{
    // every fragment samples every slot (see ShaderSources.PaintFragment): two keep panels and their
    // text in one run while paying for two fetches a pixel, not eight
    const int MaxTextures = 2;
    const int MaxVertices = 65535;       // 16-bit indices
    const int MaxIndices = MaxVertices * 3;

    [StructLayout(LayoutKind.Sequential)]
    struct PaintVertex
    {
        public Vector2 position;
        public Vector2 uv;
        public Color32 color;
        public float slot;
    }

    readonly GpuTextures _textures;
    readonly PaintVertex[] _vertices = new PaintVertex[MaxVertices];
    readonly ushort[] _indices = new ushort[MaxIndices];
    RunTextures _runTextures;
    int _runTextureCount;
    int _runVertexStart, _vertexCount;   // run = vertices [_runVertexStart, _vertexCount)
    int _runIndexStart, _indexCount;
    int _width, _height, _originX, _originY;
    bool _active;

    /// <summary>A run as drawn: its indices, its pictures and the scissor box it is clipped to (none when w is negative).</summary>
    struct Run
    {
        public int indexStart, indexCount, textureCount;
        public RunTextures textures;
        public int sx, sy, sw, sh;
    }

    [System.Runtime.CompilerServices.InlineArray(MaxTextures)]
    struct RunTextures
    {
        uint _first;
    }

    // while deferred, runs are kept to be drawn by Replay; the scissor applies per run
    bool _deferred, _overflowed;
    readonly List<Run> _runs = new();
    int _clipX, _clipY, _clipW = -1, _clipH;
    int _appliedClipW = -2, _appliedClipX, _appliedClipY, _appliedClipH;

    readonly Raylib_cs.Shader _shader;
    readonly int _locMvp;
    readonly uint _vao, _vbo, _ebo;

    public RaylibPainter(GpuTextures textures)
    {
        _textures = textures;
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.PaintVertex, ShaderSources.PaintFragment(MaxTextures));
        if (!Raylib.IsShaderValid(_shader)) Log.Error("the interface shader did not compile");
        _locMvp = Raylib.GetShaderLocation(_shader, "mvp");
        GpuProgram.AssignSamplerUnits(_shader, MaxTextures);

        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, MaxVertices * sizeof(PaintVertex), true);
        int stride = sizeof(PaintVertex);
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, stride, 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, stride, 16);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.SetVertexAttribute(5, 1, Rlgl.FLOAT, false, stride, 20);
        Rlgl.EnableVertexAttribute(5);
        _ebo = Rlgl.LoadVertexBufferElement(null, MaxIndices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draw calls the last interface pass issued.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Starts the interface pass over a view of the given size whose corner lies at the origin in the
    /// window. Deferred, the pass only gathers its runs (no GL state is touched) until
    /// <see cref="Replay"/> draws them: the gathering can then happen while the rasteriser is busy.
    /// </summary>
    public void Begin(int width, int height, int originX, int originY, bool deferred = false)
    {
        _width = width;
        _height = height;
        _originX = originX;
        _originY = originY;
        _active = true;
        _deferred = deferred;
        _overflowed = false;
        _runs.Clear();
        DrawCalls = 0;
        _vertexCount = _runVertexStart = 0;
        _indexCount = _runIndexStart = 0;
        _runTextureCount = 0;
        _clipW = -1;
        if (!deferred) BeginDrawing();
    }

    void BeginDrawing()
    {
        _appliedClipW = -2;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    public void End()
    {
        Flush();
        _active = false;
        if (!_deferred) EndDrawing();
    }

    static void EndDrawing()
    {
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws what a deferred pass gathered. False when it gathered more than one upload holds (the
    /// caller then draws the interface again, undeferred).
    /// </summary>
    public bool Replay()
    {
        if (!_deferred) return true;
        _deferred = false;
        if (_overflowed) return false;
        BeginDrawing();
        if (_vertexCount > 0 && _indexCount > 0)
        {
            fixed (PaintVertex* pv = _vertices)
                Rlgl.UpdateVertexBuffer(_vbo, pv, _vertexCount * sizeof(PaintVertex), 0);
            fixed (ushort* pi = _indices)
                Rlgl.UpdateVertexBufferElements(_ebo, pi, _indexCount * sizeof(ushort), 0);
            foreach (var run in _runs) DrawRun(run);
        }
        EndDrawing();
        return true;
    }

    public void Draw(Texture2D texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices)
    {
        if (!_active || indices.Length < 3 || vertices.Length == 0) return;
        uint id = texture == null ? Rlgl.GetTextureIdDefault() : _textures.Bind(texture);
        int n = indices.Length - indices.Length % 3;

        if (vertices.Length > MaxVertices)
        {
            // too big for one index range: send it triangle by triangle
            Span<Vertex2D> tri = stackalloc Vertex2D[3];
            ReadOnlySpan<int> corners = stackalloc int[] { 0, 1, 2 };
            for (int k = 0; k < n; k += 3)
            {
                if (!Fetch(vertices, indices[k], out tri[0]) || !Fetch(vertices, indices[k + 1], out tri[1]) || !Fetch(vertices, indices[k + 2], out tri[2])) continue;
                Draw(texture, tri, corners);
            }
            return;
        }

        if (_vertexCount + vertices.Length > MaxVertices || _indexCount + n > MaxIndices)
        {
            if (_deferred)
            {
                // what is gathered is not uploaded yet: give up, Replay asks for an undeferred pass
                _overflowed = true;
                return;
            }
            Flush();
            _vertexCount = _runVertexStart = 0;
            _indexCount = _runIndexStart = 0;
        }
        float slot = SlotFor(id);

        int baseVertex = _vertexCount;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly Vertex2D v = ref vertices[i];
            ref PaintVertex p = ref _vertices[baseVertex + i];
            p.position = v.position;
            p.uv = v.uv;
            p.color = v.color;
            p.slot = slot;
        }
        _vertexCount += vertices.Length;

        uint count = (uint)vertices.Length;
        for (int k = 0; k < n; k += 3)
        {
            int a = indices[k], b = indices[k + 1], c = indices[k + 2];
            if ((uint)a >= count || (uint)b >= count || (uint)c >= count) continue;
            _indices[_indexCount++] = (ushort)(baseVertex + a);
            _indices[_indexCount++] = (ushort)(baseVertex + b);
            _indices[_indexCount++] = (ushort)(baseVertex + c);
        }
    }

    static bool Fetch(ReadOnlySpan<Vertex2D> v, int i, out Vertex2D value)
    {
        bool ok = (uint)i < (uint)v.Length;
        value = ok ? v[i] : default;
        return ok;
    }

    float SlotFor(uint id)
    {
        for (int i = 0; i < _runTextureCount; i++)
            if (_runTextures[i] == id) return i;
        if (_runTextureCount == MaxTextures) Flush();
        _runTextures[_runTextureCount] = id;
        return _runTextureCount++;
    }

    public void SetClip(Rect? clip)
    {
        if (!_active) return;
        Flush();
        if (clip is not Rect r)
        {
            _clipW = -1;
            return;
        }
        int x0 = Math.Clamp((int)MathF.Floor(r.xMin), 0, _width), y0 = Math.Clamp((int)MathF.Floor(r.yMin), 0, _height);
        int x1 = Math.Clamp((int)MathF.Ceiling(r.xMax), 0, _width), y1 = Math.Clamp((int)MathF.Ceiling(r.yMax), 0, _height);
        // the framebuffer's scissor box counts from the bottom-left, as our screen does
        _clipX = _originX + x0;
        _clipY = _originY + y0;
        _clipW = Math.Max(0, x1 - x0);
        _clipH = Math.Max(0, y1 - y0);
    }

    /// <summary>Ends the current run (drawn now, or kept while deferred) and starts a new one after it.</summary>
    void Flush()
    {
        int indexCount = _indexCount - _runIndexStart;
        if (indexCount > 0)
        {
            var run = new Run
            {
                indexStart = _runIndexStart, indexCount = indexCount, textureCount = _runTextureCount,
                textures = _runTextures,
                sx = _clipX, sy = _clipY, sw = _clipW, sh = _clipH,
            };
            if (_deferred) _runs.Add(run);
            else
            {
                int vCount = _vertexCount - _runVertexStart;
                fixed (PaintVertex* pv = &_vertices[_runVertexStart])
                    Rlgl.UpdateVertexBuffer(_vbo, pv, vCount * sizeof(PaintVertex), _runVertexStart * sizeof(PaintVertex));
                fixed (ushort* pi = &_indices[_runIndexStart])
                    Rlgl.UpdateVertexBufferElements(_ebo, pi, indexCount * sizeof(ushort), _runIndexStart * sizeof(ushort));
                DrawRun(run);
            }
        }
        _runVertexStart = _vertexCount;
        _runIndexStart = _indexCount;
        _runTextureCount = 0;
    }

    void DrawRun(in Run run)
    {
        if (run.sw != _appliedClipW || run.sx != _appliedClipX || run.sy != _appliedClipY || run.sh != _appliedClipH)
        {
            if (run.sw < 0) Rlgl.DisableScissorTest();
            else
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(run.sx, run.sy, run.sw, run.sh);
            }
            (_appliedClipX, _appliedClipY, _appliedClipW, _appliedClipH) = (run.sx, run.sy, run.sw, run.sh);
        }
        Rlgl.EnableShader(_shader.Id);
        // pixels from the bottom-left to clip space
        var ortho = new Matrix4x4(
            2f / _width, 0, 0, 0,
            0, 2f / _height, 0, 0,
            0, 0, 1, 0,
            -1, -1, 0, 1);
        Rlgl.SetUniformMatrix(_locMvp, Matrix4x4.Transpose(ortho));
        for (int i = 0; i < run.textureCount; i++)
        {
            Rlgl.ActiveTextureSlot(i);
            Rlgl.EnableTexture(run.textures[i]);
        }
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBufferElement(_ebo);
        Rlgl.DrawVertexArrayElements(run.indexStart, run.indexCount, null);
        Rlgl.DisableVertexArray();
        for (int i = run.textureCount - 1; i >= 0; i--)
        {
            Rlgl.ActiveTextureSlot(i);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        DrawCalls++;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Raylib.UnloadShader(_shader);
    }
}
