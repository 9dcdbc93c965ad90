/*
 * Gathers the live blobs into flat hexagons in a single dynamic mesh. Create makes the object,
 * Awake gives its renderer the mesh, and LateUpdate refills the reused lists and uploads them.
 * Vertices are written at world positions, so the object itself must stay at the origin, unrotated
 * and unscaled.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.World.Boats;

/// <summary>
/// Draws every live wake foam blob of the scene as one mesh, rebuilt each frame from the blobs'
/// poses, so a long wake costs one draw call instead of one per blob.
/// </summary>
public class FoamBatch : Behaviour
{
    const int Sides = 6;

    Mesh _mesh;
    readonly List<Vector3> _vertices = new();
    readonly List<int> _indices = new();
    readonly List<Color32> _colors = new();

    public static FoamBatch Create()
    {
        var go = ArtKit.MeshObject("WakeFoam", null, null, ArtKit.Foam);
        return go.AddComponent<FoamBatch>();
    }

    protected override void Awake()
    {
        _mesh = new Mesh { name = "Wake foam" };
        _mesh.MarkDynamic();
        GetComponent<MeshRenderer>().mesh = _mesh;
    }

    protected override void LateUpdate()
    {
        _vertices.Clear();
        _indices.Clear();
        _colors.Clear();
        Color32 white = Color.white;
        foreach (var foam in Foam.Live)
        {
            var t = foam.transform;
            Vector3 c = t.position;
            Vector3 s = t.localScale * 0.5f;
            // Skips blobs that are still or again close to zero size, which would add only
            // invisible triangles.
            if (s.X <= 0.001f && s.Z <= 0.001f) continue;
            int first = _vertices.Count;
            _vertices.Add(c);
            _colors.Add(white);
            for (int i = 0; i < Sides; i++)
            {
                float a = i * MathF.PI * 2f / Sides;
                _vertices.Add(c + new Vector3(MathF.Cos(a) * s.X, 0f, MathF.Sin(a) * s.Z));
                _colors.Add(white);
            }
            for (int i = 0; i < Sides; i++)
            {
                // clockwise seen from above
                _indices.Add(first);
                // The modulo closes the ring. With first = 0, the last side (i = 5) uses 0, 1 and
                // 6, joining the sixth rim point to the first; a blob takes 7 vertices and 6
                // triangles.
                _indices.Add(first + 1 + (i + 1) % Sides);
                _indices.Add(first + 1 + i);
            }
        }
        // Cleared before the upload because the blob count changes: old triangles could otherwise
        // point past the end of a shorter vertex array.
        _mesh.Clear();
        _mesh.vertices = _vertices.ToArray();
        _mesh.colors32 = _colors.ToArray();
        _mesh.triangles = _indices.ToArray();
    }
}
