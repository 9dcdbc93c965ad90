using System.Numerics;
using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Bench.Rendering;

/// <summary>
/// The CPU side of a frame: collecting, culling and sorting 2,000 renderers (half of them in view,
/// a quarter transparent) for one camera, plus splitting a 69,000-vertex mesh for upload.
/// The rendered frame rate itself is measured in the window with --stats (see the report).
/// </summary>
[MemoryDiagnoser]
public class CollectionBenchmark
{
    HeadlessHost _host;
    Camera _camera;
    readonly RenderCollector _collector = new();
    int[] _bigIndices;
    int _bigVertexCount;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var cam = new GameObject("cam");
        _camera = cam.AddComponent<Camera>();
        var mesh = new Mesh { vertices = new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) } };
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        var opaque = new[] { new Material(Shader.Lit), new Material(Shader.Lit), new Material(Shader.Unlit) };
        var glass = new Material(Shader.Sprite);
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("r" + i);
            // every other one behind the camera
            float z = (i % 2 == 0 ? 1 : -1) * (5 + i % 97);
            go.transform.position = new Vector3((i % 13) - 6, (i % 7) - 3, z);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = i % 4 == 0 ? glass : opaque[i % 3];
        }
        _host.Step();

        int cells = 299, rows = 229;
        _bigVertexCount = (cells + 1) * (rows + 1);
        var idx = new List<int>();
        for (int y = 0; y < rows; y++)
        for (int x = 0; x < cells; x++)
        {
            int a = y * (cells + 1) + x;
            idx.AddRange(new[] { a, a + cells + 1, a + 1, a + 1, a + cells + 1, a + cells + 2 });
        }
        _bigIndices = idx.ToArray();
    }

    [Benchmark]
    public int CollectOneCamera()
    {
        _collector.Collect(_camera, _camera.View(540, 960));
        return _collector.items.Count;
    }

    [Benchmark]
    public int SplitLargeMesh() => MeshChunker.Split(_bigIndices, _bigVertexCount).Count;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
