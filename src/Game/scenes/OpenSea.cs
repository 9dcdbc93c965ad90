using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the open-water scenes: sea, sky and sun, and the boat and player (the boat's and player's own first frame place them where the context says).
/// </summary>
public static class OpenSea
{
    public const float WaterLevel = -0.05f;
    public const float WaterColliderDepth = 2f;
    public const float WaterColliderSize = 400f;

    /// <summary>An expedition scene: the boat arrives at its spawn pose with the player aboard.</summary>
    public static WorldRig BuildExpedition(Color skyTop, Color horizon)
    {
        var sky = Surroundings(skyTop, horizon);
        return WorldRig.Build(new Vector3(-45f, 0.5f, -45f), 45f, new Vector3(-45f, BoatPhysics.WaterLine, -45f), 45f, null, null, sky);
    }

    /// <summary>The voyage: the player starts on a sandbar beside the boat.</summary>
    public static WorldRig BuildVoyage(Color skyTop, Color horizon)
    {
        var sky = Surroundings(skyTop, horizon);
        var bar = new MeshBuilder();
        bar.Cylinder(new Vector3(0f, -1.2f, 0f), 6.5f, 4.5f, 1.45f, 10, Palette.Sand, Palette.Sand, 0.2f);
        Props.Palm(bar, new Vector3(-1.5f, 0.25f, 1.2f), 3.4f, 0.9f, 40f);
        Props.Rock(bar, new Vector3(2.2f, 0.2f, 2.4f), new Vector3(1.2f, 0.8f, 1f), 20f);
        var go = ArtKit.MeshObject("Sandbar", null, bar.ToMesh("Sandbar"));
        go.layer = WorldLayers.Island;
        var (v, i) = bar.ToCollision();
        go.AddComponent<MeshCollider>().SetMesh(v, i);
        return WorldRig.Build(new Vector3(-1f, 0.8f, -1f), 90f, new Vector3(7f, BoatPhysics.WaterLine, -1.5f), 0f, null, null, sky);
    }

    /// <summary>Gives a scenery model a ground collider on the island layer, so the boat runs aground and the player can land.</summary>
    public static GameObject Solid(GameObject model)
    {
        var mesh = model.GetComponent<MeshFilter>().Live()?.sharedMesh;
        if (mesh == null) return model;
        model.layer = WorldLayers.Island;
        model.AddComponent<MeshCollider>().SetMesh(mesh.vertices, mesh.triangles);
        return model;
    }

    static Material Surroundings(Color skyTop, Color horizon)
    {
        WorldLayers.Register();
        SkyAndSea.Lighting(horizon);
        var sky = SkyAndSea.Sky(skyTop, horizon);
        SkyAndSea.Sea(320f, WaterLevel, horizon);
        return sky.sharedMaterial;
    }

    /// <summary>
    /// Puts the scene's sea surface on the water layer with a collider whose top is the surface, for
    /// the bobber's landing and the spawners' ray casts.
    /// </summary>
    public static void WaterSurface()
    {
        var water = GameObject.Find("Water");
        if (water == null)
        {
            water = new GameObject("Water");
            water.transform.position = new Vector3(0f, WaterLevel, 0f);
        }
        UtilFunctions.SetLayerRecursively(water, WorldLayers.Water);
        if (water.GetComponent<Collider>() != null) return;
        var box = water.AddComponent<BoxCollider>();
        box.size = new Vector3(WaterColliderSize, WaterColliderDepth, WaterColliderSize);
        box.center = new Vector3(0f, -WaterColliderDepth / 2f, 0f);
    }
}
