using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.EndToEnd.Steering;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// A fishing trip from the home island: out to the first location, sail up to a school, cast at
/// it, reel in the fish that bites, keep it, and bring it home.
/// </summary>
public sealed class FishingTripTests : IDisposable
{
    readonly GameHarness _game;
    readonly Thumb _thumb;

    public FishingTripTests()
    {
        // fish placement, their swimming and their bites draw from the shared generator
        EngineRandom.InitState(777);
        _game = HomeUncovered();
        _thumb = new Thumb(_game);
    }

    public void Dispose() => _game.Dispose();

    static string Panel => UIPanelSwitcher.Instance.GetCurrentPanelID();
    static RectTransform PanelElement(string name) => Thumb.Find(UIPanelSwitcher.Instance.transform, name);
    static string BasketLabel => Thumb.Find(HUD.Instance.transform, "Capacity").GetComponent<InventoryCapacityDisplay>().inventoryCapacityText.text;
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    static Vector2 OnScreen(Vector3 world) { var p = Camera.main.WorldToScreenPoint(world); return new Vector2(p.X, p.Y); }

    /// <summary>The fish shadow nearest the boat.</summary>
    static Fish NearestFish() => FishingManager.Instance.spawnedFish
        .OrderBy(f => Vector2.Distance(Flat(f.transform.position), Flat(TheBoat.transform.position))).First();

    [Fact]
    public void CatchAFishKeepItAndBringItHome()
    {
        Assert.Equal("<sprite=5> 0/4", BasketLabel);

        MapTravel.TravelTo(_game, _thumb, "Location0", "Temp0");
        // the camera flies in from above before the controls answer
        _game.StepSeconds(8.5f);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, Panel);
        Assert.True(ThePlayer.inBoat);

        // up to the nearest shadow, stopping short of it
        var fish = NearestFish();
        var boatAt = Flat(TheBoat.transform.position);
        var fishAt = Flat(fish.transform.position);
        Sail(_game, _thumb, 1.5f, 1f, fishAt + Vector2.Normalize(boatAt - fishAt) * 8f);
        _game.StepSeconds(2f);

        _thumb.Tap(PanelElement("CastButton"));
        _game.StepUntil(() => Panel == CastingPanel.PanelID, 3f);

        // the throw goes opposite the drag: pull back from the boat, away from the fish, and let go
        fish = NearestFish();
        Vector3 source = TheBoat.transform.position;
        Vector3 fishAtWater = new(fish.transform.position.X, source.Y, fish.transform.position.Z);
        Vector3 pull = source + (source - fishAtWater);
        _thumb.Press(OnScreen(source));
        for (int i = 1; i <= 40; i++) _thumb.SlideTo(OnScreen(Vector3.Lerp(source, pull, MathF.Min(1f, i / 20f))) - OnScreen(source));
        _thumb.Lift();
        _game.StepUntil(() => Panel == FishingManager.FishingPanelID, 5f);
        Assert.True(Thumb.Find(UIPanelSwitcher.Instance.transform, "ReelButton").gameObject.activeInHierarchy);

        // the bobber is pulled under when a fish bites
        _game.StepUntil(() => FishingManager.Instance.bobber != null && FishingManager.Instance.bobber.transform.position.Y < -0.5f, 60f);
        _thumb.Tap(PanelElement("ReelButton"));
        _game.StepUntil(() => Panel == CaughtFishPanel.PanelID, 15f);
        string caughtName = CaughtFishPanel.Instance.fishNameText.text;
        Assert.False(string.IsNullOrEmpty(caughtName));

        _game.StepSeconds(0.5f);
        _thumb.Tap(PanelElement("KeepButton"));
        _game.StepSeconds(1.5f);
        Assert.Equal("<sprite=5> 1/4", BasketLabel);
        Assert.Contains(caughtName, InventoryManager.GetInventoryItems().Select(InventoryManager.GetInventoryItemName));

        // the rod goes away before the map comes out
        _game.StepUntil(() => Panel == CastingPanel.PanelID, 3f);
        _thumb.Tap(PanelElement("StopFishingButton"));
        MapTravel.TravelTo(_game, _thumb, "Home", "Home");
        _game.StepSeconds(0.5f);
        Assert.Equal(ContextType.Home, GameContext.contextType);
        Assert.False(ThePlayer.inBoat);
        // home shows the same basket, kept in the store under the expedition's key
        Assert.Equal("<sprite=5> 1/4", BasketLabel);
        var saved = RecordJson.FromJson<InventoryData>(Prefs.GetString(InventoryManager.ExpeditionKey));
        var item = Assert.Single(saved.inventoryItems);
        Assert.Equal(caughtName, InventoryManager.GetInventoryItemName(item));
        Assert.True(item.fishValue > 0);

        // and a restart keeps it
        _game.Restart();
        _game.StepUntilScene("Home");
        _game.Step(2);
        Assert.Equal("<sprite=5> 1/4", BasketLabel);
    }
}
