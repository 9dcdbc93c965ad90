namespace IsleAngler.Engine.Rendering;

/// <summary>
/// A piece of a sub-mesh small enough for 16-bit indices: which source vertices it holds
/// (chunk vertex i is source vertex VertexMap[i]) and its triangles over those.
/// </summary>
public sealed class MeshChunk
{
    public int[] VertexMap { get; }
    public ushort[] Indices { get; }

    public MeshChunk(int[] vertexMap, ushort[] indices)
    {
        VertexMap = vertexMap;
        Indices = indices;
    }
}

/// <summary>Splits 32-bit indexed triangles into chunks of at most a given number of vertices.</summary>
public static class MeshChunker
{
    /// <summary>Largest vertex count a 16-bit index buffer can address.</summary>
    public const int MaxChunkVertices = 65535;

    /// <summary>
    /// Splits the triangles in order; a triangle never straddles two chunks. When the whole vertex
    /// list fits and compact is off, the single chunk keeps every vertex in source order; otherwise
    /// chunks hold only the vertices their triangles use.
    /// </summary>
    public static List<MeshChunk> Split(ReadOnlySpan<int> indices, int vertexCount, int maxVertices = MaxChunkVertices, bool compact = false)
    {
        if (maxVertices < 3 || maxVertices > MaxChunkVertices) throw new ArgumentOutOfRangeException(nameof(maxVertices));
        if (indices.Length % 3 != 0) throw new ArgumentException("index count must be a multiple of 3", nameof(indices));
        var chunks = new List<MeshChunk>();
        if (indices.Length == 0) return chunks;

        foreach (int i in indices)
            if ((uint)i >= (uint)vertexCount) throw new ArgumentOutOfRangeException(nameof(indices), $"index {i} outside the {vertexCount} vertices");

        if (vertexCount <= maxVertices && !compact)
        {
            var map = new int[vertexCount];
            for (int v = 0; v < vertexCount; v++) map[v] = v;
            var idx = new ushort[indices.Length];
            for (int k = 0; k < idx.Length; k++) idx[k] = (ushort)indices[k];
            chunks.Add(new MeshChunk(map, idx));
            return chunks;
        }

        // slot[v] is v's index in the current chunk when stamp[v] == chunk number
        var slot = new int[vertexCount];
        var stamp = new int[vertexCount];
        int chunkNo = 1;
        var verts = new List<int>(maxVertices);
        var tris = new List<ushort>(Math.Min(indices.Length, maxVertices * 6));

        for (int t = 0; t < indices.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                if (stamp[v] != chunkNo) { fresh++; for (int j = 0; j < k; j++) if (indices[t + j] == v) { fresh--; break; } }
            }
            if (verts.Count + fresh > maxVertices)
            {
                chunks.Add(new MeshChunk(verts.ToArray(), tris.ToArray()));
                verts.Clear();
                tris.Clear();
                chunkNo++;
            }
            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                if (stamp[v] != chunkNo)
                {
                    stamp[v] = chunkNo;
                    slot[v] = verts.Count;
                    verts.Add(v);
                }
                tris.Add((ushort)slot[v]);
            }
        }
        if (tris.Count > 0) chunks.Add(new MeshChunk(verts.ToArray(), tris.ToArray()));
        return chunks;
    }
}
