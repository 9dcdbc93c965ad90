using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of an expedition location until the island generator builds the real one: a small
/// hand-shaped island on a sloping sea floor, its scenery, and the water surface on the water layer.
/// The boat's arrival poses lie far out over the flat floor, in open water.
/// </summary>
public static class ExpeditionIsland
{
    public const float Cell = 1.5f;
    public const float WaterColliderDepth = 2f;

    public static ExpeditionIslandShape Build(int map)
    {
        WorldLayers.Register();
        var shape = new ExpeditionIslandShape(map);
        Ground(shape);
        Scenery(shape);
        WaterSurface();
        return shape;
    }

    static void Ground(ExpeditionIslandShape shape)
    {
        var min = new Vector2(-ExpeditionIslandShape.Extent);
        var max = new Vector2(ExpeditionIslandShape.Extent);
        // drawn down to a little above the flat floor (the sea hides the rest)...
        var mesh = TerrainMesh.Build(shape.Height, shape.GroundColour, min, max, Cell, shape.FloorDepth + 1.5f,
            out _, out _, float.NegativeInfinity);
        var go = ArtKit.MeshObject("Island", null, mesh);
        go.layer = WorldLayers.Island;
        // ...but the whole floor collides, on the same grid: fish spawning stands on it
        TerrainMesh.Build(shape.Height, shape.GroundColour, min, max, Cell, float.NegativeInfinity,
            out var collisionVertices, out var collisionIndices, float.NegativeInfinity);
        go.AddComponent<MeshCollider>().SetMesh(collisionVertices, collisionIndices);
    }

    static void Scenery(ExpeditionIslandShape shape)
    {
        var b = new MeshBuilder();
        var rnd = new Random(17 + shape.Map * 31);
        int palms = shape.Map is 4 or 6 ? 0 : 3 + shape.Map % 3;
        for (int k = 0; k < palms; k++)
        {
            var foot = shape.OnLand(k * 360f / palms + (float)rnd.NextDouble() * 40f, 0.35f + (float)rnd.NextDouble() * 0.3f);
            Props.Palm(b, foot, 3f + (float)rnd.NextDouble() * 1.2f, 0.6f + (float)rnd.NextDouble() * 0.6f, (float)rnd.NextDouble() * 360f);
        }
        int rocks = 3 + shape.Map % 4;
        for (int k = 0; k < rocks; k++)
        {
            var foot = shape.OnLand((float)rnd.NextDouble() * 360f, 0.5f + (float)rnd.NextDouble() * 0.45f);
            Props.Rock(b, foot, new Vector3(1.4f, 1f, 1.2f) * (0.6f + (float)rnd.NextDouble() * 0.8f), (float)rnd.NextDouble() * 360f);
        }
        for (int k = 0; k < 5; k++)
        {
            var foot = shape.OnLand((float)rnd.NextDouble() * 360f, 0.2f + (float)rnd.NextDouble() * 0.5f);
            Props.Bush(b, foot, 0.7f + (float)rnd.NextDouble() * 0.5f, shape.LandDark);
        }
        if (b.VertexCount > 0) ArtKit.MeshObject("Scenery", null, b.ToMesh("Expedition scenery"));
    }

    /// <summary>
    /// Puts the scene's sea surface on the water layer with a collider whose top is the surface, for
    /// the bobber's landing and the spawners' ray casts.
    /// </summary>
    static void WaterSurface()
    {
        var water = GameObject.Find("Water");
        if (water == null)
        {
            water = new GameObject("Water");
            water.transform.position = new Vector3(0f, ExpeditionIslandShape.WaterLevel, 0f);
        }
        ArtKit.SetLayerRecursively(water, WorldLayers.Water);
        if (water.GetComponent<Collider>() != null) return;
        var box = water.AddComponent<BoxCollider>();
        float size = ExpeditionIslandShape.Extent * 4f;
        box.size = new Vector3(size, WaterColliderDepth, size);
        box.center = new Vector3(0f, -WaterColliderDepth / 2f, 0f);
    }
}
