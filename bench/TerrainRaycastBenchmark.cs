/*
 * Measures downward raycasts against a generated terrain, and holds the mesh builder that supplies
 * it. Setup places the terrain and 300 capsules on separate layers, steps the host, then lays out
 * a grid of ray origins above the ground. The benchmark casts them all with a mask for the terrain
 * layer alone and returns the hit count, which setup also uses to check the scene before
 * measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Bench;

/// <summary>
/// Ground probes over an island: 40,000 straight-down rays against a 150 × 77 cell terrain mesh
/// (23,100 triangles) with a few hundred other colliders on another layer.
/// </summary>
[MemoryDiagnoser]
public class TerrainRaycastBenchmark
{
    const int CellsX = 150, CellsZ = 77, Rays = 200;
    const float Cell = 1f;
    const int TerrainLayer = 8, DetailLayer = 9;

    HeadlessHost _host;
    Vector3[] _origins;
    int _mask;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { FrameDelta = Time.FixedStep };
        var (vertices, indices) = TerrainMesh.Build(CellsX, CellsZ, Cell);
        var terrain = new GameObject("terrain") { layer = TerrainLayer };
        terrain.AddComponent<MeshCollider>().SetMesh(vertices, indices);

        // The fixed seed scatters the capsules the same way on each run, which keeps results
        // comparable.
        var rnd = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            var tree = new GameObject("tree" + i) { layer = DetailLayer };
            tree.transform.position = new Vector3((float)(rnd.NextDouble() - 0.5) * CellsX, 3f, (float)(rnd.NextDouble() - 0.5) * CellsZ);
            tree.AddComponent<CapsuleCollider>();
        }
        _host.Step(2);

        // Dividing by Rays - 1 puts the outer rays right on the terrain's border: i = 0 gives x =
        // -75 and i = 199 gives x = 75. From y = 100 a ray of length 200 reaches down to y = -100.
        _origins = new Vector3[Rays * Rays];
        for (int j = 0; j < Rays; j++)
        for (int i = 0; i < Rays; i++)
            _origins[j * Rays + i] = new Vector3((i / (Rays - 1f) - 0.5f) * CellsX, 100f, (j / (Rays - 1f) - 0.5f) * CellsZ);
        _mask = 1 << TerrainLayer;
        if (GroundProbes() != _origins.Length) throw new InvalidOperationException("every probe should find the ground");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "40,000 straight-down rays")]
    public int GroundProbes()
    {
        int hits = 0;
        foreach (var o in _origins)
            if (Physics.Raycast(o, -Vector3.UnitY, out _, 200f, _mask)) hits++;
        return hits;
    }
}

/// <summary>
/// Builds a grid of noise-shaped ground centred on the origin in x and z, with two triangles per
/// cell.
/// </summary>
internal static class TerrainMesh
{
    public static (Vector3[] vertices, int[] indices) Build(int cellsX, int cellsZ, float cell)
    {
        // A row of n cells has n + 1 vertices, so 150 × 77 cells need 151 × 78 = 11,778.
        var v = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        for (int j = 0; j <= cellsZ; j++)
        for (int i = 0; i <= cellsX; i++)
        {
            float x = (i - cellsX / 2f) * cell, z = (j - cellsZ / 2f) * cell;
            v[j * (cellsX + 1) + i] = new Vector3(x, 8f * GradientNoise.Sample(x * 0.05f, z * 0.05f) - 2f, z);
        }
        var idx = new int[cellsX * cellsZ * 6];
        int k = 0;
        for (int j = 0; j < cellsZ; j++)
        for (int i = 0; i < cellsX; i++)
        {
            // The corners run a, b along x and c, d one row further in z. With 150 cells per row
            // the first cell has 0, 1, 151, 152 and gives triangles (0, 151, 1) and (1, 151, 152),
            // both wound so that their right-hand normal points up.
            int a = j * (cellsX + 1) + i, b = a + 1, c = a + cellsX + 1, d = c + 1;
            idx[k++] = a; idx[k++] = c; idx[k++] = b;
            idx[k++] = b; idx[k++] = c; idx[k++] = d;
        }
        return (v, idx);
    }
}
