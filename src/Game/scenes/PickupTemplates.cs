/*
 * Builds pickup prefabs whose single object carries the mesh, a solid box, a trigger sphere, a
 * rigidbody and the pickup component, with Chest supplying only a mesh and a size to Floating,
 * which does the assembly.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Voyage.Pickups;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the floating pickups: a solid body that rests on land or bobs in the sea, and a wider touch volume.</summary>
public static class PickupTemplates
{
    public const float BodyMass = 20f;
    public const float Damping = 3f;
    public const float TouchRadius = 1.6f;

    public static Prefab Chest<T>(string name, Engine.Maths.Color wood, Engine.Maths.Color band, float scale = 1f) where T : FloatingPickup, new()
        => Floating<T>(name, IslandModels.Chest(wood, band), new Vector3(1.2f, 0.9f, 0.9f), scale);

    public static Prefab Floating<T>(string name, Mesh mesh, Vector3 size, float scale = 1f) where T : FloatingPickup, new() => new(name, () =>
    {
        var go = ArtKit.MeshObject(name, null, mesh);
        go.transform.localScale = new Vector3(scale);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        // Raised by half the height so the box stands on the object's origin: a chest 0.9 high
        // gets its centre at 0.45 and its bottom at 0.
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        var touch = go.AddComponent<SphereCollider>();
        touch.isTrigger = true;
        touch.radius = TouchRadius;
        var body = go.AddComponent<Rigidbody>();
        body.mass = BodyMass;
        body.linearDamping = Damping;
        body.angularDamping = Damping;
        // The pickup is handed the body made above, so the body has to exist first.
        go.AddComponent<T>().rigidbody = body;
        return go;
    });
}
