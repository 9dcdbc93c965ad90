using System.Numerics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Art.Island;

namespace IsleAngler.Game.Tests.World;

/// <summary>The sea's mesh: it covers the water exactly once, leaves out only dry land and has no cracks to show.</summary>
public sealed class SeaMeshTests
{
    const float Half = 320f;
    static readonly Vector2 Min = new(-30f, -30f), Max = new(30f, 30f);

    // a round island of radius 15 rising 1 above the water at its centre, the water at 0
    static float Island(float x, float z) => 1f - MathF.Sqrt(x * x + z * z) / 15f;

    static Mesh Ground(Func<float, float, float> height) =>
        TerrainMesh.Build(height, (_, _) => default, Min, Max, 1.25f, -10f, out _, out _, 10f);

    static IEnumerable<(Vector3 a, Vector3 b, Vector3 c)> Triangles(Mesh m)
    {
        var v = m.vertices;
        var t = m.triangles;
        for (int k = 0; k < t.Length; k += 3) yield return (v[t[k]], v[t[k + 1]], v[t[k + 2]]);
    }

    static float UpArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Y / 2f;

    static int Covering(Mesh m, float x, float z)
    {
        int n = 0;
        var p = new Vector2(x, z);
        foreach (var (a, b, c) in Triangles(m))
        {
            float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
            if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0)) n++;
        }
        return n;
    }

    static float Side(Vector2 p, Vector3 a, Vector3 b) => (b.X - a.X) * (p.Y - a.Z) - (b.Z - a.Z) * (p.X - a.X);

    public static TheoryData<string> Meshes => new() { "square", "island", "all water", "all land" };

    static Mesh Build(string which) => which switch
    {
        "square" => SeaMesh.Square(Half, 8),
        "island" => SeaMesh.AroundLand(Half, Min, Max, 2f, Ground(Island), 0f),
        "all water" => SeaMesh.AroundLand(Half, Min, Max, 2f, Ground((_, _) => -1f), 0f),
        _ => SeaMesh.AroundLand(Half, Min, Max, 2f, Ground((_, _) => 5f), 0f),
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangleFacesUpAndNoneOverlap(string which)
    {
        var mesh = Build(which);
        float area = 0f;
        foreach (var (a, b, c) in Triangles(mesh))
        {
            float up = UpArea(a, b, c);
            Assert.True(up > 0f, $"a triangle of '{which}' faces down or is degenerate");
            area += up;
        }
        // overlaps or holes would change the sum (the island's own cells are checked point by point below)
        float dropped = which == "all land" ? (Max.X - Min.X) * (Max.Y - Min.Y) : 0f;
        if (which != "island") Assert.Equal((2f * Half) * (2f * Half) - dropped, area, 0.5f);
        Assert.All(mesh.vertices, v => Assert.Equal(0f, v.Y));
    }

    [Fact]
    public void AnIslandLosesOnlyTheCellsItsGroundCoversAboveTheWater()
    {
        var mesh = SeaMesh.AroundLand(Half, Min, Max, 2f, Ground(Island), 0f);
        // water everywhere outside the shore is covered exactly once, whatever the cells' layout
        for (float x = -29.7f; x < 30f; x += 1.3f)
        for (float z = -29.3f; z < 30f; z += 1.7f)
        {
            if (Island(x, z) > 0f) continue;
            Assert.Equal(1, Covering(mesh, x, z));
        }
        // the dry middle is open, and so the dropped area is most of the island
        Assert.Equal(0, Covering(mesh, 0.3f, 0.7f));
        float kept = Triangles(mesh).Sum(t => UpArea(t.a, t.b, t.c));
        float droppedArea = (2f * Half) * (2f * Half) - kept;
        float islandArea = MathF.PI * 15f * 15f;
        Assert.InRange(droppedArea, islandArea * 0.5f, islandArea);
        // and just inside the shore the sea stays: the ground dips under it within that cell
        Assert.Equal(1, Covering(mesh, 14.6f, 0.2f));
    }

    [Fact]
    public void ABroadFacetThatDipsUnderTheWaterStillHidesTheCellsWhereItStandsAbove()
    {
        // a beach sloping down through the water at x = 14, in facets five cells wide that reach
        // well under it (their far corners stand near x = 20, a third of a metre under)
        static float Slope(float x, float z) => 1f - x / 20f;
        var ground = TerrainMesh.Build(Slope, (_, _) => default, Min, Max, 10f, -10f, out _, out _, 10f);
        var mesh = SeaMesh.AroundLand(Half, Min, Max, 2f, ground, 0.3f);
        Assert.Equal(0, Covering(mesh, 11f, 0.3f));
        // the last cell before the shore reaches down to the water, and beyond it is sea
        Assert.Equal(1, Covering(mesh, 13f, 0.3f));
        Assert.Equal(1, Covering(mesh, 25f, 0.3f));
    }

    [Fact]
    public void NoVertexSitsInsideAnotherTrianglesEdge()
    {
        // such a T-junction lets the rasteriser leave pinholes where the seabed shows through
        var mesh = SeaMesh.AroundLand(Half, Min, Max, 2f, Ground(Island), 0f);
        var v = mesh.vertices;
        var t = mesh.triangles;
        var edges = new HashSet<(int, int)>();
        for (int k = 0; k < t.Length; k += 3)
            for (int e = 0; e < 3; e++)
            {
                int a = t[k + e], b = t[k + (e + 1) % 3];
                edges.Add(a < b ? (a, b) : (b, a));
            }
        foreach (var (a, b) in edges)
        {
            Vector3 pa = v[a], pb = v[b];
            float len = Vector3.Distance(pa, pb);
            for (int i = 0; i < v.Length; i++)
            {
                if (i == a || i == b) continue;
                float along = Vector3.Distance(pa, v[i]) + Vector3.Distance(v[i], pb) - len;
                Assert.False(along < 1e-3f, $"vertex {v[i]} lies on the edge {pa}–{pb}");
            }
        }
    }
}
