/*
 * Checks that chests, treats, hats and pets are paid for correctly through the shop's shared
 * confirm dialog, and that chests can also be had free. Open boots the game to the home scene with
 * a ShopFixture and then sets the pearl balance. Most cases come in pairs, one with enough pearls
 * and one just short, and compare the wallet with what was granted. Some tests press the item's
 * own button, while others call the shop panel directly to reach the confirm step.
 */
using IsleAngler.Game.Data;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Store;

namespace IsleAngler.Game.Tests.Shop;

public class ShopPurchaseTests
{
    static (GameHarness game, ShopFixture shop) Open(int pearls, LootboxData chest = null)
    {
        var game = new GameHarness();
        var shop = ShopFixture.Into(game, chest);
        game.BootToHome();
        shop.Open(game);
        // The balance is set after booting and opening the shop, so the tests start from an exact
        // number whatever the start-up left in the wallet.
        GemWallet.SetGems(pearls);
        return (game, shop);
    }

    /// <summary>
    /// The chest costs 20, so 25 pearls leave 5 and 19 stay untouched. The gem button refuses to
    /// open the dialog when short; the dialog is then opened by force to show that confirming
    /// refuses as well. Confirm is called twice in a row, and only one charge may result.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(19, false)]
    public void AChestIsPaidThroughTheDialogOnlyWhenThePearlsCoverIt(int pearls, bool bought)
    {
        var (game, f) = Open(pearls);
        using var _ = game;
        Assert.Equal(20, f.Chest.gemButton.gemCost);
        f.Chest.gemButton.Trigger();
        Assert.Equal(bought, f.Shop.confirmPurchasePanel.activeSelf);
        // the dialog's confirm itself refuses a price the pearls don't cover, whoever calls it
        f.Shop.SetLootboxPurchaser(f.Chest);
        f.Shop.ShowConfirmLootboxPurchase();
        f.Shop.confirmPurchaseButton.Trigger();
        f.Shop.TriggerConfirmPurchase();
        Assert.Equal(bought ? pearls - 20 : pearls, GemWallet.GetGems()); // charged once
        Assert.Equal(bought, LootboxAnimation.IsRevealing());
        Assert.Equal(bought, SaveManager.HasKey("firstTimeLootbox"));
    }

    /// <summary>
    /// The first chest with an uncommon guarantee has fixed contents, a single card of 20 Canoe
    /// parts, and sets firstTimeLootbox. With that key present, the second purchase is rolled and
    /// holds more than one entry.
    /// </summary>
    [Fact]
    public void TheFirstUncommonChestIsTwentyCanoePartsAndTheNextIsRolled()
    {
        var (game, f) = Open(100);
        using var _ = game;
        f.Shop.SetLootboxPurchaser(f.Chest);
        f.Shop.ConfirmLootboxPurchase(free: false);
        var card = Assert.IsType<BoatCard>(Assert.Single(LootboxAnimation.Instance.contents.contents));
        Assert.Equal(("Canoe", 20), (card.boatId, card.quantity));
        Assert.Equal(1, Prefs.GetInt("firstTimeLootbox"));
        Assert.Equal(80, GemWallet.GetGems());

        f.Shop.ConfirmLootboxPurchase(free: false);
        Assert.True(LootboxAnimation.Instance.contents.contents.Count > 1);
    }

    [Fact]
    public void AChestWithoutAnUncommonGuaranteeIsRolledAndLeavesTheFirstChestKey()
    {
        var rare = LootboxCatalogue.RareChest;
        // The test only means something while the rare chest has a different guarantee, so a
        // catalogue change that breaks this premise fails here first.
        Assert.NotEqual(LootboxData.Rarity.Uncommon, rare.guaranteedRarityDrop);
        var (game, f) = Open(100, rare);
        using var _ = game;
        f.Shop.SetLootboxPurchaser(f.Chest);
        f.Shop.ConfirmLootboxPurchase(free: false);
        Assert.True(LootboxAnimation.IsRevealing());
        Assert.False(SaveManager.HasKey("firstTimeLootbox"));
    }

    [Fact]
    public void TheTutorialsFreeChestChargesNothingAndSpendsTheFreeUse()
    {
        var (game, f) = Open(0);
        using var _ = game;
        // Queuing the focus makes the common chest's next trigger free. With no pearls in the
        // wallet, the reveal can't have come from a purchase.
        ShopPanel.QueueFocusCommonChestButton();
        f.Chest.gemButton.Trigger();
        Assert.True(LootboxAnimation.IsRevealing());
        Assert.Equal(0, GemWallet.GetGems());
        Assert.Equal(1, Prefs.GetInt("hasUsedFreeTrigger_commonChest"));
        Assert.False(f.Chest.gemButton.IsFree);
    }

    [Fact]
    public void AFirstFreeButtonIsFreeOnceAcrossARestart()
    {
        using var game = new GameHarness();
        var f = ShopFixture.Into(game);
        // This callback is registered after the one inside Into and reads f.Chest, so it relies on
        // that one having run first.
        game.OnSceneBuilt("Home", () => f.Chest.gemButton.firstTriggerFree = true);
        game.BootToHome();
        f.Open(game);
        GemWallet.SetGems(0);
        Assert.True(f.Chest.gemButton.IsFree);
        f.Chest.gemButton.Trigger();
        Assert.Equal(0, GemWallet.GetGems());
        game.Step();
        game.Restart();
        game.BootToHome();
        f.Open(game);
        // The wallet is emptied again after the restart, so a chest could only open if the free
        // use had been forgotten.
        GemWallet.SetGems(0);
        Assert.False(f.Chest.gemButton.IsFree);
        f.Chest.gemButton.Trigger(); // no pearls: nothing
        Assert.False(f.Shop.confirmPurchasePanel.activeSelf);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void TreatsArePaidAndFlyToTheWallet(int pearls, bool bought)
    {
        var (game, f) = Open(pearls);
        using var _ = game;
        int before = KibbleWallet.GetKibble();
        f.Shop.SetKibblePurchaser(f.Treats);
        f.Shop.TriggerConfirmPurchase();
        // The treats fly to the wallet, so their balance is read only after four seconds.
        game.StepSeconds(4f);
        Assert.Equal(bought ? 0 : pearls, GemWallet.GetGems());
        Assert.Equal(before + (bought ? 50 : 0), KibbleWallet.GetKibble());
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void AHatIsPaidUnlockedAndItsButtonReadsOwned(int pearls, bool bought)
    {
        var (game, f) = Open(pearls);
        using var _ = game;
        // The fixture leaves hatData unset, so a locked hat has to be chosen before Trigger.
        f.Hat.hatData = CharacterCustomizationManager.GetLockedHatWithRarity(1);
        Assert.NotNull(f.Hat.hatData);
        f.Hat.Trigger();
        // Calling the purchaser directly opens the dialog even with 29 pearls for a hat that costs
        // 30; the refusal then comes at the confirm step.
        Assert.True(f.Shop.confirmPurchasePanel.activeSelf);
        f.Shop.TriggerConfirmPurchase();
        Assert.Equal(bought, CharacterCustomizationManager.IsHatUnlocked(f.Hat.hatData.id));
        Assert.Equal(bought ? 0 : pearls, GemWallet.GetGems());
        Assert.Equal(bought, f.Hat.gemButton.owned);
        if (!bought) return;
        // The dialog is closed first, so that an inactive panel afterwards shows the owned hat did
        // not open it again.
        f.Shop.TriggerClosePetPurchase();
        f.Hat.Trigger(); // an owned hat does nothing
        Assert.False(f.Shop.confirmPurchasePanel.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APetIsPaidAndUnlockedThroughTheSameDialog(bool enough)
    {
        var (game, f) = Open(0);
        using var _ = game;
        var pet = PetCatalogue.ShopPets.petDatas.First(p => !PetManager.IsPetUnlocked(p.petId));
        int cost = PetManager.GetGemCost(pet.rarity);
        // The price depends on the pet's rarity, so the balance is derived from it: exactly the
        // cost, or one pearl less.
        GemWallet.SetGems(enough ? cost : cost - 1);
        var purchaser = new Engine.Core.GameObject("Pet").AddComponent<PetPurchaser>();
        purchaser.petData = pet;
        f.Shop.ShowConfirmPetPurchase(purchaser);
        f.Shop.TriggerConfirmPurchase();
        Assert.Equal(enough, PetManager.IsPetUnlocked(pet.petId));
        Assert.Equal(enough ? 0 : cost - 1, GemWallet.GetGems());
    }
}
