/*
 * Builds a chunk's contents in steps that the streaming code runs as coroutines: GenerateFish,
 * GenerateNPCs and GenerateDetails. Each feature asks Decision whether the chunk has one, lets
 * Place find a spot, checks slope and height, then spawns its prefab under the chunk and restores
 * any saved state. Decision reseeds the shared EngineRandom, so a feature's outcome does not
 * depend on which steps ran before it. Positions are in the chunk's local frame, which Probe
 * converts to and from world space.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Voyage.FastTravel;
using IsleAngler.Game.Voyage.Hooks;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.Voyage.Quests;
using IsleAngler.Game.Voyage.Streaming;

namespace IsleAngler.Game.Voyage.Content;

/// <summary>
/// Fills a voyage chunk once its terrain stands: fish, a quest giver, a treasure chest, a bottle, a
/// fast-travel totem and the scenery. Every decision is drawn from generators seeded by the chunk
/// (and the day), so a chunk dropped and built again holds the same things, less what was collected today.
/// </summary>
public partial class VoyageChunkContent : IVoyageChunkContent
{
    public const float RayHeight = 10f, RayLength = 100f, WorldLimit = 4900f, HomeRadius = 30f, FeatureClearance = 2f;
    /// <summary>
    /// Chances per chunk, before placement can still fail: 0.005 is one chunk in 200 for a chest,
    /// 0.03 about one in 33 for a bottle.
    /// </summary>
    public const float ChestChance = 0.005f, QuestGiverChance = 0.003f, TotemChance = 0.02f, BottleChance = 0.03f;
    /// <summary>
    /// Upper limits on one draw, not separate chances: below 0.025 is epic, from there to 0.1 rare
    /// (7.5 percent), and the remaining 90 percent uncommon.
    /// </summary>
    public const float EpicChance = 0.025f, RareChance = 0.1f;
    public const int BottleReputation = 1;

    public Prefab questGiverPrefab;
    public Prefab treasureChestPrefab;
    public Prefab fastTravelTotemPrefab;
    public Prefab bottlePrefab;
    public LootboxData epicLootboxData;
    public LootboxData rareLootboxData;
    public LootboxData uncommonLootboxData;
    /// <summary>The fishing loop's island layers, tested around a feature's point at height 10.</summary>
    public int fishingIslandLayerMask;

    public IEnumerator GenerateFish(VoyageChunk chunk)
    {
        yield return new WaitForEndOfFrame();
        // Finds an inactive generator too; a chunk without one gets no fish.
        var fish = chunk.GetComponentInChildren<VoyageFishGenerator>(true);
        if (fish != null) fish.GenerateFish(chunk.min, chunk.max, chunk.chunkSeed, chunk.dailySeed);
    }

    public IEnumerator GenerateNPCs(VoyageChunk chunk)
    {
        yield return new WaitForEndOfFrame();
        GenerateQuestGivers(chunk);
    }

    /// <summary>
    /// Each step waits for the end of a frame, which spreads the work over several frames. Since
    /// every step seeds its own draws, these waits do not change the result. Trees and bushes run
    /// last because their clearance test can only notice what already stands; moving them can
    /// change which ones are kept.
    /// </summary>
    public IEnumerator GenerateDetails(VoyageChunk chunk)
    {
        var style = chunk.islandGeneratorConfig;
        if (style.spawnSeaweed) { yield return new WaitForEndOfFrame(); GenerateSeaweed(chunk); }
        if (style.spawnRocks) { yield return new WaitForEndOfFrame(); GenerateRocks(chunk); }
        yield return new WaitForEndOfFrame();
        GenerateTreasureChests(chunk);
        yield return new WaitForEndOfFrame();
        GenerateBottles(chunk);
        yield return new WaitForEndOfFrame();
        GenerateFastTravelTotems(chunk);
        if (style.spawnTrees) { yield return new WaitForEndOfFrame(); GenerateTrees(chunk); }
        if (style.spawnBushes) { yield return new WaitForEndOfFrame(); GenerateBushes(chunk); }
    }

    /// <summary>
    /// Takes the fish out of the fishing manager's register without destroying them.
    /// </summary>
    public void DeregisterSpawnedFish(VoyageChunk chunk) => chunk.GetComponentInChildren<VoyageFishGenerator>(true).Live()?.DeregisterSpawnedFish();

    // ---- features: the first four draws after seeding with the chunk seed decide them ----

    /// <summary>Seeds the shared generator with the chunk and discards the draws of the steps before this one.</summary>
    static float Decision(VoyageChunk chunk, int drawNumber)
    {
        EngineRandom.InitState(chunk.chunkSeed);
        for (int k = 1; k < drawNumber; k++) _ = EngineRandom.Value;
        return EngineRandom.Value;
    }

    public void GenerateTreasureChests(VoyageChunk chunk)
    {
        if (!(Decision(chunk, 1) < ChestChance)) return;
        if (!Place(chunk, clearOfIslands: true, out var o, out var hit, out float slope)) return;
        int yaw = EngineRandom.Range(0, 360);
        // Near-level ground above height 1 only. The yaw has been drawn by now, but nothing later
        // depends on the count, since the next feature reseeds.
        if (!(slope < 5f && hit.Y > 1f)) return;
        // Picking the contents reseeds the shared generator, so it has to follow the position and
        // yaw draws; done earlier, it would change where the chest stands.
        var data = GetRandomLootboxData(chunk);
        var go = Spawn(chunk, treasureChestPrefab, hit + new Vector3(0f, 0.5f, 0f), Quat.Euler(0f, yaw, 0f));
        var chest = go.Live()?.GetComponent<TreasureChest>();
        if (chest == null) return;
        chest.Set(data, data != null ? data.rarityDisplay : 0);
        chest.SetVoyageChunkId(chunk.chunkSeed);
        // An opened chest still appears, shown as open, whereas a claimed bottle is not spawned at
        // all.
        if (VoyageGenerator.HasOpenedTreasureChests(chunk.chunkSeed.ToString(CultureInfo.InvariantCulture))) chest.SetOpened();
        SetStandardShader(go);
    }

    /// <summary>Reuses draw 2, so a chunk that also passes the quest-giver test always holds an epic chest.</summary>
    public LootboxData GetRandomLootboxData(VoyageChunk chunk)
    {
        float r = Decision(chunk, 2);
        return r < EpicChance ? epicLootboxData : r < RareChance ? rareLootboxData : uncommonLootboxData;
    }

    public void GenerateQuestGivers(VoyageChunk chunk)
    {
        if (!(Decision(chunk, 2) < QuestGiverChance)) return;
        // The only feature that may stand close to a fishing island.
        if (!Place(chunk, clearOfIslands: false, out var o, out var hit, out float slope)) return;
        int yaw = EngineRandom.Range(0, 360);
        // Terrain below -4 puts the giver on a boat at height 0, whatever the slope of the seabed.
        // Ground at 2 with slope 3 puts them on land, while ground at -1 suits neither and gives
        // no one.
        bool onBoat = hit.Y < -4f;
        GameObject go;
        if (onBoat) go = Spawn(chunk, questGiverPrefab, new Vector3(o.X, 0f, o.Z), Quat.Euler(0f, yaw, 0f));
        else if (hit.Y > 1f && slope < 5f) go = Spawn(chunk, questGiverPrefab, hit, Quat.Euler(0f, yaw, 0f));
        else return;
        var giver = go.Live()?.GetComponent<QuestGiver>();
        if (giver != null)
        {
            // The look follows the chunk alone and stays the same from day to day; the quest also
            // takes the daily seed.
            giver.SetAppearance(chunk.chunkSeed);
            giver.GenerateQuest(chunk.dailySeed, chunk.chunkSeed);
            if (onBoat) giver.SetOnBoat(chunk.chunkSeed);
        }
        SetStandardShader(go);
    }

    public void GenerateFastTravelTotems(VoyageChunk chunk)
    {
        if (!(Decision(chunk, 3) < TotemChance)) return;
        if (!Place(chunk, clearOfIslands: true, out _, out var hit, out float slope, out var normal)) return;
        // Limits totems to sloping ground around the waterline, from 2.5 below to 1 above.
        if (!(slope > 5f && slope < 60f && hit.Y > -2.5f && hit.Y < 1f)) return;
        // The flattened normal points downhill, so its negative turns the totem towards the rising
        // ground. The length check guards Normalize against a zero vector.
        var facing = -new Vector3(normal.X, 0f, normal.Z);
        var rotation = facing.LengthSquared() > 1e-8f ? Quat.LookRotation(Vector3.Normalize(facing), Vector3.UnitY) : Quaternion.Identity;
        var totem = Spawn(chunk, fastTravelTotemPrefab, hit + new Vector3(0f, 3f, 0f), rotation).Live()?.GetComponent<FastTravelTotem>();
        if (totem == null) return;
        totem.SetAppearance(chunk.chunkSeed);
        // A totem not yet unlocked gets a HUD button instead.
        if (VoyageRules.HasUnlockedTotem(chunk.chunkSeed)) totem.SetUnlocked();
        else HUD.AddFastTravelTotemButton(totem);
    }

    public void GenerateBottles(VoyageChunk chunk)
    {
        if (!(Decision(chunk, 4) < BottleChance)) return;
        // Checked before placement, so a collected bottle costs no raycast.
        if (VoyageGenerator.HasClaimedBottle(chunk.chunkSeed.ToString(CultureInfo.InvariantCulture))) return;
        if (!Place(chunk, clearOfIslands: true, out _, out var hit, out float slope)) return;
        int yaw = EngineRandom.Range(0, 360);
        if (!(slope < 30f && hit.Y > 0f)) return;
        var go = Spawn(chunk, bottlePrefab, hit + new Vector3(0f, 0.5f, 0f), Quat.Euler(0f, yaw, 0f));
        var bottle = go.Live()?.GetComponent<Bottle>();
        if (bottle == null) return;
        bottle.Set(BottleReputation);
        bottle.SetVoyageChunkId(chunk.chunkSeed);
        SetStandardShader(go);
    }

    bool Place(VoyageChunk chunk, bool clearOfIslands, out Vector3 o, out Vector3 hit, out float slope) =>
        Place(chunk, clearOfIslands, out o, out hit, out slope, out _);

    /// <summary>The common placement: a random point of the chunk, the terrain below it, room around it, away from home.</summary>
    bool Place(VoyageChunk chunk, bool clearOfIslands, out Vector3 o, out Vector3 hit, out float slope, out Vector3 normal)
    {
        // Keeps one unit away from the chunk's edges. x is drawn before z, and both are spent even
        // when the spot is then refused.
        float x = EngineRandom.Range(chunk.min.X + 1f, chunk.max.X - 1f);
        float z = EngineRandom.Range(chunk.min.Y + 1f, chunk.max.Y - 1f);
        o = new Vector3(x, RayHeight, z);
        hit = default;
        slope = 0f;
        normal = Vector3.UnitY;
        if (x > WorldLimit || x < -WorldLimit || z > WorldLimit || z < -WorldLimit) return false;
        if (!Probe(chunk, x, z, chunk.islandLayerMask, out hit, out slope, out normal)) return false;
        if (clearOfIslands && Physics.CheckSphere(chunk.transform.TransformPoint(o), FeatureClearance, fishingIslandLayerMask, QueryTriggerInteraction.Ignore))
            return false;
        // The length includes the ray height of 10, so on the ground the limit is the root of 900
        // - 100, about 28.3 units from the origin.
        return o.Length() > HomeRadius;
    }

    /// <summary>The terrain below a point of the chunk (in the voyage frame), and its slope in degrees.</summary>
    static bool Probe(VoyageChunk chunk, float x, float z, int mask, out Vector3 hit, out float slope, out Vector3 normal)
    {
        hit = default;
        slope = 0f;
        normal = Vector3.UnitY;
        // Searches from height 10 down to -90. A miss returns false with the defaults set above,
        // so callers must test the result before using the hit.
        if (!Physics.Raycast(chunk.transform.TransformPoint(new Vector3(x, RayHeight, z)), -Vector3.UnitY, out var h, RayLength, mask, QueryTriggerInteraction.Ignore))
            return false;
        // Back to the chunk's frame, so that heights compare with the fixed limits wherever the
        // chunk currently sits in the world.
        hit = chunk.transform.InverseTransformPoint(h.point);
        normal = h.normal;
        // 0 is level ground and 90 a vertical wall.
        slope = Vec.Angle(Vector3.UnitY, h.normal);
        return true;
    }

    /// <summary>
    /// Parents the object to the chunk and places it in local space, so it moves with the chunk. An
    /// unset prefab gives null, which callers have to handle.
    /// </summary>
    static GameObject Spawn(VoyageChunk chunk, Prefab template, Vector3 local, Quaternion rotation)
    {
        if (template == null) return null;
        var go = template.Instantiate(chunk.transform);
        go.transform.localPosition = local;
        go.transform.localRotation = rotation;
        return go;
    }

    /// <summary>Every mesh under the object, inactive ones too, drawn with the standard shader in the opaque queue.</summary>
    public static void SetStandardShader(GameObject go)
    {
        // GenerateQuestGivers passes null here when its prefab is unset.
        if (go == null) return;
        // Falls back to the lit shader when there is no ColorReference or it has no shader set.
        var shader = ColorReference.Instance.Live()?.standardShader ?? Shader.Lit;
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true))
            foreach (var m in r.materials)
            {
                if (m == null) continue;
                m.shader = shader;
                m.renderQueue = 1000;
            }
    }
}
