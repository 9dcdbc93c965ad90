using System.Numerics;
using IsleAngler.Game.Data;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.Voyage.Terrain;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>Chunk coordinates and seeds, the height field and the chunk mesh, without a scene.</summary>
public class VoyageTerrainTests
{
    static readonly Vector2 Offset = new(12345f, 23456f);

    /// <summary>The chunk at a coordinate as the streamer builds it, with the first voyage style.</summary>
    static (VoyageChunk chunk, TerrainMeshData data) Chunk(int cx, int cz, IslandGeneratorConfig style = null)
    {
        var centre = new Vector2(cx * 14, cz * 14);
        var chunk = new VoyageChunk
        {
            min = centre - new Vector2(7f),
            max = centre + new Vector2(7f),
            perlinOffset = Offset,
            voyageGeneratorConfig = new VoyageGeneratorConfig(),
            islandGeneratorConfig = style ?? IslandStyles.VoyageCandidates()[0],
        };
        return (chunk, chunk.BuildTerrain());
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(7f, 0f, 0, 0)]
    [InlineData(21f, 0f, 2, 0)]
    [InlineData(-7f, 0f, 0, 0)]
    [InlineData(-21f, 0f, -2, 0)]
    [InlineData(7.01f, -7.01f, 1, -1)]
    [InlineData(100f, 4999f, 7, 357)]
    public void The_focus_chunk_is_the_nearest_integer_with_halves_to_even(float x, float z, int cx, int cz) =>
        Assert.Equal((cx, cz), VoyageGenerator.FocusChunk(new Vector3(x, 3f, z), 14));

    [Theory]
    [InlineData(0, 0, 500500)]
    [InlineData(-1, 2, 499502)]
    [InlineData(357, -357, 857143)]
    [InlineData(-357, 357, 143857)]
    public void Chunk_seeds_come_from_the_coordinate_alone(int cx, int cz, int seed) =>
        Assert.Equal(seed, VoyageChunk.ChunkSeed((cx, cz)));

    [Fact]
    public void A_chunk_is_nine_rows_of_eight_points_and_112_triangles_of_private_corners_in_three_sub_meshes()
    {
        var (chunk, data) = Chunk(5, -3);
        Assert.Equal(72, chunk.verticesRaw.Count);
        Assert.Equal(112, data.TriangleCount);
        Assert.Equal(336, data.vertices.Length);
        Assert.Equal(3, data.subMeshes.Length);
        // the first row on the lower edge, the last one exactly on the upper edge, odd rows shifted
        Assert.Equal(chunk.min.Y, chunk.verticesRaw[0].Z);
        Assert.Equal(chunk.max.Y, chunk.verticesRaw[71].Z);
        Assert.Equal(chunk.min.X + VoyageChunk.OddRowShift, chunk.verticesRaw[8].X);
        // every triangle sits in the sub-mesh its corners call for, and faces up
        var style = chunk.islandGeneratorConfig;
        for (int s = 0; s < 3; s++)
            for (int i = 0; i < data.subMeshes[s].Length; i += 3)
            {
                var t = data.subMeshes[s];
                Vector3 a = data.vertices[t[i]], b = data.vertices[t[i + 1]], c = data.vertices[t[i + 2]];
                float top = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
                bool flat = MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(b.Y - c.Y) < 0.01f && MathF.Abs(a.Y - c.Y) < 0.01f;
                int expected = top <= style.landHeight ? 0 : !flat ? 1 : top > 0f ? 2 : 1;
                Assert.Equal(expected, s);
                Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
            }
    }

    [Fact]
    public void The_same_chunk_is_built_identically_and_neighbours_share_their_edge_points()
    {
        var (a, first) = Chunk(20, 31);
        var (_, again) = Chunk(20, 31);
        Assert.Equal(first.vertices, again.vertices);
        Assert.Equal(first.normals, again.normals);

        var (north, _) = Chunk(20, 32);
        var (east, _) = Chunk(21, 31);
        // the top row of a chunk is the bottom row of the one above it
        Assert.Equal(a.verticesRaw.Skip(64), north.verticesRaw.Take(8));
        // each row's last point is the first point of the row in the chunk to the east
        for (int row = 0; row < 9; row++)
            Assert.Equal(a.verticesRaw[row * 8 + 7], east.verticesRaw[row * 8]);
    }

    [Fact]
    public void The_home_basin_sinks_to_minus_15_at_the_origin_and_halfway_at_35()
    {
        var (chunk, _) = Chunk(0, 0);
        Assert.Equal(-15f, chunk.GetHeightMap(Vector2.Zero));

        var voyage = new VoyageGeneratorConfig();
        var flat = new IslandGeneratorConfig { landHeight = 1000f };
        var field = new VoyageChunk.HeightField(Offset, voyage, flat);
        float outside = field.Height(3500f, 0f);
        float b = Engine.Maths.GradientNoise.Sample(Offset.X + 35f * voyage.baseLayerPerlinScale, Offset.Y);
        float d = Engine.Maths.GradientNoise.Sample(Offset.X + 35f * voyage.detailLayerPerlinScale, Offset.Y);
        float noise = (2f * b - 1f) * 25f - 8f + (2f * d - 1f) * 5f;
        Assert.Equal((noise - 15f) / 2f, field.Height(35f, 0f), 4);
        Assert.NotEqual(outside, -15f);
    }

    [Theory]
    [InlineData(1.5f, 0f, 1.5f)]       // at the land height: unchanged
    [InlineData(1.51f, 0f, 1.5f)]      // just above: the first terrace
    [InlineData(-3f, 0f, -3f)]         // under water: untouched
    [InlineData(4f, 0f, 3f)]           // 2.75 to the nearest 1.5
    [InlineData(40f, 0f, 4.5f)]        // capped
    [InlineData(4f, 0.5f, 3.5f)]       // the style's offset comes last
    public void Heights_above_the_land_are_terraced(float h, float offset, float expected) =>
        Assert.Equal(expected, TerrainSurface.Terrace(h, new IslandGeneratorConfig { verticalOffset = offset }), 5);

    [Fact]
    public void A_terrace_that_rounds_to_zero_stands_at_a_quarter()
    {
        var lowLand = new IslandGeneratorConfig { landHeight = -1f };
        Assert.Equal(0.25f, TerrainSurface.Terrace(-0.5f, lowLand));
    }
}
