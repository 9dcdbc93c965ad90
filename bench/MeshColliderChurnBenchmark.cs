/*
 * Measures the life of a large mesh collider inside a running simulation. Setup builds the mesh
 * arrays once, so each run pays only for the collider, a frame with it present, its removal and a
 * frame without it.
 */
using BenchmarkDotNet.Attributes;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Bench;

/// <summary>Making and dropping one 23,100-triangle terrain collider while the simulation runs.</summary>
[MemoryDiagnoser]
public class MeshColliderChurnBenchmark
{
    HeadlessHost _host;
    System.Numerics.Vector3[] _vertices;
    int[] _indices;

    [GlobalSetup]
    public void Setup()
    {
        // One frame lasts exactly one fixed step, so every run advances the simulation by the same
        // amount of time.
        _host = new HeadlessHost { FrameDelta = Time.FixedStep };
        (_vertices, _indices) = TerrainMesh.Build(150, 77, 1f);
        _host.Step(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "build, step, drop a 23,100-triangle mesh")]
    public void BuildStepDrop()
    {
        var go = new GameObject("chunk");
        go.AddComponent<MeshCollider>().SetMesh(_vertices, _indices);
        _host.Step(1);
        EngineObject.DestroyImmediate(go);
        _host.Step(1);
    }
}
