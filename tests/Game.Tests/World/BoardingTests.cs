/*
 * Tests the passage between walking and sailing, and the poses in which player and boat appear
 * after a scene change. Both classes boot a full game to the home scene for each test and dispose
 * of it afterwards. The boarding tests place the two bodies by hand, trigger the hop and step to
 * chosen moments of it, checking that control, physics and camera change sides together. The
 * arrival tests set the game context, wait for the scene to load and then compare poses and modes.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.World;

/// <summary>Boarding and leaving the boat, and where the player and boat appear in each scene.</summary>
public sealed class BoardingTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().BootToHome();

    public void Dispose() => _game.Dispose();

    /// <summary>The boat beside the dock, its right side toward the dock; the player on the dock beside it.</summary>
    void MooredBesideTheDock()
    {
        // At yaw 270 the bow points to -X and the right side to +Z. The boat's centre lies 1.05
        // units outside the dock's edge on the -Z side, so the right side faces the deck where the
        // player stands. The half second of stepping lets both settle and the board button appear.
        float x = HomeIslandShape.DockShoreX() + 2f;
        PlaceBoat(new Vector3(x, BoatPhysics.WaterLine, HomeIslandShape.DockLine.Y - HomeIsland.DockWidth * 0.5f - 1.05f), 270f);
        PlacePlayer(new Vector3(x, HomeIsland.DockDeckHeight + 0.5f, HomeIslandShape.DockLine.Y), 180f);
        _game.StepSeconds(0.5f);
    }

    [Fact]
    public void BoardingHopsIntoTheSeatAndHandsTheControlsToTheBoat()
    {
        MooredBesideTheDock();
        var hud = HUD.Instance;
        Assert.True(hud.enterBoatButton.IsAvailable());
        int entered = 0;
        ThePlayer.OnBoatEnter += () => entered++;

        hud.TriggerEnterBoat();
        Assert.False(hud.enterBoatButton.IsAvailable());
        // At 0.4 s the hop is still under way: the player is already parented to the seat with
        // walking switched off, but does not count as in the boat yet.
        _game.StepSeconds(0.4f);
        Assert.True(ThePlayer.inBoatTransition);
        Assert.False(ThePlayer.inBoat);
        Assert.False(ThePlayer.walkingController.enabled);
        Assert.True(ThePlayer.rigidbody.isKinematic);
        Assert.False(ThePlayer.characterAnimationController.animator.GetBool("Grounded"));
        Assert.Equal(TheBoat.GetActiveBoatComponents().playerSeat, ThePlayer.transform.parent);

        // By 1.2 s after the press the hop is over. The entered event has fired once, and the zero
        // local position means the player sits exactly on the seat.
        _game.StepSeconds(0.8f);
        Assert.Equal(1, entered);
        Assert.True(ThePlayer.inBoat);
        Assert.False(ThePlayer.inBoatTransition);
        Assert.Equal(Vector3.Zero, ThePlayer.transform.localPosition);
        // The seated player's legs are hidden by scaling them to zero; leaving must set them back
        // to one, which the next test checks.
        Assert.All(ThePlayer.legs, l => Assert.Equal(Vector3.Zero, l.localScale));
        Assert.False(TheBoat.IsAnchored());
        Assert.True(TheBoat.drivingController.enabled);
        Assert.True(((ExitBoatButton)hud.exitBoatButton).IsAvailable());
        Assert.Equal(CameraController.CameraMode.DefaultBoat, CameraController.GetCameraMode());
        Assert.True(TheCamera.inBoat);
        Assert.True(TheCamera.moveViaFixedUpdate);
    }

    [Fact]
    public void LeavingBesideTheDockLandsTwoAndAHalfToTheRightOnTheDeck()
    {
        MooredBesideTheDock();
        Board(_game);
        // The expected landing is worked out before leaving, while the player still sits in the
        // seat, because the hop moves and may turn the transform it is read from.
        Vector3 landing = ThePlayer.transform.position + ThePlayer.transform.right * Player.ExitHopSideways;

        ThePlayer.ExitBoat();
        // The boat is frozen and anchored in the same call that starts the hop, so it cannot slide
        // away from under the jump.
        Assert.True(TheBoat.rigidbody.isKinematic);
        Assert.True(TheBoat.IsAnchored());
        Assert.False(TheBoat.drivingController.enabled);
        _game.StepSeconds(1.05f);
        Assert.False(ThePlayer.inBoat);
        Assert.False(ThePlayer.inBoatTransition);
        Assert.Equal(landing.X, ThePlayer.transform.position.X, 1);
        Assert.Equal(landing.Z, ThePlayer.transform.position.Z, 1);
        // Height is compared with the deck and not with the seat: the sideways offset gives X and
        // Z, the dock gives Y.
        Assert.Equal(HomeIsland.DockDeckHeight + 0.5f, ThePlayer.transform.position.Y, 1);
        Assert.All(ThePlayer.colliders, c => Assert.True(c.enabled));
        Assert.True(ThePlayer.walkingController.enabled);
        Assert.All(ThePlayer.legs, l => Assert.Equal(Vector3.One, l.localScale));
        Assert.True(HUD.Instance.enterBoatButton.IsAvailable());
        Assert.Equal(CameraController.CameraMode.DefaultWalking, CameraController.GetCameraMode());
        // the boat stays put until a quarter second after the landing
        Assert.True(TheBoat.rigidbody.isKinematic);
        _game.StepSeconds(0.3f);
        Assert.False(TheBoat.rigidbody.isKinematic);
    }

    [Fact]
    public void LeavingOverDeepWaterFallsInAndFloats()
    {
        // Here the boat lies far from the dock, so the same sideways hop ends over open water.
        PlaceBoat(new Vector3(0f, BoatPhysics.WaterLine, -45f), 90f);
        Board(_game);
        ThePlayer.ExitBoat();
        _game.StepSeconds(1.1f);
        Assert.False(ThePlayer.inBoat);
        // Just after the hop the player is under the surface, and the next four seconds give the
        // body time to rise and settle near height 0.
        Assert.True(ThePlayer.transform.position.Y < 0f);
        Assert.False(ThePlayer.rigidbody.isKinematic);
        _game.StepSeconds(4f);
        Assert.InRange(ThePlayer.transform.position.Y, -0.5f, 0.1f);
    }

    // distance from the boat, the scene kind → the board button is offered
    [Theory]
    [InlineData(4.5f, ContextType.Home, true)]
    [InlineData(5.5f, ContextType.Home, false)]
    [InlineData(4.5f, ContextType.Fishing, true)]
    [InlineData(4.5f, ContextType.Voyage, true)]
    [InlineData(4.5f, ContextType.Shop, false)]
    public void TheBoardButtonIsOfferedWithinFiveUnitsWhereBoardingIsPossible(float distance, ContextType context, bool offered)
    {
        // The context is overwritten without loading a scene, so distance and layout stay those of
        // the home scene and the context is the one thing that differs between the rows at 4.5.
        GameContext.contextType = context;
        var boatAt = TheBoat.transform.position;
        PlacePlayer(new Vector3(boatAt.X - distance, HomeIsland.DockDeckHeight + 0.5f, boatAt.Z), 90f);
        // A kinematic boat cannot drift during the 0.3 s, which keeps the distance at the value
        // under test; 4.5 and 5.5 lie half a unit on either side of the limit.
        TheBoat.rigidbody.isKinematic = true;
        _game.StepSeconds(0.3f);
        Assert.Equal(offered, HUD.Instance.enterBoatButton.IsAvailable());
    }

    [Fact]
    public void TeleportingWhileOnFootBoardsFirst()
    {
        int teleports = 0;
        BoatManager.Instance.OnTeleport += () => teleports++;
        var target = new Vector3(30f, BoatPhysics.WaterLine, -40f);
        // No time is stepped before the next checks: boarding through a teleport skips the hop and
        // is complete when the call returns.
        BoatManager.Instance.TeleportTo(target, new Vector3(0f, 200f, 0f));
        Assert.True(ThePlayer.inBoat);
        Assert.Equal(1, teleports);
        Assert.Equal(CameraController.CameraMode.DefaultBoat, CameraController.GetCameraMode());
        _game.Step();
        // One step of physics may move the boat a little, hence the tolerance. The player's is
        // wider because the seat is not at the boat's origin.
        Assert.True(Vector3.Distance(target, TheBoat.transform.position) < 0.2f);
        Assert.True(Vector3.Distance(target, ThePlayer.transform.position) < 1.5f);
    }
}

/// <summary>Where the player and boat appear on entering each kind of scene.</summary>
public sealed class ArrivalTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().BootToHome();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, -45f, -45f, 45f)]
    [InlineData(true, -50f, -30f, 85f)]
    public void AnExpeditionStartsSeatedInTheBoatAtItsSpawnPose(bool firstTime, float x, float z, float yaw)
    {
        // The first expedition takes its own route to Temp0 and has its own spawn pose; an
        // ordinary trip, here to Temp3, uses the other one.
        if (firstTime) GameContextSwitcher.SetFirstTimeExpedition();
        else GameContextSwitcher.SetFishing(FishingMapType.Temp3);
        _game.StepUntilScene(firstTime ? "Temp0" : "Temp3");
        _game.Step();
        Assert.Equal(x, TheBoat.transform.position.X, 1);
        Assert.Equal(z, TheBoat.transform.position.Z, 1);
        Assert.Equal(yaw, TheBoat.transform.eulerAngles.Y, 0);
        Assert.True(ThePlayer.inBoat);
        Assert.True(TheBoat.drivingController.enabled);
        Assert.False(ThePlayer.walkingController.enabled);
        Assert.True(TheCamera.inInitialTransition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestoredVoyageStartsWhereTheSnapshotLeftThePlayer(bool inBoat)
    {
        // The snapshot must be in the context before SetVoyage, since the new scene reads its
        // poses on arrival. Player and boat stand eight units apart, so a seated start and a start
        // on foot are easy to tell apart.
        GameContext.playerPosition = new Vector3(12f, 3f, 8f);
        GameContext.playerRotation = new Vector3(0f, 40f, 0f);
        GameContext.boatPosition = new Vector3(20f, BoatPhysics.WaterLine, 8f);
        GameContext.boatRotation = new Vector3(0f, 120f, 0f);
        GameContext.playerInBoat = inBoat;
        GameContextSwitcher.SetVoyage(false);
        _game.StepUntilScene("Voyage");
        _game.Step();

        Assert.Equal(120f, TheBoat.transform.eulerAngles.Y, 0);
        // The restored boat is held still at first, whether or not the player is aboard; 5.1 s
        // later it has been released.
        Assert.True(TheBoat.rigidbody.isKinematic);
        Assert.Equal(inBoat, ThePlayer.inBoat);
        if (inBoat)
        {
            Assert.Equal(CameraController.CameraMode.DefaultBoat, CameraController.GetCameraMode());
            Assert.False(TheBoat.IsAnchored());
            Assert.True(TheBoat.drivingController.enabled);
        }
        else
        {
            // On foot the player's body is held too, so the position is still exactly the stored
            // one after the first step.
            Assert.Equal(new Vector3(12f, 3f, 8f), ThePlayer.transform.position);
            Assert.True(ThePlayer.rigidbody.isKinematic);
        }
        _game.StepSeconds(5.1f);
        Assert.False(TheBoat.rigidbody.isKinematic);
        // seated, the player rides on the boat; on foot the body is free again
        Assert.Equal(inBoat, ThePlayer.rigidbody.isKinematic);
    }

    [Fact]
    public void WalkingIntoTheShipyardOpensTheBoatScreenAndOutCloses()
    {
        // Places on the home island are two-dimensional: X is the world's X and Y is the world's
        // Z. Height gives the ground there, and the 0.6 added to it starts the player just above
        // it.
        var at = HomeIslandShape.Shipyard;
        PlacePlayer(new Vector3(at.X, HomeIslandShape.Height(at.X, at.Y) + 0.6f, at.Y));
        _game.StepSeconds(0.3f);
        Assert.Equal(BoatUpgradePanel.PanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
        // Six units to the side is outside the shipyard, and leaving it closes the screen without
        // any button.
        PlacePlayer(new Vector3(at.X - 6f, HomeIslandShape.Height(at.X - 6f, at.Y) + 0.6f, at.Y));
        _game.StepSeconds(0.3f);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    [Fact]
    public void WalkingThroughTheShopDoorGoesToTheShop()
    {
        var door = HomeIslandShape.ShopDoor;
        // Two units short of the door nothing may happen; this shows that the door itself and not
        // the area before it starts the scene change.
        PlacePlayer(new Vector3(door.X, HomeIslandShape.Height(door.X, door.Y) + 0.6f, door.Y - 2f));
        _game.StepSeconds(0.2f);
        Assert.Equal("Home", _game.ActiveScene);
        PlacePlayer(new Vector3(door.X, HomeIslandShape.Height(door.X, door.Y) + 0.6f, door.Y));
        _game.StepUntilScene("Shop", 3f);
        Assert.Equal(ContextType.Shop, GameContext.contextType);
    }

    [Fact]
    public void ComingBackFromTheShopStandsHalfAUnitAboveTheShopSpawn()
    {
        // The trip really goes to the shop first, so the return builds a new home scene and the
        // spawn choice is read during that arrival.
        GameContextSwitcher.SetShop();
        _game.StepUntilScene("Shop");
        _game.Step();
        GameContextSwitcher.SetHome(HomeSpawn.Shop, false);
        _game.StepUntilScene("Home");
        _game.Step();
        var spawn = ThePlayer.spawnPositionShop;
        Assert.True(Vector3.Distance(spawn.position + Vector3.UnitY * 0.5f, ThePlayer.transform.position) < 0.05f);
        Assert.Equal(spawn.eulerAngles.Y, ThePlayer.transform.eulerAngles.Y, 1);
    }
}
