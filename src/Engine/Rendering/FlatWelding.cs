using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Flat-shaded meshes repeat every corner for every face, three vertices per triangle. Drawn with
/// flat interpolation only one vertex of a triangle (the last, GL's provoking vertex) has to carry
/// the face's normal and colour, so the other corners can be shared: this rebuilds such a mesh
/// with about one vertex per triangle, which is what the software rasteriser spends its time on.
/// </summary>
internal static class FlatWelding
{
    internal sealed class Result
    {
        public Vector3[] positions;
        public Vector3[] normals;
        public Color32[] colors;
        public Vector2[] uv;
        public int[][] subMeshes;
    }

    /// <summary>The welded mesh, or null when some triangle's corners differ in normal or colour.</summary>
    public static Result Weld(Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uv, IReadOnlyList<int[]> subMeshes)
    {
        if (normals == null || normals.Length < positions.Length) return null;
        bool hasColors = colors != null && colors.Length >= positions.Length;
        bool hasUv = uv != null && uv.Length >= positions.Length;
        var white = new Color32(255, 255, 255, 255);

        var outP = new List<Vector3>(positions.Length / 2);
        var outN = new List<Vector3>(positions.Length / 2);
        var outC = new List<Color32>(positions.Length / 2);
        var outUv = new List<Vector2>(positions.Length / 2);
        var claimed = new List<bool>(positions.Length / 2);
        var byCorner = new Dictionary<(Vector3, Vector2), int>(positions.Length / 2);
        var result = new Result { subMeshes = new int[subMeshes.Count][] };

        int WeldCorner(int v)
        {
            Vector2 t = hasUv ? uv[v] : Vector2.Zero;
            if (byCorner.TryGetValue((positions[v], t), out int w)) return w;
            w = outP.Count;
            byCorner[(positions[v], t)] = w;
            outP.Add(positions[v]);
            outN.Add(normals[v]);
            outC.Add(hasColors ? colors[v] : white);
            outUv.Add(t);
            claimed.Add(false);
            return w;
        }

        for (int s = 0; s < subMeshes.Count; s++)
        {
            int[] tris = subMeshes[s];
            var outTris = new int[tris.Length];
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                Vector3 n = normals[a];
                Color32 col = hasColors ? colors[a] : white;
                if (normals[b] != n || normals[c] != n) return null;
                if (hasColors && (!colors[b].Equals(col) || !colors[c].Equals(col))) return null;

                int wa = WeldCorner(a), wb = WeldCorner(b), wc = WeldCorner(c);
                // rotations keep the winding; the last corner is the one that carries the face
                Span<int> r = stackalloc int[9] { wa, wb, wc, wb, wc, wa, wc, wa, wb };
                int pick = -1;
                for (int k = 0; k < 3 && pick < 0; k++)
                {
                    int last = r[k * 3 + 2];
                    if (!claimed[last] || (outN[last] == n && outC[last].Equals(col))) pick = k;
                }
                if (pick < 0)
                {
                    int dup = outP.Count;
                    outP.Add(outP[wc]);
                    outN.Add(n);
                    outC.Add(col);
                    outUv.Add(outUv[wc]);
                    claimed.Add(true);
                    outTris[i] = wa; outTris[i + 1] = wb; outTris[i + 2] = dup;
                    continue;
                }
                int p = r[pick * 3 + 2];
                claimed[p] = true;
                outN[p] = n;
                outC[p] = col;
                outTris[i] = r[pick * 3];
                outTris[i + 1] = r[pick * 3 + 1];
                outTris[i + 2] = p;
            }
            result.subMeshes[s] = outTris;
        }
        result.positions = outP.ToArray();
        result.normals = outN.ToArray();
        result.colors = outC.ToArray();
        result.uv = outUv.ToArray();
        return result;
    }
}
