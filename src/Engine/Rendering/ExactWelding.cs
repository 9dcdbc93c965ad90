using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Meshes built with private corners per triangle but smooth shading (generated terrain) repeat
/// identical vertices many times over. Sharing the exact duplicates lets the rasteriser transform
/// each once; nothing drawn changes.
/// </summary>
internal static class ExactWelding
{
    internal sealed class Result
    {
        public Vector3[] positions;
        public Vector3[] normals;
        public Color32[] colors;
        public Vector2[] uv;
        public int[][] subMeshes;
    }

    /// <summary>The welded arrays, or null when fewer than a quarter of the vertices are duplicates.</summary>
    public static Result Weld(Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uv, IReadOnlyList<int[]> subMeshes)
    {
        int n = positions.Length;
        bool hasN = normals != null && normals.Length >= n;
        bool hasC = colors != null && colors.Length >= n;
        bool hasUv = uv != null && uv.Length >= n;
        var map = new int[n];
        var first = new Dictionary<(Vector3, Vector3, Color32, Vector2), int>(n / 2);
        var kept = new List<int>(n / 2);
        for (int v = 0; v < n; v++)
        {
            var key = (positions[v], hasN ? normals[v] : Vector3.Zero, hasC ? colors[v] : default, hasUv ? uv[v] : Vector2.Zero);
            if (!first.TryGetValue(key, out int w))
            {
                w = kept.Count;
                first.Add(key, w);
                kept.Add(v);
            }
            map[v] = w;
        }
        if (kept.Count > n * 3 / 4) return null;

        var r = new Result
        {
            positions = new Vector3[kept.Count],
            normals = hasN ? new Vector3[kept.Count] : null,
            colors = hasC ? new Color32[kept.Count] : null,
            uv = hasUv ? new Vector2[kept.Count] : null,
            subMeshes = new int[subMeshes.Count][],
        };
        for (int i = 0; i < kept.Count; i++)
        {
            int v = kept[i];
            r.positions[i] = positions[v];
            if (hasN) r.normals[i] = normals[v];
            if (hasC) r.colors[i] = colors[v];
            if (hasUv) r.uv[i] = uv[v];
        }
        for (int s = 0; s < subMeshes.Count; s++)
        {
            var src = subMeshes[s];
            var dst = new int[src.Length];
            for (int i = 0; i < src.Length; i++) dst[i] = map[src[i]];
            r.subMeshes[s] = dst;
        }
        return r;
    }
}
