/*
 * Checks mesh colliders from the bare triangle tree up to a running simulation. The tree is
 * compared with BruteForce, a slow search that shares no code with it, while the other tests go
 * through the static physics API and so open a scene host first. Hills supplies repeatable uneven
 * ground, which lets a test rebuild a terrain's vertices and know where a probe must land. The
 * last two tests cover colliders that are added and destroyed between steps, and mesh input that
 * must be rejected.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using PhysicsApi = IsleAngler.Engine.Physics.Physics;

namespace IsleAngler.Engine.Tests.Physics;

public class MeshColliderTests
{
    /// <summary>
    /// Depends only on x and z, so two grids built with the same arguments get identical vertices;
    /// GroundProbesOnATransformedTerrain relies on that.
    /// </summary>
    static float Hills(float x, float z) => 6f * GradientNoise.Sample(x * 0.07f, z * 0.07f) + 0.5f * MathF.Sin(x);

    /// <summary>Nearest hit by testing every triangle (Möller–Trumbore, two-sided).</summary>
    static float BruteForce(Vector3[] v, int[] idx, Vector3 o, Vector3 d)
    {
        // Infinity stands for a miss, and the caller tests for it.
        float best = float.PositiveInfinity;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = v[idx[i]], e1 = v[idx[i + 1]] - a, e2 = v[idx[i + 2]] - a;
            Vector3 p = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, p);
            // A determinant near zero means the ray runs parallel to the triangle or the triangle
            // has no area, and dividing by it would blow up. Taking the absolute value keeps
            // triangles of both windings.
            if (MathF.Abs(det) < 1e-12f) continue;
            Vector3 s = o - a;
            float u = Vector3.Dot(s, p) / det;
            // The small tolerance lets a ray through a shared edge or vertex count for the
            // neighbouring triangles, rather than slip between them through rounding.
            if (u < -1e-5f || u > 1f + 1e-5f) continue;
            Vector3 q = Vector3.Cross(s, e1);
            float w = Vector3.Dot(d, q) / det;
            if (w < -1e-5f || u + w > 1f + 1e-5f) continue;
            float t = Vector3.Dot(e2, q) / det;
            // Hits behind the origin have negative t and are dropped. On a tie the first triangle
            // stays, which is harmless as only the distance is returned.
            if (t >= 0f && t < best) best = t;
        }
        return best;
    }

    [Fact]
    public void TriangleTreeAgreesWithTestingEveryTriangle()
    {
        var (v, idx) = Scene.Grid(60, 31, 1f, Hills);
        var tree = new TriangleBvh(v, idx);
        // The fixed seed gives the same rays on each run, so a reported failure can be repeated.
        var rnd = new Random(11);
        float R(float a, float b) => a + (float)rnd.NextDouble() * (b - a);
        var rays = new List<(Vector3 o, Vector3 d)>();
        // straight down through grid vertices, along edges and at random points
        for (int i = 0; i < 200; i++)
        {
            float x = MathF.Round(R(-30f, 30f)), z = MathF.Round(R(-15f, 15f));
            rays.Add((new Vector3(x, 50f, z), -Vector3.UnitY));
            rays.Add((new Vector3(x + 0.5f, 50f, z), -Vector3.UnitY));
            rays.Add((new Vector3(R(-31f, 31f), 50f, R(-16f, 16f)), -Vector3.UnitY));
        }
        // slanted and grazing rays from all sides
        for (int i = 0; i < 300; i++)
        {
            var o = new Vector3(R(-40f, 40f), R(-10f, 20f), R(-25f, 25f));
            // Unit length makes t a distance, so the 1e-3 tolerance below means the same for each
            // ray.
            var d = Vector3.Normalize(new Vector3(R(-1f, 1f), R(-1f, 0.3f), R(-1f, 1f)));
            rays.Add((o, d));
        }

        foreach (var (o, d) in rays)
        {
            float expected = BruteForce(v, idx, o, d);
            bool hit = tree.Raycast(o, d, float.MaxValue, out float t, out int tri, out _);
            // Hit or miss is compared first, because the expected distance is infinite on a miss
            // and only a hit has a t worth comparing.
            Assert.True(hit == !float.IsPositiveInfinity(expected), $"ray {o} {d}: tree {hit}, brute force {expected}");
            if (hit) Assert.Equal(expected, t, 1e-3f);
        }
    }

    [Fact]
    public void GroundProbesOnATransformedTerrain()
    {
        using var host = Scene.Host();
        var terrain = Scene.Terrain("island", new Vector3(100f, -2f, 50f), 30, 20, 1f, Hills);
        terrain.transform.rotation = Quat.Euler(0f, 90f, 0f);
        terrain.transform.localScale = new Vector3(2f, 0.5f, 2f);
        // Must use the same size, spacing and height function as the terrain above, or the indices
        // below would name other points.
        var (v, _) = Scene.Grid(30, 20, 1f, Hills);

        // vertex k of the grid, in world space, is straight below a probe from above
        foreach (int k in new[] { 0, 37, 200, 451, v.Length - 1 })
        {
            // The yaw leaves heights alone, so a local height h ends at 0.5h - 2: a vertex at
            // height 2 lies at y = -1 in the world.
            Vector3 world = terrain.transform.TransformPoint(v[k]);
            Assert.True(PhysicsApi.Raycast(world + new Vector3(0f, 50f, 0f), -Vector3.UnitY, out var hit, 100f), $"vertex {k}");
            Assert.Equal(world.Y, hit.point.Y, 1e-3f);
            Assert.True(hit.normal.Y > 0f, "the normal faces the ray whatever the winding");
            // The scale is uneven, so a normal carried through the transform has to be normalised
            // again to pass.
            Assert.Equal(1f, hit.normal.Length(), 1e-4f);
        }
    }

    [Fact]
    public void ChunksComeAndGoWhileTheSimulationRuns()
    {
        using var host = Scene.Host();
        var first = Scene.Terrain("chunk0", Vector3.Zero, 20, 20, 1f, (x, z) => 0f);
        var rider = Scene.Ball("rider", new Vector3(0f, 1f, 0f));
        host.Step(30);
        Assert.Equal(0.5f, rider.transform.position.Y, 0.05f);

        for (int i = 1; i <= 4; i++)
        {
            var chunk = Scene.Terrain("chunk" + i, new Vector3(0f, -5f * i, 0f), 20, 20, 1f, (x, z) => 0f);
            // The new chunk exists before the old one goes. The old one lies 5 higher, so the
            // probe below can only report the new chunk once the old is really gone.
            EngineObject.Destroy(first.gameObject);
            host.Step(1);
            // Probes at x = z = 3, clear of the ball, which falls along x = z = 0.
            Assert.True(PhysicsApi.Raycast(new Vector3(3f, 10f, 3f), -Vector3.UnitY, out var hit, 100f));
            Assert.Same(chunk, hit.collider);
            // Falling 5 units takes about 1.01 s without damping, roughly 51 steps of 0.02 s, so
            // 61 steps leave a little time to settle.
            host.Step(60);
            Assert.Equal(-5f * i + 0.5f, rider.transform.position.Y, 0.05f); // fell onto the new chunk
            first = chunk;
        }
    }

    [Fact]
    public void BadMeshDataIsRefused()
    {
        using var host = Scene.Host();
        var m = Scene.Object("m", Vector3.Zero).AddComponent<MeshCollider>();
        var v = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        // In turn: an index count that is not a multiple of three, an index past the last vertex,
        // a negative index, and a vertex that is not a number.
        Assert.Throws<ArgumentException>(() => m.SetMesh(v, new[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => m.SetMesh(v, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => m.SetMesh(v, new[] { 0, 1, -1 }));
        Assert.Throws<ArgumentException>(() => m.SetMesh(new[] { Vector3.Zero, new Vector3(float.NaN, 0, 0), Vector3.UnitZ }, new[] { 0, 1, 2 }));
        // degenerate triangles are skipped, the rest still collide
        m.SetMesh(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector3(2, 0, 0) }, new[] { 0, 1, 3, 0, 2, 1 });
        // Triangle 0, 1, 3 lies on the x axis and has no area. The ray meets triangle 0, 2, 1,
        // which holds the point since 0.2 + 0.2 is below 1.
        Assert.True(PhysicsApi.Raycast(new Vector3(0.2f, 1f, 0.2f), -Vector3.UnitY, 2f));
    }
}
