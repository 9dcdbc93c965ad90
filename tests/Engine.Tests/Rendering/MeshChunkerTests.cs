/*
 * Checks that splitting a mesh into chunks with 16-bit indices loses nothing. Grid makes triangle
 * lists with shared corners, MeshChunker splits them, and AssertFaithful turns the chunks back
 * into one list to compare with the source. The remaining tests pin down the vertex maps of a mesh
 * that fits and the refusal of malformed input.
 */
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Rendering;

public class MeshChunkerTests
{
    /// <summary>A grid of quads with shared corners, the shape of a large terrain.</summary>
    static int[] Grid(int cellsX, int cellsY, out int vertexCount)
    {
        vertexCount = (cellsX + 1) * (cellsY + 1);
        var idx = new List<int>();
        for (int y = 0; y < cellsY; y++)
        for (int x = 0; x < cellsX; x++)
        {
            int a = y * (cellsX + 1) + x, b = a + 1, c = a + cellsX + 1, d = c + 1;
            idx.AddRange(new[] { a, c, b, b, c, d });
        }
        return idx.ToArray();
    }

    /// <summary>
    /// Rebuilds the source by looking up each chunk-local index in that chunk's VertexMap. The
    /// final comparison is by order, so the chunks must come in source order and triangles may not
    /// be reordered or rotated.
    /// </summary>
    static void AssertFaithful(int[] source, int vertexCount, List<MeshChunk> chunks, int maxVertices)
    {
        var rebuilt = new List<int>();
        foreach (var ch in chunks)
        {
            Assert.InRange(ch.VertexMap.Length, 1, maxVertices);
            Assert.Equal(0, ch.Indices.Length % 3);
            foreach (ushort i in ch.Indices)
            {
                // Checked before the lookup, so a bad index fails with this message instead of an
                // out-of-range exception.
                Assert.True(i < ch.VertexMap.Length, "chunk index beyond its vertices");
                rebuilt.Add(ch.VertexMap[i]);
            }
            Assert.All(ch.VertexMap, v => Assert.InRange(v, 0, vertexCount - 1));
        }
        // every triangle, in order, with the same corners
        Assert.Equal(source, rebuilt.ToArray());
    }

    [Fact]
    public void A_69000_vertex_mesh_splits_into_16_bit_chunks_that_rebuild_it_exactly()
    {
        // 300 × 230 corners make 69,000 vertices, more than the 65,536 a 16-bit index can tell
        // apart, so at least two chunks are needed.
        int[] idx = Grid(299, 229, out int n);
        Assert.True(n >= 69_000, $"fixture has {n} vertices");
        var chunks = MeshChunker.Split(idx, n);
        Assert.True(chunks.Count >= 2);
        AssertFaithful(idx, n, chunks, MeshChunker.MaxChunkVertices);
    }

    /// <summary>
    /// The limits lie well below the vertex counts (a 10 × 10 grid has 121), except for the last
    /// case, where 21 × 21 = 441.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 5)]
    [InlineData(10, 10, 7)]
    [InlineData(3, 40, 9)]
    [InlineData(50, 2, 64)]
    [InlineData(20, 20, 441)] // exactly fits
    public void Small_chunk_limits_are_respected(int cx, int cy, int max)
    {
        int[] idx = Grid(cx, cy, out int n);
        AssertFaithful(idx, n, MeshChunker.Split(idx, n, max), max);
        AssertFaithful(idx, n, MeshChunker.Split(idx, n, max, compact: true), max);
    }

    [Fact]
    public void A_mesh_that_fits_keeps_its_vertices_unless_compacted()
    {
        // 6 vertices, the triangle uses 3 of them
        int[] idx = { 4, 1, 5 };
        // A mesh within the limit gets an identity map, including the unused vertices 0, 2 and 3,
        // and its indices stay as they were.
        var whole = Assert.Single(MeshChunker.Split(idx, 6));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, whole.VertexMap);
        Assert.Equal(new ushort[] { 4, 1, 5 }, whole.Indices);

        // Compacting numbers vertices by first use, so 4, 1, 5 become 0, 1, 2 and the map leads
        // back to the source.
        var compact = Assert.Single(MeshChunker.Split(idx, 6, compact: true));
        Assert.Equal(new[] { 4, 1, 5 }, compact.VertexMap);
        Assert.Equal(new ushort[] { 0, 1, 2 }, compact.Indices);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 7 }, 3)]   // index outside the vertices
    [InlineData(new[] { 0, -1, 2 }, 3)]
    [InlineData(new[] { 0, 1 }, 3)]      // not whole triangles
    public void Bad_indices_are_refused(int[] idx, int vertexCount)
    {
        // ThrowsAny also accepts types derived from ArgumentException, such as
        // ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => MeshChunker.Split(idx, vertexCount));
    }
}
