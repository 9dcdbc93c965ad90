/*
 * Sets up the streamer that fills the voyage with chunks. Generator places one VoyageGenerator
 * under the given parent, tells it which transform to follow, and gives it the island styles and a
 * chunk template. The chunk content is created once and captured by the template's lambda, so
 * chunks made from it share that one object.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Data;
using IsleAngler.Game.Voyage.Content;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the voyage's streamer: its chunk template, the height field and the candidate island styles.</summary>
public static class VoyageWorld
{
    public static VoyageGenerator Generator(Transform parent, Transform focus)
    {
        var go = new GameObject(nameof(VoyageGenerator));
        go.transform.SetParent(parent, false);
        var generator = go.AddComponent<VoyageGenerator>();
        generator.focus = focus;
        generator.islandGeneratorConfigs = IslandStyles.VoyageCandidates();
        generator.voyageChunkPrefab = ChunkTemplate(VoyageContent.Create());
        return generator;
    }

    static Prefab ChunkTemplate(VoyageChunkContent content) => new("VoyageChunk", () =>
    {
        var go = new GameObject("VoyageChunk") { layer = WorldLayers.Island };
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<MeshCollider>();
        var chunk = go.AddComponent<VoyageChunk>();
        chunk.islandLayerMask = WorldLayers.IslandMask;
        chunk.environmentDetailLayerMask = WorldLayers.EnvironmentDetailMask;
        chunk.content = content;
        // The fish generator lives on a child at the chunk's local origin, so it moves and
        // disappears together with its chunk.
        var fish = new GameObject(nameof(VoyageFishGenerator));
        fish.transform.SetParent(go.transform, false);
        var fishGenerator = fish.AddComponent<VoyageFishGenerator>();
        // Same mask as the chunk's own, so islands and fish placement agree on what counts as
        // land.
        fishGenerator.islandLayerMask = WorldLayers.IslandMask;
        fishGenerator.allFish = FishCatalogue.Voyage;
        return go;
    });
}
