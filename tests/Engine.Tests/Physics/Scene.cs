/*
 * Builds the objects that physics tests collide with and cast rays at. The collider builders go
 * through Object, which creates and places the GameObject, then attach a collider and size it.
 * Terrain first asks Grid for vertices and triangle indices, which stay in the object's local
 * space while the position goes on the transform.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Engine.Tests.Physics;

/// <summary>Builds small physics scenes for the tests.</summary>
internal static class Scene
{
    /// <summary>A host that runs exactly one fixed step per frame.</summary>
    public static HeadlessHost Host() => new() { FrameDelta = Time.FixedStep };

    public static GameObject Object(string name, Vector3 position, int layer = 0, Transform parent = null)
    {
        var go = new GameObject(name) { layer = layer };
        // Parenting comes before the position is assigned, so the position argument holds in world
        // space whatever the parent's own placement is.
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        return go;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var box = Object(name, position, layer).AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, bool body = true, int layer = 0)
    {
        var go = Object(name, position, layer);
        var s = go.AddComponent<SphereCollider>();
        s.radius = radius;
        if (body) go.AddComponent<Rigidbody>();
        return s;
    }

    /// <summary>A height-field-like grid of cells × cells quads, two triangles each, centred on the origin.</summary>
    public static (Vector3[] vertices, int[] indices) Grid(int cellsX, int cellsZ, float cellSize, Func<float, float, float> height)
    {
        var v = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        float x0 = -cellsX * cellSize / 2f, z0 = -cellsZ * cellSize / 2f;
        for (int j = 0; j <= cellsZ; j++)
        for (int i = 0; i <= cellsX; i++)
        {
            float x = x0 + i * cellSize, z = z0 + j * cellSize;
            // Rows run along x and are stacked along z, so vertex (i, j) sits at j * (cellsX + 1)
            // + i. A 2 × 2 grid of size 1 has 9 vertices, with number 4 at the centre.
            v[j * (cellsX + 1) + i] = new Vector3(x, height(x, z), z);
        }
        var idx = new int[cellsX * cellsZ * 6];
        int k = 0;
        for (int j = 0; j < cellsZ; j++)
        for (int i = 0; i < cellsX; i++)
        {
            int a = j * (cellsX + 1) + i, b = a + 1, c = a + cellsX + 1, d = c + 1;
            // Corner c lies towards +z and b towards +x, so a, c, b winds to face up on level
            // ground. A single cell gives 0, 2, 1 and 1, 2, 3.
            idx[k++] = a; idx[k++] = c; idx[k++] = b;
            idx[k++] = b; idx[k++] = c; idx[k++] = d;
        }
        return (v, idx);
    }

    public static MeshCollider Terrain(string name, Vector3 position, int cellsX, int cellsZ, float cellSize,
        Func<float, float, float> height, int layer = 0)
    {
        var (v, idx) = Grid(cellsX, cellsZ, cellSize, height);
        var m = Object(name, position, layer).AddComponent<MeshCollider>();
        m.SetMesh(v, idx);
        return m;
    }
}
