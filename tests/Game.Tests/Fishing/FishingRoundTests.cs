/*
 * Plays the fishing loop from cast to card in the running game and checks the state at each stage.
 * The helpers build on one another: StandOn places the player, DragAndRelease throws through real
 * pointer input, ToBite carries on until a chosen fish is hooked, and ReelToCard ends with the
 * caught-fish card open. Tests start from the stage they need and then keep, release, destroy or
 * add fish. Each stage has to be stepped to its end before the next begins, since casting,
 * settling and reeling take many frames.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>Whole rounds of the fishing loop in an expedition scene, from the boat and from the shore.</summary>
public class FishingRoundTests : IDisposable
{
    // the island is drawn anew on every visit: a fixed draw gives one with a beach on its west side
    readonly FishingGame _f = new(beforeTravel: _ => EngineRandom.InitState(IslandSeed));

    /// <summary>
    /// Changing this value draws another island, and the shore cases fail if that one has no beach
    /// for WestShore to find.
    /// </summary>
    const int IslandSeed = 1;

    public enum Spot { Boat, Shore }
    /// <summary>
    /// KeepIntoFullBasket fills the basket first, so the first attempt to keep the fish is refused.
    /// </summary>
    public enum Choice { Keep, Release, KeepIntoFullBasket }

    /// <summary>
    /// The generated fish are removed so that only a fish spawned by the test can take the bobber.
    /// The player arrives in the boat, so the boat case has nothing more to do.
    /// </summary>
    void StandOn(Spot spot)
    {
        _f.WaitForFlyIn();
        _f.ClearWater();
        if (spot == Spot.Boat) return;
        // bring the boat alongside the west shore and hop out to the right, onto the beach
        Vector3 land = FishingGame.WestShore();
        // With no rotation the boat's right is +X, so parking it one hop's length west of the
        // beach point makes the hop end on that point.
        BoatManager.Instance.TeleportTo(new Vector3(land.X - Player.ExitHopSideways, 0f, land.Z), Vector3.Zero);
        _f.StepSeconds(0.5f);
        _f.Player.ExitBoat();
        // Leaving the boat is a movement over several frames; both flags have to clear before the
        // player stands on land.
        _f.StepUntil(() => !_f.Player.inBoat && !_f.Player.inBoatTransition, 5f);
        // the camera catches up with the player on foot
        _f.StepSeconds(4f);
    }

    /// <summary>
    /// The point a throw starts from, which is the boat while the player sits in it.
    /// </summary>
    Vector3 Source => _f.Player.inBoat ? BoatManager.GetBoat().transform.position : _f.Player.transform.position;

    /// <summary>Drags from the player toward the island side and lets go: with the default inverted casting the throw goes west, out to sea.</summary>
    void DragAndRelease(float aimDistance)
    {
        var camera = Camera.main;
        Vector3 source = Source;
        Vector3 aim = source + new Vector3(aimDistance, 0f, 0f);
        // The pointer works in screen pixels, so both ends of the drag are projected through the
        // current camera. That is why the camera must have come to rest before this is called.
        var from = Flat(camera.WorldToScreenPoint(source));
        var to = Flat(camera.WorldToScreenPoint(aim));
        var input = _f.Game.Host.Input;
        // Input is scheduled by frame number, so it has to start at the next frame, not the one
        // already run.
        int frame = _f.Game.Host.Frame + 1;
        input.Down(frame, from);
        // The pointer reaches its target after 30 moves and rests there for 30 more. The 61 steps
        // below cover the press and all 60 moves.
        for (int i = 1; i <= 60; i++) input.Move(frame + i, Vector2.Lerp(from, to, Math.Min(1f, i / 30f)));
        _f.Step(61);
        // The arc shows while the pointer is held, and nothing is thrown until it is let go.
        Assert.True(_f.Manager.casting == false && CastingPanel.Instance.castParabola.gameObject.activeSelf);
        Assert.Equal(CastingPanel.ArcPoints, CastingPanel.Instance.castParabola.positionCount);
        input.Up(_f.Game.Host.Frame + 1, to);
        _f.Step();
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>Through the cast button, aiming and casting, to a bobber settled in the water with a fish of that species below it.</summary>
    Fish ToBite(Spot spot, string fishId = "Trout")
    {
        // The order matters: the fish is spawned only after the landing, because its place is
        // taken from where the bobber came down.
        StandOn(spot);
        _f.EnterFishing();
        DragAndRelease(6f);
        Assert.True(_f.Manager.IsCasting());
        // The bobber does not exist at the start of a cast, so both conditions are needed to know
        // that it has landed.
        _f.StepUntil(() => _f.Manager.bobber != null && !_f.Manager.casting, 10f);
        Vector3 landed = _f.Manager.bobber.transform.position;
        Assert.True(landed.X < Source.X - 4f, "thrown out to sea");
        var fish = _f.Spawn(fishId, new Vector3(landed.X, -2f, landed.Z));

        // settling: no fish may take the bobber until it has sunk in, 1.5 s after touching the water
        float settleStart = Time.time;
        while (!_f.Manager.readyForBite)
        {
            // Checked on every frame of settling, with a fish waiting right below, so an early
            // bite on any frame is caught.
            Assert.False(FishingManager.IsAvailableForBite());
            Assert.Null(FishingManager.GetHookedFish());
            // Also ends the loop with a failure if the bobber never becomes ready.
            Assert.True(Time.time - settleStart < 1.6f, "the bobber settles within 1.5 s");
            _f.Step();
        }
        Assert.InRange(Time.time - settleStart, 1.45f, 1.55f);
        Assert.Equal(FishingManager.FishingPanelID, _f.Panel);

        _f.WaitForBite();
        Assert.Same(fish, FishingManager.GetHookedFish());
        // A hooked fish pulls the bobber one unit below the height of the cast position.
        Assert.Equal(_f.Manager.castPosition.Y - 1f, _f.Manager.bobber.transform.position.Y, 3);
        return fish;
    }

    /// <summary>
    /// Takes a bobber on the line to the open card. The panel is empty while reeling, and the
    /// bobber's disappearance marks the end of the reel. By then the fish is already caught and off
    /// the spawned list, but the card may take up to three more seconds to open.
    /// </summary>
    void ReelToCard(Fish fish)
    {
        _f.Manager.Reel();
        Assert.Equal("", _f.Panel);
        _f.StepUntil(() => _f.Manager.bobber == null, 10f);
        Assert.Equal(CameraController.CameraMode.CaughtFish, CameraController.GetCameraMode());
        Assert.True(fish.caught);
        Assert.DoesNotContain(fish, _f.Manager.spawnedFish);
        _f.StepUntil(() => _f.Panel == CaughtFishPanel.PanelID, 3f);
    }

    [Theory]
    [InlineData(Spot.Boat)]
    [InlineData(Spot.Shore)]
    public void A_round_casts_settles_hooks_reels_shows_the_card_and_keeps_the_fish(Spot spot)
    {
        var fish = ToBite(spot);
        ReelToCard(fish);

        var card = CaughtFishPanel.Instance;
        var data = fish.GetFishData();
        // Read while the fish still exists, to compare with the card now and with the stored item
        // after the fish is gone.
        int value = fish.GetValue();
        Assert.Equal("鳟鱼", card.fishNameText.text);
        Assert.Equal("长度: " + data.GetLength(fish.size) + " " + FishData.GetLengthDescription(fish.size), card.lengthText.text);
        Assert.Equal("平均值: <sprite=0> " + UtilFunctions.FormatBigNumber(value), card.valueText.text);
        Assert.True(fish.pseudoSwimming);
        Assert.Equal(WorldLayers.UIOverlay, fish.skinnedMeshRenderer.gameObject.layer);
        // On the card the head hangs under the manager's display parent and no longer under the
        // fish, so it has to be cleaned up separately later.
        Assert.True(fish.head.IsChildOf(_f.Manager.caughtFishParent));
        Assert.Contains("log Trout", _f.Fakes.Calls);
        Assert.Contains("task Trout", _f.Fakes.Calls);

        _f.Manager.KeepFish();
        var kept = Assert.Single(InventoryManager.GetInventoryItems());
        Assert.Equal(("Trout", fish.size, value), (kept.id, kept.fishSize, kept.fishValue));
        Assert.Contains($"tutorial {(int)TutorialStep.CatchFish}", _f.Fakes.Calls);
        // Destruction is checked one frame after the fish is kept.
        _f.Step();
        Assert.False(fish.IsAlive);
        Assert.Null(FishingManager.GetHookedFish());
        // no fish left within 20 units: fishing ends and the main panel returns a second later
        Assert.Equal(_f.Player.inBoat ? CameraController.CameraMode.DefaultBoat : CameraController.CameraMode.DefaultWalking, CameraController.GetCameraMode());
        _f.StepSeconds(1.1f);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, _f.Panel);
        Assert.False(_f.LoggedErrors);
    }

    [Theory]
    [InlineData(Choice.Keep)]
    [InlineData(Choice.Release)]
    [InlineData(Choice.KeepIntoFullBasket)]
    public void The_card_keeps_or_releases_and_a_full_basket_opens_the_basket_screen_with_the_fish_still_hooked(Choice choice)
    {
        var fish = ToBite(Spot.Boat);
        // another fish within 20 units: after the card the player aims again
        _f.Spawn("Catfish", Source + new Vector3(-10f, -4f, 0f));
        ReelToCard(fish);
        // Filled only once the card is up, so the basket is full at the moment of choosing.
        // Pinfish are used so that the caught Trout can be told apart from the filler.
        if (choice == Choice.KeepIntoFullBasket)
            while (!InventoryManager.IsInventoryFull()) InventoryManager.AddFish("Pinfish", 1f, 4);
        // Counted after the filling, so it is the number of items just before the choice.
        int before = InventoryManager.GetInventoryItemCount();

        if (choice == Choice.Release) _f.Manager.ReleaseFish();
        else _f.Manager.KeepFish();
        _f.Step();

        if (choice == Choice.KeepIntoFullBasket)
        {
            Assert.Equal(InventoryPanel.InventoryIntent.FishingInventoryFull, InventoryPanel.GetInventoryIntent());
            Assert.Equal(InventoryPanel.PanelID, _f.Panel);
            // The refused fish must stay hooked and visible, or there would be nothing to keep
            // once a slot is free.
            Assert.Same(fish, FishingManager.GetHookedFish());
            Assert.True(fish.head.gameObject.activeInHierarchy);
            Assert.Equal(before, InventoryManager.GetInventoryItemCount());
            Assert.DoesNotContain(InventoryManager.GetInventoryItems(), i => i.id == "Trout");

            // a slot freed on the basket screen keeps the fish after all
            InventoryManager.Remove(InventoryManager.GetInventoryItems()[0]);
            _f.Manager.KeepFish();
            _f.Step();
            // Allows for the removed item: from a full basket of n the count falls to n - 1, and
            // keeping the fish brings it back to n, which the shared check below expects as before
            // + 1.
            before--;
        }
        Assert.Equal(before + (choice == Choice.Release ? 0 : 1), InventoryManager.GetInventoryItemCount());
        Assert.Equal(choice != Choice.Release, InventoryManager.GetInventoryItems().Any(i => i.id == "Trout"));
        Assert.False(fish.IsAlive);
        // The head is checked on its own because it was moved out of the fish's hierarchy for the
        // card.
        Assert.False(fish.head.IsAlive);
        Assert.Null(FishingManager.GetHookedFish());
        Assert.Equal(CastingPanel.PanelID, _f.Panel);
        Assert.Equal(CameraController.CameraMode.Fishing, CameraController.GetCameraMode());
    }

    [Fact]
    public void Only_one_fish_is_hooked_and_a_refused_fish_swims_on()
    {
        var first = ToBite(Spot.Boat);
        Vector3 b = _f.Manager.bobber.transform.position;
        var second = _f.Spawn("Catfish", new Vector3(b.X + 1f, -2f, b.Z));
        _f.Step();
        // Bite reports a refusal by returning false and leaves the hooked fish as it was.
        Assert.False(FishingManager.Bite(second));
        Assert.Same(first, FishingManager.GetHookedFish());

        // a fish that set off for the bobber before the first one arrived gets there and is refused
        second.biting = second.hooked = true;
        second.timeSinceLastBite = 0f;
        second.ArriveAtBobber();
        Assert.False(second.biting);
        Assert.False(second.hooked);
        // Taken after the refusal, so the movement seen half a second later is the fish swimming
        // by itself again.
        Vector3 before = second.head.position;
        _f.StepSeconds(0.5f);
        Assert.NotEqual(before, second.head.position);
        // The timer was set to zero above and should now show the half second just stepped, which
        // means it runs again after the refusal.
        Assert.InRange(second.timeSinceLastBite, 0.45f, 0.55f);
        Assert.Same(first, FishingManager.GetHookedFish());
        Assert.False(second.biting);
    }

    /// <summary>
    /// The null case reels in an empty line, which moves at 8, the same speed as with the Catfish.
    /// </summary>
    [Theory]
    [InlineData("Catfish", 8f)]
    [InlineData("Redfish", 7f)]
    [InlineData("Lionfish", 5f)]
    [InlineData("TigerShark", 4f)]
    [InlineData("Swordfish", 8f)]
    [InlineData(null, 8f)]
    public void The_reel_pulls_at_the_speed_of_the_fish_rarity(string fishId, float speed)
    {
        _f.WaitForFlyIn();
        _f.ClearWater();
        _f.EnterFishing();
        // A throw of 20 units leaves enough line for a full second of reeling even at the fastest
        // speed, 8.
        _f.CastAndLand(new Vector3(-20f, 0f, 0f));
        _f.StepUntil(() => _f.Manager.readyForBite, 3f);
        if (fishId != null)
        {
            var generator = EngineObject.FindObjectOfType<FishGenerator>();
            var data = Data.FishCatalogue.AllFish.GetFishData(fishId);
            var fish = generator.SpawnFish(data, _f.Manager.bobber.transform.position + new Vector3(0f, -3f, 0f));
            // Hooked by a direct call, so the test does not depend on how long the fish takes to
            // swim over.
            Assert.True(FishingManager.Bite(fish));
        }
        Vector3 start = _f.Manager.bobber.transform.position;
        _f.Manager.Reel();
        // Sixty frames make one second, so the distance covered equals the speed in units per
        // second.
        _f.Step(60);
        float moved = Vector3.Distance(start, _f.Manager.bobber.transform.position);
        Assert.Equal(speed, moved, 2);
    }

    [Fact]
    public void The_cast_checks_wait_for_the_bobber_that_appears_after_the_rod_swing()
    {
        _f.WaitForFlyIn();
        _f.EnterFishing();
        _f.Manager.Cast(new Vector3(-8f, 0f, 0f));
        // Stops a tenth of a second before the bobber is due: the cast is under way with no bobber
        // yet, and the checks run in that gap must not log an error.
        _f.StepSeconds(FishingManager.CastDelay - 0.1f);
        Assert.True(_f.Manager.casting);
        Assert.Null(_f.Manager.bobber);
        Assert.False(_f.LoggedErrors);
        _f.StepUntil(() => _f.Manager.bobber != null && !_f.Manager.casting, 5f);
        Assert.False(_f.LoggedErrors);
    }

    /// <summary>
    /// The stage at which the fish disappears: before reeling starts, during it, or after the card
    /// has opened.
    /// </summary>
    public enum Gone { WhileHooked, WhileReeling, OnTheCard }

    [Theory]
    [InlineData(Gone.WhileHooked)]
    [InlineData(Gone.WhileReeling)]
    [InlineData(Gone.OnTheCard)]
    public void A_fish_destroyed_on_the_line_ends_the_reel_cleanly(Gone when)
    {
        var fish = ToBite(Spot.Boat);
        // A second fish close by means that the round ends on the aiming panel in all three cases,
        // so they can share the final checks.
        _f.Spawn("Catfish", Source + new Vector3(-10f, -4f, 0f));
        // The fish leaves the manager's list before its object is destroyed, and the step lets the
        // loop notice the loss before the test goes on.
        void DropChunk()
        {
            // what the voyage does when the chunk under a fish is dropped
            FishingManager.DeregisterFish(fish);
            EngineObject.Destroy(fish.gameObject);
            _f.Step();
        }

        if (when == Gone.WhileHooked) DropChunk();
        if (when == Gone.OnTheCard)
        {
            ReelToCard(fish);
            DropChunk();
            // Keeping is still possible from the card, but with the fish gone it must add nothing
            // to the basket.
            _f.Manager.KeepFish();
            _f.Step();
            Assert.Empty(InventoryManager.GetInventoryItems());
        }
        else
        {
            _f.Manager.Reel();
            // Three frames put the reel in motion, so the drop happens in the middle of it. In the
            // WhileHooked case the fish is already gone and an empty line is reeled in.
            _f.Step(3);
            if (when == Gone.WhileReeling) DropChunk();
            _f.StepUntil(() => _f.Manager.bobber == null, 10f);
        }

        Assert.Null(FishingManager.GetHookedFish());
        Assert.Equal(CastingPanel.PanelID, _f.Panel);
        Assert.Equal(CameraController.CameraMode.Fishing, CameraController.GetCameraMode());
        Assert.False(_f.LoggedErrors);
        // The head was parented here for the card, so an empty parent shows that no part of the
        // lost fish is left on display.
        Assert.Empty(_f.Manager.caughtFishParent.Children);
    }

    [Fact]
    public void The_nearest_fish_is_the_first_one_even_beyond_1000_and_none_answers_1000()
    {
        _f.WaitForFlyIn();
        _f.ClearWater();
        // With no fish the result is null and the distance 1000, so callers can compare the
        // distance without testing for null first.
        Assert.Null(FishingManager.GetNearestFish(Vector3.Zero, out float none));
        Assert.Equal(1000f, none);
        // A fish at 2000 must still be found, so the 1000 may not act as a search limit.
        var far = _f.Spawn("Catfish", new Vector3(2000f, -4f, 0f));
        Assert.Same(far, FishingManager.GetNearestFish(Vector3.Zero, out float d));
        Assert.Equal(2000f, d, 2);
        var near = _f.Spawn("Trout", new Vector3(30f, -4f, 40f));
        Assert.Same(near, FishingManager.GetNearestFish(Vector3.Zero, out d));
        // The distance ignores height: 30 and 40 give 50, whereas counting the depth of 4 would
        // give about 50.16.
        Assert.Equal(50f, d, 2);
    }

    [Theory]
    [InlineData(10.5f, true)]   // 13.2 away in space, deep below the boat
    [InlineData(14f, false)]
    public void Finding_a_fish_from_the_boat_counts_the_flat_distance_like_the_nearest_fish_rule(float flat, bool completes)
    {
        _f.WaitForFlyIn();
        _f.ClearWater();
        // The fake reports its tutorial as complete unless told otherwise. It only logs a
        // completed step and does not move on, so the log is what shows whether the step was
        // reached.
        _f.Fakes.IntroStep = TutorialStep.FindFish;
        Vector3 boat = BoatManager.GetBoat().transform.position;
        _f.Spawn("Catfish", new Vector3(boat.X + flat, -8f, boat.Z));
        _f.StepSeconds(0.1f);
        Assert.Equal(completes, _f.Fakes.Calls.Contains($"tutorial {(int)TutorialStep.FindFish}"));
    }

    /// <summary>
    /// Ends the game after each case, so the next one starts with its own.
    /// </summary>
    public void Dispose() => _f.Dispose();
}
