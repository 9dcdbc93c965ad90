/*
 * Exercises the fish basket from catch to save, playing the real screens in a fresh CharacterGame.
 * Fish go in through InventoryManager.AddFish, Keep or the fishing manager, and the panel is
 * opened by tapping the HUD button. The results are then read from the basket list, the panel's
 * slots and the saved preference text. The managers are reached through static members, so hull
 * changes and fish take effect on the world the test instance holds. The hull has to be set before
 * the adds whose limit is being checked.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Tests.Guidance;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.Guidance.CharacterGame;

namespace IsleAngler.Game.Tests.Inventory;

public sealed class BasketTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new BasketTests for each fact and each theory row, so no fish, hull or panel
    /// carries over from one case to the next.
    /// </summary>
    readonly CharacterGame _world = new();

    public void Dispose() => _world.Dispose();

    static InventoryPanel Screen => InventoryPanel.Instance;
    /// <summary>
    /// Read again from the panel on each use, so an index such as Slots[1] after a release refers
    /// to the grid as it then stands.
    /// </summary>
    static List<InventoryItemDisplay> Slots => Screen.inventoryItemDisplays;
    static FishData Species(int i) => FishCatalogue.AllFish.fishDatas[i];

    /// <summary>
    /// Writes base and maximum hull together, so the active boat has one hull value with no spread
    /// between the two.
    /// </summary>
    static void SetHull(float hull)
    {
        var boat = BoatUpgradeManager.Instance.GetActiveBoatData();
        boat.baseHull = boat.maxHull = hull;
    }

    /// <summary>
    /// Enters by the button a player would tap and asserts the panel is current, so the slot checks
    /// that follow can't run against another screen.
    /// </summary>
    void OpenBasket()
    {
        _world.Tap(HUD.Instance.transform.Find("BasketButton"));
        Assert.Equal(InventoryPanel.PanelID, CurrentPanel);
    }

    static string Saved(string key) => Prefs.GetString(key);

    /// <summary>
    /// The fraction of the hull is dropped, so 12.9 holds 12 fish. The heights fit rows of four
    /// slots, 200 units a row plus 100: 4 slots give 300, 12 give three rows and 700, and a 13th
    /// starts a fourth row and gives 900.
    /// </summary>
    [Theory]
    [InlineData(4f, 4, 300f)]
    [InlineData(12.9f, 12, 700f)]
    [InlineData(13f, 13, 900f)]
    public void TheHullSetsHowManyFishFitAndTheGridHasASlotForEach(float hull, int capacity, float height)
    {
        SetHull(hull);
        int changes = 0;
        InventoryManager.Instance.OnInventoryChanged += () => changes++;
        // i % 5 repeats the first five species, so the larger rows also show that a second fish of
        // the same species takes a slot of its own.
        for (int i = 0; i < capacity; i++) Assert.True(InventoryManager.AddFish(Species(i % 5).fishId, 1f, 10 + i));
        Assert.True(InventoryManager.IsInventoryFull());

        string before = Saved(InventoryManager.ExpeditionKey);
        Assert.False(InventoryManager.AddFish(Species(0).fishId, 1f, 99));
        Assert.Equal(capacity, InventoryManager.GetInventoryItemCount());
        // The refused fish raises the change event too: a capacity of 4 gives 4 adds plus 1
        // refusal, 5 events. The count and the saved text stay as they were.
        Assert.Equal(capacity + 1, changes);
        Assert.Equal(before, Saved(InventoryManager.ExpeditionKey));

        OpenBasket();
        Assert.Equal(capacity, Slots.Count);
        Assert.All(Slots, s => Assert.NotNull(s.GetInventoryItem()));
        Assert.Equal(height, Screen.inventoryContents.sizeDelta.Y);
        Assert.True(Screen.inventoryFullMessage.activeSelf);
        Assert.Equal("回家领取你的金币", Screen.inventoryFullMessageText.text);
        Assert.False(Screen.currentCatchValueContainer.activeSelf);
    }

    [Fact]
    public void ALowerHullKeepsEveryFishButShowsOnlyTheSlotsThatFit()
    {
        SetHull(6f);
        for (int i = 0; i < 6; i++) InventoryManager.AddFish(Species(i).fishId, 1f, 5);
        // The hull drops below what is already aboard, leaving 6 fish against a capacity of 4.
        // Nothing is thrown out, but further adds are refused.
        SetHull(4f);
        Assert.Equal(6, InventoryManager.GetInventoryItemCount());
        Assert.False(InventoryManager.AddFish(Species(0).fishId, 1f, 5));
        OpenBasket();
        Assert.Equal(4, Slots.Count);
        // The slots show the earliest fish in order, so the last of the four holds the fourth one
        // added.
        Assert.Equal(Species(3).fishId, Slots[3].GetInventoryItem().id);
    }

    [Fact]
    public void ReleasingTheChosenFishTakesItOutAndTheGridCloses()
    {
        Keep((Species(0).fishId, 12), (Species(1).fishId, 1500), (Species(2).fishId, 7));
        OpenBasket();
        var label = HUD.Instance.GetComponentInChildren<InventoryCapacityDisplay>().inventoryCapacityText;
        Assert.Equal("<sprite=5> 3/4", label.text);

        _world.Tap(Slots[1]);
        var card = Screen.inventoryItemSelectedSubPanel;
        Assert.True(card.gameObject.activeSelf);
        Assert.True(Slots[1].selected);
        Assert.Equal(Species(1).fishName, card.itemName.text);
        Assert.Equal("<sprite=0> " + UtilFunctions.FormatBigNumber(1500), card.itemSubTitle.text);
        Assert.Equal("Release", card.itemActionName.text);

        // Three fish in four slots leave Slots[3] empty. Tapping an empty slot closes the card and
        // clears the selection instead of choosing anything.
        _world.Tap(Slots[3]);
        Assert.False(card.gameObject.activeSelf);
        Assert.All(Slots, s => Assert.False(s.selected));

        _world.Tap(Slots[1]);
        Screen.TriggerSelectedItemAction();
        _world.Game.Step();
        Assert.Equal([(Species(0).fishId, 12), (Species(2).fishId, 7)], Basket);
        Assert.False(card.gameObject.activeSelf);
        // The third fish moves up into the gap, so index 1 now holds Species(2) and index 2 is
        // empty.
        Assert.Equal(Species(2).fishId, Slots[1].GetInventoryItem().id);
        Assert.Null(Slots[2].GetInventoryItem());
        Assert.Equal("<sprite=5> 2/4", label.text);
        Assert.Equal(2, RecordJson.FromJson<InventoryData>(Saved(InventoryManager.ExpeditionKey)).inventoryItems.Count);
    }

    [Fact]
    public void AFullBasketSwapsTheChosenFishForTheOneOnTheHook()
    {
        // Four fish fill the basket at the starting capacity of 4, which is what makes KeepFish
        // ask for a replacement.
        Keep((Species(0).fishId, 1), (Species(1).fishId, 2), (Species(2).fishId, 3), (Species(3).fishId, 4));
        new GameObject(nameof(FishingManager)).AddComponent<FishingManager>();
        var fish = new GameObject("HookedFish").AddComponent<Fish>();
        fish.fishData = Species(6);
        fish.size = 1.2f;
        fish.caught = true;
        FishingManager.Instance.hookedFish = fish;
        // Taken while the fish is still on the hook, because the hook is empty after the swap and
        // the value is needed for both the label and the final basket.
        int hookedValue = fish.GetValue();

        // what the fishing loop does when the kept fish does not fit
        FishingManager.Instance.KeepFish();
        _world.Game.Step(2);
        Assert.Equal(InventoryPanel.PanelID, CurrentPanel);
        Assert.Equal(InventoryPanel.InventoryIntent.FishingInventoryFull, InventoryPanel.GetInventoryIntent());
        Assert.Equal("替换现有的鱼?", Screen.inventoryFullMessageText.text);
        Assert.True(Screen.currentCatchValueContainer.activeSelf);
        Assert.Equal("<sprite=0> " + UtilFunctions.FormatBigNumber(hookedValue), Screen.currentCatchValueText.text);

        _world.Tap(Slots[2]);
        Assert.Equal("Replace", Screen.inventoryItemSelectedSubPanel.itemActionName.text);
        Screen.TriggerSelectedItemAction();
        // The new fish is added at the end and does not take the place of the one it replaces: the
        // fish worth 3 leaves from the middle, and the fish worth 4 moves up ahead of the hooked
        // one.
        Assert.Equal([(Species(0).fishId, 1), (Species(1).fishId, 2), (Species(3).fishId, 4), (Species(6).fishId, hookedValue)], Basket);
        Assert.Null(FishingManager.GetHookedFish());
    }

    [Fact]
    public void EachBasketSurvivesARestartUnderItsOwnKeyAndSignOutClearsBoth()
    {
        Keep((Species(4).fishId, 40), (Species(5).fishId, 50));
        GameContextSwitcher.SetVoyage(true);
        _world.Game.StepUntilScene("Voyage");
        _world.Game.Step();
        // The two fish kept at home must not show here, which proves the voyage reads a different
        // basket.
        Assert.Empty(Basket);
        Keep((Species(1).fishId, 11));
        // the context snapshot is written every second
        _world.Game.StepSeconds(1.5f);

        _world.Game.Restart();
        // The restarted game comes back in the Voyage scene without being told to, so the saved
        // context decides which basket is loaded.
        _world.Game.StepUntilScene("Voyage");
        _world.Game.Step();
        Assert.Equal([(Species(1).fishId, 11)], Basket);

        GameContextSwitcher.SetHome(HomeSpawn.Default, false);
        _world.Game.StepUntilScene("Home");
        _world.Game.Step();
        Assert.Equal([(Species(4).fishId, 40), (Species(5).fishId, 50)], Basket);
        var item = InventoryManager.GetInventoryItems()[0];
        // Type and size have to survive the restart as well; the basket comparison above covers
        // only species and value.
        Assert.Equal((InventoryItem.InventoryItemType.Fish, 1f), (item.inventoryItemType, item.fishSize));

        LoginManager.Instance.SignOut();
        Assert.False(Prefs.HasKey(InventoryManager.ExpeditionKey));
        Assert.False(Prefs.HasKey(InventoryManager.VoyageKey));
    }
}
