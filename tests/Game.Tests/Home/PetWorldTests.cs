/*
 * Runs the home island with physics and watches how pets move: the follower keeping its distance,
 * swimming, riding in the boat, and the sanctuary's pets wandering in their pen. The constructor
 * writes a built sanctuary, three owned pets and an active Chipmunk into Prefs before booting,
 * because the game reads them as it starts. Tests then place bodies by hand, step the simulation
 * for a set time and read the controllers' state. PetInBoatTests uses the fishing harness instead
 * and checks which seat the pet takes.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home;
using IsleAngler.Game.Tests.Fishing;

namespace IsleAngler.Game.Tests.Home;

/// <summary>The active pet and the sanctuary's pets walking the home island, on the headless host.</summary>
public sealed class PetWorldTests : IDisposable
{
    readonly GameHarness _game = new();

    public PetWorldTests()
    {
        GoalSpy.Completed = new List<int>();
        GoalSpy.Pending = new HashSet<int>();
        _game.Inject<GoalSpy>("Home");
        // Without the sanctuary among the built ids there would be no pen to hold the two pets
        // that don't follow.
        Prefs.SetString(BuildableManager.SaveKey, RecordJson.ToJson(new IDList { ids = new List<string> { BuildableID.id_petSanctuary } }));
        Prefs.SetString(PetManager.PetUpgradeDataListKey, RecordJson.ToJson(new PetManager.PetUpgradeDataList
        {
            petUpgradeDatas = new[] { "Chipmunk", "Chick", "Frog" }.Select(id => new PetManager.PetUpgradeData { petId = id, level = 1 }).ToList(),
        }));
        // The active pet must be one of the owned ones written above; it becomes the follower, and
        // the other two go to the pen.
        Prefs.SetString(PetManager.ActivePetIdKey, "Chipmunk");
        _game.BootToHome();
        _game.Step(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read again on every use, because changing the active pet replaces the follower; a test that
    /// keeps it in a variable must not change the active pet afterwards.
    /// </summary>
    static Pet Follower => PetManager.Instance.GetPet();

    /// <summary>
    /// Null entries are skipped and the ids sorted, so expected arrays are written in alphabetical
    /// order and don't depend on spawn order.
    /// </summary>
    static string[] Wanderers() => PetSanctuarySpawner.Instance.spawnedPets.Where(p => p != null).Select(p => p.petData.petId).Order().ToArray();

    /// <summary>Puts the follower this far to the player's right, at rest, and lets one physics step decide.</summary>
    void PlaceFollower(float right)
    {
        var player = PlayerManager.GetPlayer().transform;
        var pet = Follower;
        var body = pet.walkingController.body;
        var at = player.position + player.right * right;
        // The body keeps its own height and moves only in the ground plane, so it is neither
        // dropped nor pushed into the ground.
        body.position = new Vector3(at.X, body.position.Y, at.Z);
        body.velocity = Vector3.Zero;
        // Kept this short so the pet decides from the given distance before it has walked far from
        // it.
        _game.StepSeconds(0.02f);
    }

    [Fact]
    public void TheFollowerBacksOffAndWalksBackWithHysteresisAndSlidesOnlyWhileItMoves()
    {
        // to the right of the player: d from the player, |d - 1.5| from the nearer side point
        (float right, bool away, bool towards)[] walk =
        {
            (0.5f, true, false),   // crowded: backs off
            (1.15f, true, false),  // still within 1.25: keeps backing off
            (1.4f, false, false),  // past 1.25: stops
            (1.15f, false, false), // not within 1 again: stays
            (3.8f, false, true),   // 2.3 from its side point: walks back
            (3.3f, false, true),   // 1.8: still walking
            (2.9f, false, false),  // within 1.5: stops
            (3.3f, false, false),  // not past 2 again: stays
        };
        var walking = Follower.walkingController;
        // The rows run on one pet and must stay in order, as each starts from the state the last
        // one left. That is why 1.15 and 3.3 appear twice with different results: a moving pet
        // keeps moving there, while a standing one stays put.
        foreach (var (right, away, towards) in walk)
        {
            PlaceFollower(right);
            Assert.True((away, towards) == (walking.movingAwayFromPlayer, walking.movingTowardsPlayer), $"at {right}: away {walking.movingAwayFromPlayer}, towards {walking.movingTowardsPlayer}");
            // Friction goes with movement in either direction: low enough to slide while walking,
            // and higher at rest so the pet holds its place.
            float friction = away || towards ? PetWalkingController.WalkingFriction : PetWalkingController.StandingFriction;
            Assert.Equal(friction, walking.petPhysicMaterial.friction);
        }
    }

    [Fact]
    public void AFollowerLeftBehindComesBackBesideThePlayerFacingWhereItWalksAndStandsOnTheGround()
    {
        var pet = Follower;
        Assert.Equal(Pet.PetMode.FollowPlayer, pet.GetPetMode());
        Assert.Equal("Chipmunk", pet.petVisuals.Single(v => v.gameObject.activeSelf).petId);
        var player = PlayerManager.GetPlayer().transform;
        // 3.8 to the right is 2.3 from the side point at 1.5, past the limit of 2 at which a
        // standing pet starts to walk back.
        PlaceFollower(3.8f);
        var start = pet.transform.position;
        _game.StepSeconds(0.3f);
        var moved = pet.transform.position - start;
        // Height is left out of the movement, so bumps in the ground don't count. A dot product
        // above 0.8 means the pet faces within about 37 degrees of its path.
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(moved.X, 0f, moved.Z)), pet.transform.forward) > 0.8f, "it turns toward where it walks");
        Assert.Equal(PetAnimationController.PetAnimationState.Walk, pet.petAnimationController.currentAnimationState);
        // Long enough for the pet to arrive and stop, as the idle animation checked below
        // requires.
        _game.StepSeconds(4f);
        var flat = new Vector2(pet.transform.position.X - player.position.X, pet.transform.position.Z - player.position.Z);
        Assert.InRange(flat.Length(), 0.9f, 2.6f);
        Assert.True(pet.walkingController.grounded);
        Assert.Equal(PetAnimationController.PetAnimationState.Idle, pet.petAnimationController.currentAnimationState);
    }

    [Fact]
    public void APetInWaterIsPushedUpAndSwims()
    {
        var pet = Follower;
        // Freezing stops the follow behaviour, so the movement seen here comes from the water and
        // not from walking to the player.
        pet.SetPetMode(Pet.PetMode.Freeze);
        var body = pet.walkingController.body;
        body.position = new Vector3(40f, -2f, 40f);
        body.velocity = Vector3.Zero;
        // With gravity off, nothing pulls the pet down, so an upward speed must come from the
        // water's push.
        body.useGravity = false;
        _game.StepSeconds(0.1f);
        Assert.True(pet.walkingController.swimming);
        Assert.True(body.velocity.Y > 0f, "pushed up in proportion to its depth");
        Assert.Equal(PetAnimationController.PetAnimationState.Swim, pet.petAnimationController.currentAnimationState);

        // under its weight it settles with its feet just below the surface
        body.position = new Vector3(40f, -0.3f, 40f);
        body.velocity = Vector3.Zero;
        // With gravity back on, push and weight have to balance: after four seconds the body must
        // rest between 0.6 below the surface and the surface itself.
        body.useGravity = true;
        _game.StepSeconds(4f);
        Assert.InRange(body.position.Y, -0.6f, 0f);
        Assert.True(pet.walkingController.swimming);
    }

    [Fact]
    public void InTheBoatAPetRidesWithoutPhysicsAndOnFootItHasThemBack()
    {
        var pet = Follower;
        var walking = pet.walkingController;
        pet.SetPetMode(Pet.PetMode.InBoat);
        Assert.True(walking.body.isKinematic);
        Assert.False(walking.body.useGravity);
        Assert.False(walking.physicsCollider.enabled);
        _game.StepSeconds(0.1f);
        // The collider is off in the boat, so contact with the ground can't be found by touch; the
        // pet must count as grounded all the same.
        Assert.True(walking.grounded);
        // Leaving the boat has to undo all three settings, or the pet would stay fixed in place or
        // fall through the ground.
        pet.SetPetMode(Pet.PetMode.FollowPlayer);
        Assert.False(walking.body.isKinematic);
        Assert.True(walking.body.useGravity);
        Assert.True(walking.physicsCollider.enabled);
    }

    [Fact]
    public void TheSanctuaryKeepsEveryOwnedPetButTheFollowerAndSwapsThemWhenTheActivePetChanges()
    {
        Assert.Equal(new[] { "Chick", "Frog" }, Wanderers());
        Assert.All(PetSanctuarySpawner.Instance.spawnedPets, p =>
        {
            Assert.Equal(Pet.PetMode.RandomMove, p.GetPetMode());
            Assert.Equal(PetSanctuarySpawner.SanctuaryPetLayer, p.gameObject.layer);
            Assert.Equal(2f, p.petAnimationController.speedMultiplier);
            Assert.NotNull(p.petButton);
        });

        // a sanctuary pet made active leaves the pen and the previous follower moves in
        PetManager.SetActivePetId("Frog");
        // One frame is enough for the pen and the follower to trade places.
        _game.Step();
        Assert.Equal(new[] { "Chick", "Chipmunk" }, Wanderers());
        Assert.Equal("Frog", Follower.petData.petId);

        // clearing the active pet sends it to the pen and keeps it on the pet screen
        var panel = PetPanel.Instance;
        panel.SelectPet(Follower.petData);
        // The selected pet is the active one, so this clears the choice instead of setting it.
        panel.TriggerFollow();
        _game.Step();
        Assert.Equal(new[] { "Chick", "Chipmunk", "Frog" }, Wanderers());
        Assert.Null(Follower.Live());
        Assert.Equal("Frog", panel.petData.petId);
        // The follower object is gone, so the panel must now point at the pen's own Frog and not
        // at the removed one.
        Assert.Same(PetSanctuarySpawner.GetPet("Frog").transform, panel.GetSelectedPet());

        // a newly owned pet joins the pen at once
        PetManager.UnlockPet("Bunny");
        // Checked without a frame step: the pen has to add the pet during the unlock call itself.
        Assert.Contains("Bunny", Wanderers());
    }

    [Fact]
    public void SanctuaryPetsWanderInsideTheirPenAndTheirButtonsWorkOnlyWithThePlayerInside()
    {
        var spawner = PetSanctuarySpawner.Instance;
        _game.StepSeconds(20f);
        // Distance is measured in the ground plane from the spawner, which marks the centre of the
        // pen.
        Assert.All(spawner.spawnedPets, p =>
            Assert.InRange(Vector2.Distance(new Vector2(p.transform.position.X, p.transform.position.Z), new Vector2(spawner.transform.position.X, spawner.transform.position.Z)), 0f, 3.2f));
        // Keeps the check above from passing with every pet sitting at the centre.
        Assert.Contains(spawner.spawnedPets, p => Vector3.Distance(p.transform.position, spawner.transform.position) > 0.3f);

        var pet = spawner.spawnedPets[0];
        Assert.False(PetSanctuaryTrigger.IsPlayerInSanctuary());
        var player = PlayerManager.GetPlayer();
        // The player is moved through the rigidbody, slightly above the pet, and the steps that
        // follow let the physics notice the entry into both the sanctuary and the pet's button
        // range.
        player.rigidbody.position = pet.transform.position + new Vector3(0f, 0.6f, 0f);
        _game.StepSeconds(0.2f);
        Assert.True(PetSanctuaryTrigger.IsPlayerInSanctuary());
        Assert.True(pet.petButton.playerInRange);
    }
}

/// <summary>The active pet on a trip: seated in the boat, a bird on its perch and any other pet on its seat.</summary>
public sealed class PetInBoatTests
{
    [Theory]
    [InlineData("Chipmunk", false)]
    [InlineData("Chick", true)]
    public void TheActivePetSitsOnItsSeatOfTheActiveBoat(string petId, bool bird)
    {
        // The pet is unlocked and chosen before the trip starts, so it is already active when the
        // boat scene sets up its passenger.
        using var f = new FishingGame(beforeTravel: g =>
        {
            PetManager.UnlockPet(petId);
            PetManager.SetActivePetId(petId);
        });
        f.StepSeconds(1f);
        var pet = PetManager.Instance.GetPet();
        var model = BoatManager.GetBoat().GetActiveBoatComponents();
        Assert.Equal(Pet.PetMode.InBoat, pet.GetPetMode());
        // The seat must be the pet's parent, so that the pet moves along with the boat; the
        // distance check below then shows that it sits right on the seat rather than at an offset.
        Assert.Same(bird ? model.petSeatBird : model.petSeatNonBird, pet.transform.parent);
        Assert.True(Vector3.Distance(pet.transform.position, (bird ? model.petSeatBird : model.petSeatNonBird).position) < 0.01f);
        // A kinematic body isn't moved by forces, so the physics can't push the pet off its seat.
        Assert.True(pet.walkingController.body.isKinematic);
    }
}
