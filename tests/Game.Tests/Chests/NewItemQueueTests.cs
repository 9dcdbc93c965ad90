/*
 * Drives NewItemManager as play would: items are added, ShowNextItem puts up the first one, and a
 * claim or the panel's next button moves on. Chests take another road, since they open a
 * LootboxAnimation reveal instead of the item panel, and the queue goes on when that reveal ends.
 * Waiting chests are kept in Prefs as a list of ids, which the restart test reads directly.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Data;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.NewItems;
using IsleAngler.Game.Tests.World;

namespace IsleAngler.Game.Tests.Chests;

/// <summary>The new-item queue on the real home scene: its order, its card, and the chests it keeps across a restart.</summary>
public class NewItemQueueTests
{
    static NewItemManager Queue => NewItemManager.Instance;
    static string CurrentPanel => UIPanelSwitcher.Instance.GetCurrentPanelID();

    /// <summary>Taps through the reveal on the stage until it ends (the next one may start at once).</summary>
    static void PlayOutReveal(GameHarness game)
    {
        // IsRevealing cannot mark the end, because the next queued chest may already be revealing
        // by then; the event is used instead.
        bool ended = false;
        void End() => ended = true;
        LootboxAnimation.Instance.OnRevealEnded += End;
        while (!ended)
        {
            // A claim is made only once the controls that are switched off for the animation are
            // active again.
            game.StepUntil(() => LootboxPanel.Instance.disableForAnimation[0].activeSelf, 5f);
            LootboxPanel.Instance.TriggerClaim();
            game.Step();
        }
        LootboxAnimation.Instance.OnRevealEnded -= End;
    }

    [Fact]
    public void ItemsComeOutBoatsFirstThenPearlsThenReputationThenChests()
    {
        using var game = WorldTestKit.HomeUncovered();
        Queue.AddGems(50);
        Queue.AddLootboxData(LootboxCatalogue.IslandChest);
        // The two Sloops must share one card, and the two lots of 50 pearls must add up to 100: a
        // single TriggerNext goes from the boat to the pearls.
        Queue.AddBoat("Sloop");
        Queue.AddBoat("Sloop");
        Queue.AddReputation(5);
        Queue.AddGems(50);

        var kinds = new List<NewItemKind>();
        kinds.Add(Queue.ShowNextItem());
        game.Step(3);
        Assert.Equal(NewItemPanel.PanelID, CurrentPanel);
        var panel = NewItemPanel.Instance;
        Assert.True(panel._boatSubPanel.activeSelf);

        panel.TriggerNext();
        Assert.True(panel._gemSubPanel.activeSelf);
        Assert.Equal("100", panel._gemQuantity.text);
        Assert.Equal(ColorReference.GetRarityColor(3), panel._rarityImages[0].color);
        panel.TriggerNext();
        Assert.True(panel._reputationSubPanel.activeSelf);
        Assert.Equal("5", panel._reputationQuantity.text);
        Assert.Equal(NewItemKind.Lootbox, Queue.ClaimNextItem());
        Assert.True(LootboxAnimation.IsRevealing());
        // The chest has left the queue although its reveal is still running, so a further claim
        // finds nothing.
        Assert.False(Queue.HasNewItem());
        Assert.Equal(NewItemKind.None, Queue.ClaimNextItem());
    }

    [Fact]
    public void AChestAloneNeverShowsTheCardAndTheQueueGoesOnAfterItsReveal()
    {
        using var game = WorldTestKit.HomeUncovered();
        Queue.AddLootboxData(LootboxCatalogue.IslandChest);
        Queue.AddLootboxData(LootboxCatalogue.IslandChest);
        Assert.Equal(NewItemKind.Lootbox, Queue.ShowNextItem());
        game.Step(3);
        Assert.NotEqual(NewItemPanel.PanelID, CurrentPanel);

        PlayOutReveal(game);
        // the second chest opened at once when the first ended
        Assert.True(LootboxAnimation.IsRevealing());
        PlayOutReveal(game);
        Assert.False(Queue.HasNewItem());
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, CurrentPanel);
    }

    [Fact]
    public void QueuedChestsOutliveARestartAndOpenWhenTheSceneIsReady()
    {
        using var game = WorldTestKit.HomeUncovered();
        // Summed over all boats, since the roll decides which of them get the cards.
        int cards = IsleAngler.Game.World.Upgrades.BoatUpgradeManager.Instance.boatUpgradeDataList.boatUpgradeDatas.Sum(d => d.cards);
        Queue.AddLootboxData(LootboxCatalogue.IslandChest);
        Queue.AddLootboxData(LootboxCatalogue.VoyageUncommonChest);
        game.Step();

        game.Restart();
        game.BootToHome();
        game.StepUntil(LootboxAnimation.IsRevealing, 10f);
        // the first is rolled, granted and off the saved queue; the second still waits there
        Assert.Contains("voyageUncommonChest", Prefs.GetString(NewItemManager.LootboxQueueKey));
        Assert.DoesNotContain("islandChest", Prefs.GetString(NewItemManager.LootboxQueueKey));
        // A rise of exactly one chest's item count shows that only the first was rolled and that
        // it was granted once.
        Assert.Equal(cards + LootboxCatalogue.IslandChest.numberOfItems,
            IsleAngler.Game.World.Upgrades.BoatUpgradeManager.Instance.boatUpgradeDataList.boatUpgradeDatas.Sum(d => d.cards));

        PlayOutReveal(game);
        Assert.True(LootboxAnimation.IsRevealing());
        PlayOutReveal(game);
        // An emptied queue is stored as an empty list; the key is not removed.
        Assert.Equal("{\"ids\":[]}", Prefs.GetString(NewItemManager.LootboxQueueKey));
    }

    [Fact]
    public void NextWithNothingLeftPlaysTheNextQueuedPanelOrDefault()
    {
        using var game = WorldTestKit.HomeUncovered();
        Queue.AddGems(10);
        Queue.ShowNextItem();
        game.Step(3);
        Assert.Equal(NewItemPanel.PanelID, CurrentPanel);
        // The pearls were the only item, so this claims them with nothing to follow.
        NewItemPanel.Instance.TriggerNext();
        game.Step();
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, CurrentPanel);
    }
}
