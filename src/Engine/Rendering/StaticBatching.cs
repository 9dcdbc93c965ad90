using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Joins the many small meshes under a root that share a material (and a layer) into one mesh
/// per material, so they draw in a few calls. The joined meshes live in children of the root,
/// in its space, so the root may still move; the originals' renderers are switched off.
/// Objects with an outline, and renderers whose mesh is dynamic, are left alone.
/// </summary>
public static class StaticBatching
{
    sealed class Group
    {
        public Material material;
        public int layer;
        public readonly List<Vector3> vertices = new();
        public readonly List<Vector3> normals = new();
        public readonly List<Color32> colors = new();
        public readonly List<Vector2> uv = new();
        public readonly List<int> indices = new();
        public int sources;
    }

    /// <summary>Combines the active, enabled mesh renderers under root; returns the renderers it made.</summary>
    public static List<MeshRenderer> Combine(GameObject root)
    {
        if (root == null) throw new ArgumentNullException(nameof(root));
        return Combine(root, root.GetComponentsInChildren<MeshRenderer>());
    }

    /// <summary>
    /// Combines only the given renderers (the ones that never move; the root's other children may
    /// be animated), into meshes under root.
    /// </summary>
    public static List<MeshRenderer> Combine(GameObject root, IEnumerable<MeshRenderer> renderers)
    {
        if (root == null) throw new ArgumentNullException(nameof(root));
        var groups = new List<Group>();
        var combined = new List<MeshRenderer>();
        var sources = new List<MeshRenderer>();
        Matrix4x4 toRoot = root.transform.worldToLocalMatrix;

        foreach (var r in renderers)
        {
            if (r == null || !r.enabled || !r.gameObject.activeInHierarchy) continue;
            var mesh = r.mesh;
            if (mesh == null || mesh.vertexCount == 0 || mesh.isDynamic) continue;
            if (r.GetComponentInParent<Outline>() != null) continue;
            var mats = r.MaterialSlots;
            int n = Math.Min(mesh.subMeshCount, mats.Length);
            if (n == 0) continue;

            Matrix4x4 m = r.transform.localToWorldMatrix * toRoot;
            Matrix4x4 normalM = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            bool used = false;
            for (int s = 0; s < n; s++)
            {
                if (mats[s] == null || mesh.GetIndexCount(s) == 0) continue;
                var g = GroupFor(groups, mats[s], r.gameObject.layer);
                Append(g, mesh, s, m, normalM);
                used = true;
            }
            if (used) sources.Add(r);
        }

        foreach (var g in groups)
        {
            // one mesh from a single source gains nothing
            if (g.sources < 2) continue;
            var mesh = new Mesh
            {
                name = "Combined " + g.material.name,
                vertices = g.vertices.ToArray(),
                normals = g.normals.ToArray(),
                colors32 = g.colors.ToArray(),
                uv = g.uv.ToArray(),
            };
            mesh.SetTriangles(g.indices.ToArray(), 0);
            var go = new GameObject("Combined Mesh (" + g.material.name + ")") { layer = g.layer };
            go.transform.SetParent(root.transform, false);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var mr = go.AddComponent<MeshRenderer>();
            mr.sharedMaterial = g.material;
            combined.Add(mr);
        }

        // switch off only what went into a combined mesh
        foreach (var r in sources)
        {
            var mesh = r.mesh;
            var mats = r.MaterialSlots;
            bool allCombined = true;
            for (int s = 0; s < Math.Min(mesh.subMeshCount, mats.Length); s++)
            {
                if (mats[s] == null || mesh.GetIndexCount(s) == 0) continue;
                var g = groups.Find(x => x.material == mats[s] && x.layer == r.gameObject.layer);
                if (g == null || g.sources < 2) allCombined = false;
            }
            if (allCombined) r.enabled = false;
        }
        return combined;
    }

    static Group GroupFor(List<Group> groups, Material mat, int layer)
    {
        foreach (var g in groups)
            if (g.material == mat && g.layer == layer) return g;
        var n = new Group { material = mat, layer = layer };
        groups.Add(n);
        return n;
    }

    static void Append(Group g, Mesh mesh, int subMesh, in Matrix4x4 m, in Matrix4x4 normalM)
    {
        var verts = mesh.vertices;
        var norms = mesh.normals;
        var cols = mesh.colors32;
        var uvs = mesh.uv;
        int[] tris = mesh.SubMeshIndices(subMesh);

        // copy only the vertices this sub-mesh uses
        var remap = new Dictionary<int, int>();
        foreach (int i in tris)
        {
            if (!remap.TryGetValue(i, out int at))
            {
                at = g.vertices.Count;
                remap[i] = at;
                g.vertices.Add(Vector3.Transform(verts[i], m));
                Vector3 n = norms != null && i < norms.Length ? Vec.Normalized(Vector3.TransformNormal(norms[i], normalM)) : Vector3.UnitY;
                g.normals.Add(n);
                g.colors.Add(cols != null && i < cols.Length ? cols[i] : new Color32(255, 255, 255, 255));
                g.uv.Add(uvs != null && i < uvs.Length ? uvs[i] : Vector2.Zero);
            }
            g.indices.Add(at);
        }
        g.sources++;
    }
}
