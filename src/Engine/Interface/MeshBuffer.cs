using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Interface;

/// <summary>
/// Triangles of one graphic in its rectangle's local space, split into runs that share a texture.
/// Arrays grow and are reused, so rebuilding allocates nothing once warm.
/// </summary>
public sealed class MeshBuffer
{
    public struct Run
    {
        public Texture2D texture;
        public int vertexStart, vertexCount, indexStart, indexCount;
    }

    Vertex2D[] _vertices = new Vertex2D[16];
    int[] _indices = new int[24];
    Run[] _runs = new Run[2];
    int _vertexCount, _indexCount, _runCount;

    public int VertexCount => _vertexCount;
    public int IndexCount => _indexCount;
    public int RunCount => _runCount;
    public ReadOnlySpan<Vertex2D> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ref readonly Run GetRun(int i) => ref _runs[i];
    internal Vertex2D[] RawVertices => _vertices;
    internal int[] RawIndices => _indices;

    public void Clear() => _vertexCount = _indexCount = _runCount = 0;

    /// <summary>Starts a run for a texture (continues the last run when it has the same texture).</summary>
    public void Use(Texture2D texture)
    {
        if (_runCount > 0 && _runs[_runCount - 1].texture == texture) return;
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new Run { texture = texture, vertexStart = _vertexCount, indexStart = _indexCount };
    }

    /// <summary>Adds a vertex to the current run; returns its index within the run.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        if (_runCount == 0) Use(null);
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = new Vertex2D(position, uv, color);
        ref var run = ref _runs[_runCount - 1];
        return run.vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + 3));
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
        _runs[_runCount - 1].indexCount += 3;
    }

    /// <summary>An axis-aligned quad from its minimum and maximum corners and uv corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        int a = AddVertex(min, uvMin, color);
        AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddTriangle(a, a + 1, a + 2);
        AddTriangle(a, a + 2, a + 3);
    }

    /// <summary>Total area of the triangles (tests and fill checks).</summary>
    public float Area()
    {
        float sum = 0f;
        for (int r = 0; r < _runCount; r++)
        {
            ref var run = ref _runs[r];
            for (int i = 0; i < run.indexCount; i += 3)
            {
                Vector2 a = _vertices[run.vertexStart + _indices[run.indexStart + i]].position;
                Vector2 b = _vertices[run.vertexStart + _indices[run.indexStart + i + 1]].position;
                Vector2 c = _vertices[run.vertexStart + _indices[run.indexStart + i + 2]].position;
                sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            }
        }
        return sum;
    }
}
