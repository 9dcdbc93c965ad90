/*
 * Tests the pickups that float on the voyage sea, from the forces that hold them upright to the
 * rewards they pay. The force and permission rules are called as plain functions. The payment
 * tests call OnTriggerEnter directly with a made-up collider, then step the world so that delayed
 * payments can land, and compare wallet or reputation with the value read beforehand. Bottles,
 * treat chests, coin chests and treasure chests are covered in turn.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.Voyage.Reputation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The floating pickups: their forces, who may open them and when, and that each pays once.</summary>
public class PickupTests
{
    /// <summary>
    /// The rows fit force = -500 * (height + 0.1), so a pickup comes to rest with its centre 0.1
    /// below zero: at 0.9 the result is -500 * 1 = -500.
    /// </summary>
    [Theory]
    [InlineData(0.9f, -500f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(-1.1f, 500f)]
    public void TheSpringPullsTowardTheWaterLine(float height, float force) =>
        Assert.Equal(force, FloatingPickup.Buoyancy(height, 500f), 3);

    [Fact]
    public void AnUprightBodyFeelsOnlyTheSwayAndTurnsWithItsYaw()
    {
        // With the first argument at 0 there is no sway, so the up direction is vertical and needs
        // no torque, whatever the yaw.
        var up = FloatingPickup.SwayingUp(0f, 90f, 5f, 0.25f);
        Assert.True(Vector3.Distance(Vector3.UnitY, up) < 1e-5f);
        Assert.Equal(Vector3.Zero, FloatingPickup.UprightTorque(Vector3.UnitY, Vector3.UnitY, 20f));
        var tilted = FloatingPickup.SwayingUp(0.3f, 0f, 5f, 0.25f);
        var turned = FloatingPickup.SwayingUp(0.3f, 90f, 5f, 0.25f);
        Assert.Equal(tilted.Y, turned.Y, 4);
        // A quarter turn of yaw carries the lean from the Z axis to the X axis, while the upright
        // share stays the same.
        Assert.Equal(tilted.Z, turned.X, 4);
        Assert.True(FloatingPickup.UprightTorque(Vector3.UnitY, tilted, 20f).Length() > 0f);
    }

    /// <summary>
    /// Opening needs both a boat or player layer and a free screen. The last three rows each break
    /// one condition.
    /// </summary>
    [Theory]
    [InlineData(WorldLayers.Boat, false, "default", true)]
    [InlineData(WorldLayers.Player, false, "default", true)]
    [InlineData(WorldLayers.Island, false, "default", false)]
    [InlineData(WorldLayers.Boat, true, "default", false)]
    [InlineData(WorldLayers.Player, false, "map", false)]
    public void OnlyTheBoatOrThePlayerOpensAndOnlyWhenNothingElseHasTheScreen(int layer, bool inTransition, string panel, bool opens) =>
        Assert.Equal(opens, FloatingPickup.IsToucher(layer) && PickupRules.CanOpen(inTransition, panel));

    /// <summary>
    /// The default panel is set and one step taken because pickups refuse to open under another
    /// panel. The extra "map" panel lets a test cover the screen.
    /// </summary>
    static ScreensWorld World()
    {
        var world = new ScreensWorld(extraPanels: new[] { "map" }, afterBuild: () => new GameObject("Rep").AddComponent<VoyageRewardManager>());
        world.Switcher.SetPanel(PanelIds.Default, UIPanel.TransitionType.Immediate);
        world.Step();
        return world;
    }

    /// <summary>
    /// A bare collider on the given layer, enough for the toucher check.
    /// </summary>
    static Collider Toucher(int layer)
    {
        var go = new GameObject("Toucher") { layer = layer };
        return go.AddComponent<SphereCollider>();
    }

    static T Pickup<T>() where T : FloatingPickup, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void ABottleTouchedByTheBoatAndThePlayerInOneStepPaysOnce()
    {
        using var world = World();
        var bottle = Pickup<Bottle>();
        bottle.Set(1);
        // Both touches arrive before any step, so the first must already mark the bottle as taken;
        // waiting for its removal would pay twice.
        bottle.OnTriggerEnter(Toucher(WorldLayers.Boat));
        bottle.OnTriggerEnter(Toucher(WorldLayers.Player));
        world.StepSeconds(2f);
        Assert.Equal(1, VoyageRewardManager.GetReputation());
        Assert.Null(bottle.Live());
    }

    [Fact]
    public void ATreatChestPaysOnceAndATouchUnderAnotherPanelWaits()
    {
        using var world = World();
        var chest = Pickup<KibbleChest>();
        chest.Set(5);
        world.Switcher.SetPanel("map", UIPanel.TransitionType.Immediate);
        world.Step();
        chest.OnTriggerEnter(Toucher(WorldLayers.Player));
        // A refused touch must not use the chest up, since the same chest is opened further down.
        Assert.False(chest.opened);
        world.Switcher.SetPanel(PanelIds.Default, UIPanel.TransitionType.Immediate);
        world.Step();
        // Read after the refused touch, so the difference covers the two later touches, of which
        // one pays 5.
        int before = KibbleWallet.GetKibble();
        chest.OnTriggerEnter(Toucher(WorldLayers.Player));
        chest.OnTriggerEnter(Toucher(WorldLayers.Boat));
        world.StepSeconds(2f);
        Assert.Equal(before + 5, KibbleWallet.GetKibble());
    }

    [Fact]
    public void ACoinChestOffersItsValueAndPaysWholeCoinsOnce()
    {
        using var world = World();
        var panel = new GameObject("CoinChestPanel").AddComponent<CoinChestPanel>();
        world.Step();
        var chest = Pickup<CoinChest>();
        // The fraction is there to show rounding: the offer is formatted from 1234.9, but 1234
        // coins are paid.
        chest.Set(1234.9, 0);
        CoinChestPanel.SetCoinChest(chest);
        Assert.Equal("<sprite=0> " + UtilFunctions.FormatBigNumber(1234.9), CoinChestPanel.CoinText(chest.GetCoins()));
        long before = CoinWallet.GetCoins();
        panel.OnAdComplete();
        Assert.True(chest.opened);
        // A touch after the claim must not add a second payment.
        chest.OnTriggerEnter(Toucher(WorldLayers.Boat));
        world.StepSeconds(3f);
        Assert.Equal(before + 1234, CoinWallet.GetCoins());
        Assert.NotNull(chest.Live());
    }

    [Fact]
    public void ACoinChestClaimedFromItsPanelPaysAfterThePanelHasClosed()
    {
        using var world = World();
        var panel = new GameObject("CoinChestPanel").AddComponent<CoinChestPanel>();
        world.Step();
        var chest = Pickup<CoinChest>();
        chest.Set(100, 0);
        CoinChestPanel.SetCoinChest(chest);
        long before = CoinWallet.GetCoins();
        panel.OnAdComplete();
        // the switch to the default panel hides the claim panel at once
        panel.gameObject.SetActive(false);
        world.StepSeconds(2f);
        Assert.Equal(before + 100, CoinWallet.GetCoins());
    }

    [Fact]
    public void ATreasureChestIsMarkedOpenedBeforeItsRewardAndOffTheVoyageWritesNoRecord()
    {
        using var world = World();
        var chest = Pickup<TreasureChest>();
        chest.SetVoyageChunkId(501500);
        chest.OnTriggerEnter(Toucher(WorldLayers.Boat));
        // Checked without a step in between: the mark is set within the touch itself, which shuts
        // out a second touch before the reward runs.
        Assert.True(chest.opened);
        Assert.False(chest.CanOpenChest());
        Assert.False(Prefs.HasKey(SaveKeys.VoyageOpenedTreasureChests));
    }
}
