using IsleAngler.Engine.Maths;
using Raylib_cs;

namespace IsleAngler.Engine.Rendering.RaylibBackend;

/// <summary>
/// The interface's painter over rlgl's batch. Our screen has its origin at the bottom-left and
/// raylib's 2D projection at the top-left: y is flipped here and nowhere else. Scissor boxes
/// are in framebuffer pixels, which already count from the bottom-left.
/// </summary>
internal sealed class RaylibPainter : IPainter2D
{
    readonly GpuTextures _textures;
    float _height;
    int _width, _heightPx;
    bool _active;

    public RaylibPainter(GpuTextures textures) => _textures = textures;

    /// <summary>Texture changes while the interface painted (each starts a new batch draw).</summary>
    public int TextureSwitches { get; private set; }

    public void Begin(int width, int height)
    {
        _width = width;
        _heightPx = height;
        _height = height;
        _active = true;
        TextureSwitches = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        _active = false;
    }

    uint _lastTexture;

    public void Draw(Texture2D texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices)
    {
        if (!_active || indices.Length < 3) return;
        uint id = texture == null ? Rlgl.GetTextureIdDefault() : _textures.Bind(texture);
        if (id != _lastTexture) { TextureSwitches++; _lastTexture = id; }
        int n = indices.Length - indices.Length % 3;
        // rlgl keeps a texture only for quads (beginning triangles resets it to the default one), so
        // each triangle goes out as a quad whose last corner repeats the third
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        for (int k = 0; k < n; k += 3)
        {
            int a = indices[k], b = indices[k + 1], c = indices[k + 2];
            uint count = (uint)vertices.Length;
            if ((uint)a >= count || (uint)b >= count || (uint)c >= count) continue;
            Emit(in vertices[a]);
            Emit(in vertices[b]);
            Emit(in vertices[c]);
            Emit(in vertices[c]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Emit(in Vertex2D v)
    {
        Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
        Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
        Rlgl.Vertex2f(v.position.X, _height - v.position.Y);
    }

    public void SetClip(Rect? clip)
    {
        if (!_active) return;
        Rlgl.DrawRenderBatchActive();
        if (clip is not Rect r)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        int x0 = Math.Clamp((int)MathF.Floor(r.xMin), 0, _width), y0 = Math.Clamp((int)MathF.Floor(r.yMin), 0, _heightPx);
        int x1 = Math.Clamp((int)MathF.Ceiling(r.xMax), 0, _width), y1 = Math.Clamp((int)MathF.Ceiling(r.yMax), 0, _heightPx);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
