/*
 * Checks that MeshTiler.Split cuts a triangle list into groups that lose nothing, keep the input
 * order and each stay within a limited part of the ground. Ground builds the input grid and
 * Triangles turns an index array into triples, so input and output can be compared triangle by
 * triangle. The second test feeds a mesh with no extent in x or z, which must come back whole.
 */
using System.Numerics;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Rendering;

public class MeshTilerTests
{
    /// <summary>A cellsX × cellsZ grid of unit quads on the ground, two triangles each, from the origin.</summary>
    static (Vector3[] vertices, int[] indices) Ground(int cellsX, int cellsZ)
    {
        var v = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        // Heights cycle through 0 to 0.4, so the ground is uneven: the vertex at x 1, z 0 gets 0.1
        // * (7 % 5) = 0.2.
        for (int z = 0; z <= cellsZ; z++)
        for (int x = 0; x <= cellsX; x++)
            v[z * (cellsX + 1) + x] = new Vector3(x, 0.1f * ((x * 7 + z * 3) % 5), z);
        var idx = new List<int>();
        for (int z = 0; z < cellsZ; z++)
        for (int x = 0; x < cellsX; x++)
        {
            // With cellsX 100 the first cell has a 0, b 1, c 101 and d 102, giving triangles (0,
            // 101, 1) and (1, 101, 102).
            int a = z * (cellsX + 1) + x, b = a + 1, c = a + cellsX + 1, d = c + 1;
            idx.AddRange(new[] { a, c, b, b, c, d });
        }
        return (v, idx.ToArray());
    }

    static IEnumerable<(int, int, int)> Triangles(int[] idx)
    {
        for (int i = 0; i < idx.Length; i += 3) yield return (idx[i], idx[i + 1], idx[i + 2]);
    }

    [Theory]
    [InlineData(100, 100, 2000)]   // 20,000 triangles on a square
    [InlineData(200, 20, 2000)]    // a long strip
    [InlineData(30, 30, 2000)]     // small: one group
    public void Tiles_hold_every_triangle_once_in_their_order_and_lie_apart(int cellsX, int cellsZ, int perTile)
    {
        var (v, idx) = Ground(cellsX, cellsZ);
        var groups = MeshTiler.Split(idx, v, perTile);
        int triangles = idx.Length / 3;

        // Sorting both sides ignores how groups are arranged, while a lost or doubled triangle
        // still makes the lists differ.
        Assert.Equal(Triangles(idx).OrderBy(t => t), groups.SelectMany(Triangles).OrderBy(t => t));
        var position = Triangles(idx).Select((t, i) => (t, i)).ToDictionary(p => p.t, p => p.i);
        foreach (var g in groups)
        {
            var order = Triangles(g).Select(t => position[t]).ToList();
            Assert.Equal(order.OrderBy(i => i), order);
        }
        if (triangles <= perTile)
        {
            Assert.Single(groups);
            return;
        }
        // For 20,000 triangles at 2000 per tile this allows 5 to 20 groups, and the next line
        // allows 500 to 8000 triangles in each.
        Assert.InRange(groups.Count, triangles / perTile / 2, triangles / perTile * 2);
        Assert.All(groups, g => Assert.InRange(g.Length / 3, perTile / 4, perTile * 4));
        // tiles cover parts of the ground, not stripes of the whole of it
        Assert.All(groups, g =>
        {
            var used = g.Distinct().ToArray();
            var box = MeshTiler.BoundsOf(used, v);
            Assert.True(box.size.X * box.size.Z < cellsX * cellsZ * 4f / groups.Count, $"tile {box}");
        });
    }

    [Fact]
    public void A_mesh_standing_on_one_spot_stays_one_group()
    {
        // a tall column: every centre has the same x and z
        var v = new List<Vector3>();
        var idx = new List<int>();
        for (int i = 0; i < 3000; i++)
        {
            v.Add(new Vector3(0f, i, 0f));
            v.Add(new Vector3(0f, i + 1, 0f));
            v.Add(new Vector3(0f, i + 0.5f, 0f));
            idx.AddRange(new[] { 3 * i, 3 * i + 1, 3 * i + 2 });
        }
        var groups = MeshTiler.Split(idx.ToArray(), v.ToArray());
        // Comparing with the whole index list also proves that the order is unchanged.
        Assert.Equal(idx, Assert.Single(groups));
    }
}
