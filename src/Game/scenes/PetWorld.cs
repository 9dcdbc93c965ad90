using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of pets in the world: the pet template with a figure for every pet, its body and its
/// reach, the layers pets walk on, the sanctuary's pen on the home island, and an island's wild pet.
/// </summary>
public static class PetWorld
{
    public const int PetLayer = 17;
    public const int SanctuaryPetLayer = PetSanctuarySpawner.SanctuaryPetLayer;
    /// <summary>The pen's walls: they hold the sanctuary's pets and nothing else.</summary>
    public const int SanctuaryFenceLayer = 19;

    public const float BodyRadius = 0.25f;
    /// <summary>How near the player comes before a pet's button shows (and a wild pet is met).</summary>
    public const float ReachRadius = 1.6f;
    /// <summary>The figure stands a hair above the body's foot, so it is not lost in a lawn or a deck.</summary>
    public const float FigureLift = 0.05f;
    public const float SanctuarySpawnRadius = 1.2f;
    public const float Buoyancy = 20f;

    public static void RegisterLayers()
    {
        Layers.SetName(PetLayer, "Pet");
        Layers.SetName(SanctuaryPetLayer, "SanctuaryPet");
        Layers.SetName(SanctuaryFenceLayer, "SanctuaryFence");
        // pets float by their own forces, like the player
        Physics.IgnoreLayerCollision(WorldLayers.Water, PetLayer);
        Physics.IgnoreLayerCollision(WorldLayers.Water, SanctuaryPetLayer);
        for (int layer = 0; layer < Layers.Count; layer++)
            Physics.IgnoreLayerCollision(SanctuaryFenceLayer, layer, layer != SanctuaryPetLayer);
    }

    /// <summary>The pet template: a body, its reach, a figure per pet id, and the walking and animation control.</summary>
    public static Prefab Template() => new(nameof(Pet), () =>
    {
        var go = new GameObject(nameof(Pet)) { layer = PetLayer };
        var body = go.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.linearDamping = 0.5f;
        // upright like the player: too heavy to tip
        body.inertiaTensor = new Vector3(1e6f);
        var shape = go.AddComponent<SphereCollider>();
        shape.radius = BodyRadius;
        shape.center = new Vector3(0f, BodyRadius, 0f);
        shape.friction = PetWalkingController.StandingFriction;

        var reach = ArtKit.Empty("Reach", go.transform, new Vector3(0f, 0.4f, 0f));
        reach.layer = PetLayer;
        var trigger = reach.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = ReachRadius;

        Figures(go.transform, PetLayer);
        var pet = go.AddComponent<Pet>();
        pet.petMaterial = ArtKit.Lit;
        go.AddComponent<PetAnimationController>();
        var walking = go.AddComponent<PetWalkingController>();
        walking.physicsCollider = shape;
        walking.petPhysicMaterial = shape;
        // strong enough that a pet in the sea floats with its head out
        walking.buoyancyForce = Buoyancy;
        pet.walkingController = walking;
        return go;
    });

    /// <summary>A figure for every pet under a parent, each with its animator and pose, all hidden.</summary>
    public static void Figures(Transform parent, int layer)
    {
        foreach (var id in PetModels.PetIds)
        {
            var visual = ArtKit.Empty(id, parent, new Vector3(0f, FigureLift, 0f));
            var model = PetModels.Build(id, visual.transform);
            var pose = visual.AddComponent<PetPose>();
            pose.animator = PetPose.AddStates(visual);
            pose.figure = model.transform;
            visual.AddComponent<PetVisual>().petId = id;
            UtilFunctions.SetLayerRecursively(visual, layer);
            visual.SetActive(false);
        }
    }

    // ---- the sanctuary ----

    /// <summary>The pen of the sanctuary construction: its wanderers, the volume the player stands in, and walls only they meet.</summary>
    public static void Sanctuary()
    {
        RegisterLayers();
        var site = EngineObject.FindObjectsOfType<Buildable>(true).FirstOrDefault(b => b.id == BuildableID.id_petSanctuary);
        if (site == null || site.unlockedDisplay == null) return;
        // the pen wakes when the construction shows built
        site.unlockedDisplay.SetActive(false);
        var pen = ArtKit.Empty("PetSanctuary", site.transform, Vector3.Zero);
        pen.transform.SetParent(site.unlockedDisplay.transform, false);

        var volume = ArtKit.Empty(nameof(PetSanctuaryTrigger), pen.transform, new Vector3(0f, 1f, 0f));
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4.6f, 2f, 4.6f);
        volume.AddComponent<PetSanctuaryTrigger>();

        // the fence (the gate too: the pets stay in) and the kennel they walk around
        Wall(pen.transform, new Vector3(0f, 0.5f, 1.7f), new Vector3(4.2f, 1f, 0.2f));
        Wall(pen.transform, new Vector3(0f, 0.5f, -1.7f), new Vector3(4.2f, 1f, 0.2f));
        Wall(pen.transform, new Vector3(-2f, 0.5f, 0f), new Vector3(0.2f, 1f, 3.6f));
        Wall(pen.transform, new Vector3(2f, 0.5f, 0f), new Vector3(0.2f, 1f, 3.6f));
        Wall(pen.transform, new Vector3(0.8f, 0.5f, 0.8f), new Vector3(1.3f, 1f, 1.2f));

        var spawnerGo = ArtKit.Empty(nameof(PetSanctuarySpawner), pen.transform, new Vector3(-0.5f, 0.3f, -0.4f));
        var spawner = spawnerGo.AddComponent<PetSanctuarySpawner>();
        spawner.petPrefab = Template();
        spawner.spawnRadius = SanctuarySpawnRadius;
    }

    static void Wall(Transform pen, Vector3 at, Vector3 size)
    {
        var wall = ArtKit.Empty("Fence", pen, at);
        wall.layer = SanctuaryFenceLayer;
        wall.AddComponent<BoxCollider>().size = size;
    }

    // ---- an island's wild pet ----

    /// <summary>The spawner of a location's wild pet, for the island generator to call.</summary>
    public static PetSpawner WildPet(int map)
    {
        RegisterLayers();
        var (petId, water) = IslandPets.ForMap(map);
        var go = new GameObject(nameof(PetSpawner));
        var spawner = go.AddComponent<PetSpawner>();
        spawner.petPrefab = Template();
        spawner.petData = PetCatalogue.AllPets.GetPetData(petId);
        spawner.waterSpawn = water;
        return spawner;
    }
}
