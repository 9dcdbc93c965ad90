/*
 * Checks where an expedition island places its wild pet, when it places none, and what happens
 * when the player walks into it. Visit starts a fishing game on a fixed seed and returns once the
 * island generator has finished, so the tests can look for pets at once. The placement rule is
 * also probed directly, by sweeping a grid of points over the island and comparing the spawner's
 * answer with separate physics queries. The adoption test follows one pet from the island through
 * the found-pet panel to its seat in the boat.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home;
using IsleAngler.Game.Tests.Fishing;
using IsleAngler.Game.Tests.Home;
using IsleAngler.Game.Voyage.Island;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The wild pet an expedition island may hide, and adopting it by walking into it.</summary>
public class WildPetTests
{
    /// <summary>Arrives at a location on a fixed seed and lets the island finish.</summary>
    static FishingGame Visit(FishingMapType map, int seed = 4, bool owned = false, bool firstPetRewardPending = false)
    {
        // Both goal lists are static and would carry over from an earlier test, so they are
        // replaced before the game is built. A pending CollectPet goal stands for a first pet
        // reward that still waits.
        GoalSpy.Completed = new List<int>();
        GoalSpy.Pending = firstPetRewardPending ? new HashSet<int> { PostTutorialGoalStep.CollectPet } : new HashSet<int>();
        var f = new FishingGame(map, g =>
        {
            g.Inject<GoalSpy>(GameContextSwitcher.FishingSceneName(map));
            // Ownership must be settled before the island is generated, since that is when the
            // wild pet is placed or left out.
            if (owned) PetManager.UnlockPet(IslandPets.ForMap((int)map).petId);
            GameContext.firstTimeExpedition = false;
            // Seeding comes last in the setup, so random numbers drawn by the steps above cannot
            // shift the sequence the island starts from.
            EngineRandom.InitState(seed);
        });
        var generator = EngineObject.FindObjectOfType<IslandGenerator>();
        f.StepUntil(() => generator.finished, 5f);
        return f;
    }

    /// <summary>
    /// The mode filter leaves out a pet that belongs to the player, which is in another mode, such
    /// as InBoat.
    /// </summary>
    static Pet[] WildPets() => EngineObject.FindObjectsOfType<Pet>().Where(p => p.GetPetMode() == Pet.PetMode.Island).ToArray();

    [Theory]
    [InlineData(FishingMapType.Temp0, 4)]
    [InlineData(FishingMapType.Temp2, 9)]
    [InlineData(FishingMapType.Temp5, 21)]
    public void AnIslandHidesItsOwnPetOnDryGroundClearOfSceneryInsideTheSearchSquare(FishingMapType map, int seed)
    {
        using var f = Visit(map, seed);
        var pet = Assert.Single(WildPets());
        var spawner = EngineObject.FindObjectOfType<PetSpawner>();
        Assert.Equal(IslandPets.ForMap((int)map).petId, pet.petData.petId);
        Assert.Same(spawner.transform, pet.transform.parent);
        var at = pet.transform.position;
        Assert.InRange(at.X, -spawner.halfSize - 0.5f, spawner.halfSize + 0.5f);
        Assert.InRange(at.Z, -spawner.halfSize - 0.5f, spawner.halfSize + 0.5f);
        // it drops from half a unit above its spot onto the ground and stays there
        f.StepSeconds(1.5f);
        Assert.True(pet.walkingController.grounded);
        // The ray starts one unit above the pet and sees just the island layer, so it measures the
        // ground under the pet and cannot hit the pet itself or scenery on other layers.
        Assert.True(Physics.Raycast(pet.transform.position + Vector3.UnitY, -Vector3.UnitY, out var ground, 5f, f.Manager.islandLayerMask));
        Assert.InRange(pet.transform.position.Y - ground.point.Y, -0.05f, 0.15f);
    }

    [Fact]
    public void ASpotIsValidOnHighGroundClearOfSceneryOrForAWaterPetInTheShallowsAwayFromTheShore()
    {
        using var f = Visit(FishingMapType.Temp1);
        var spawner = EngineObject.FindObjectOfType<PetSpawner>();
        var manager = f.Manager;
        bool land = false, sea = false, blocked = false;
        // The sweep covers 41 by 41 points, three units apart, each probed from height 20 with
        // both settings of waterSpawn.
        for (int x = -60; x <= 60; x += 3)
            for (int z = -60; z <= 60; z += 3)
            {
                var from = new Vector3(x, 20f, z);
                Assert.True(Physics.Raycast(from, -Vector3.UnitY, out var hit, 100f, manager.islandLayerMask));
                spawner.waterSpawn = false;
                bool dry = spawner.ValidSpawnPoint(from, out var spot);
                spawner.waterSpawn = true;
                bool wet = spawner.ValidSpawnPoint(from, out var wetSpot);
                bool clear = !Physics.CheckSphere(hit.point + new Vector3(0f, 0.5f, 0f), 2f, manager.envDetailLayerMask);
                // Ground height splits the points into three bands: above 1 is land, below -1 is
                // sea, and the beach between them is refused with either setting.
                if (hit.point.Y > 1f)
                {
                    Assert.Equal(clear, dry);
                    // A water pet may stand on land too, under the same clearance rule; waterSpawn
                    // adds the sea and takes nothing away.
                    Assert.Equal(clear, wet);
                    if (dry) Assert.Equal(hit.point.Y + 0.5f, spot.Y, 3);
                    land |= dry;
                    blocked |= !clear;
                }
                else if (hit.point.Y < -1f)
                {
                    Assert.False(dry);
                    // A sea spot needs one unit free of island around it at height 0. With the
                    // seabed at -1.5 and no shore near, the sphere touches nothing and the spot is
                    // accepted at the surface, not on the seabed.
                    Assert.Equal(!Physics.CheckSphere(new Vector3(x, 0f, z), 1f, manager.islandLayerMask), wet);
                    if (wet) Assert.Equal(new Vector3(x, 0f, z), wetSpot);
                    sea |= wet;
                }
                else Assert.False(dry || wet, $"beach at {x},{z}");
            }
        // Without this the sweep could pass on an island that offered no dry spot, no sea spot or
        // no blocked one, leaving a rule untried.
        Assert.True(land && sea && blocked);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NoWildPetWhenItIsOwnedOrTheFirstPetRewardWaits(bool owned, bool pending)
    {
        using var f = Visit(FishingMapType.Temp0, owned: owned, firstPetRewardPending: pending);
        Assert.Empty(WildPets());
    }

    [Fact]
    public void WalkingIntoTheWildPetAdoptsItOnceOpensFoundPetAndSavesIt()
    {
        using var f = Visit(FishingMapType.Temp0);
        var pet = Assert.Single(WildPets());
        string id = pet.petData.petId;
        int joined = 0;
        PetManager.Instance.OnNewPetUnlocked += _ => joined++;

        var player = f.Player;
        player.ExitBoat();
        f.StepUntil(() => !player.inBoatTransition, 3f);
        // Four units away is too far to adopt, so this first stop proves that the second, at 0.8
        // units, is what triggers it.
        player.rigidbody.position = pet.transform.position + new Vector3(4f, 1f, 0f);
        f.StepSeconds(0.3f);
        Assert.False(PetManager.IsPetUnlocked(id));

        player.rigidbody.position = pet.transform.position + new Vector3(0.8f, 0.6f, 0f);
        f.StepSeconds(0.3f);
        Assert.Null(pet.Live());
        Assert.True(PetManager.IsPetUnlocked(id));
        Assert.Contains(id, Prefs.GetString(PetManager.PetUpgradeDataListKey));
        Assert.True(UIPanelSwitcher.Instance.panelLookup[FoundPetPanel.PanelID].gameObject.activeSelf);
        Assert.Equal(PetCatalogue.AllPets.GetPetData(id).displayName + "!", FoundPetPanel.Instance.nameText.text);
        // The player stays on the spot for another second, so a repeated adoption would raise the
        // two counts above one.
        f.StepSeconds(1f);
        Assert.Equal(1, joined);
        Assert.Equal(1, GoalSpy.Completed.Count(g => g == PostTutorialGoalStep.CollectPet));

        // with no pet following yet, the found pet takes the seat in the boat
        FoundPetPanel.Instance.TriggerClose();
        Assert.Equal(id, PetManager.GetActivePetId());
        Assert.Equal(Pet.PetMode.InBoat, PetManager.Instance.GetPet().GetPetMode());
    }
}
