/*
 * Follows hat and pet cards from the roll to the screen, on the home scene from WorldTestKit. The
 * two theories roll contents from fixed seeds, with one band's chance set to 1, and look at which
 * card came out. The reveal test hands ready-made contents to LootboxAnimation.StartChest, then
 * steps game time and claims through LootboxPanel. The last test fills NewItemManager out of order
 * and reads back the order in which the items are shown.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.NewItems;
using IsleAngler.Game.Tests.World;
using Source = IsleAngler.Game.Shop.Chests.LootboxAnimation.LootboxSource;

namespace IsleAngler.Game.Tests.Chests;

/// <summary>Hat and pet cards on the real home scene: the picks by rarity and fallback, the held-back pets, the reveal and the queue.</summary>
public class ChestCollectibleTests
{
    /// <summary>
    /// The one item still adds a boat card, and chances not named here keep their defaults, so
    /// callers pick out the hat cards by type.
    /// </summary>
    static LootboxData OnlyHats(float epic, float rare, float uncommon, float common) => new()
    {
        numberOfItems = 1,
        hatRollChanceEpic = epic, hatRollChanceRare = rare, hatRollChanceUncommon = uncommon, hatRollChanceCommon = common,
    };

    static void UnlockHatsOfRarity(params int[] rarities)
    {
        foreach (var h in LookCatalogue.PurchasableHats.hatDatas)
            if (rarities.Contains(h.rarity)) CharacterCustomizationManager.UnlockHat(h.id);
    }

    static int? HatRarity(LootboxContents c) =>
        c.contents.OfType<HatCard>().Select(h => (int?)CharacterCustomizationManager.GetRarity(h.hatId)).SingleOrDefault();

    // drawn band, rarities already owned → the rarity of the hat given (null: no hat card)
    [Theory]
    [InlineData(3, new int[0], 3)]
    [InlineData(3, new[] { 3 }, 2)]
    [InlineData(3, new[] { 3, 2 }, 1)]
    [InlineData(3, new[] { 3, 2, 1 }, null)]
    [InlineData(1, new[] { 1 }, 2)]
    [InlineData(0, new[] { 0 }, 1)]
    [InlineData(0, new[] { 0, 1 }, null)]
    public void AHatComesFromTheDrawnRarityOrItsFallbacks(int band, int[] owned, int? given)
    {
        using var game = WorldTestKit.HomeUncovered();
        UnlockHatsOfRarity(owned);
        // One chance is 1 and the rest are 0, so the drawn band is certain and the seeds vary only
        // which hat of a rarity is picked.
        var data = OnlyHats(band == 3 ? 1f : 0f, band == 2 ? 1f : 0f, band == 1 ? 1f : 0f, band == 0 ? 1f : 0f);
        for (int seed = 1; seed <= 5; seed++)
        {
            EngineRandom.InitState(seed);
            var hat = data.GetRandomContents().contents.OfType<HatCard>().SingleOrDefault();
            Assert.Equal(given, hat == null ? null : CharacterCustomizationManager.GetRarity(hat.hatId));
            // A roll only chooses: the hat stays locked until StartChest grants it.
            if (hat != null) Assert.False(CharacterCustomizationManager.IsHatUnlocked(hat.hatId));
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void PetsWaitUntilTheCollectPetGoalIsClaimed(bool claimed, bool pets)
    {
        using var game = WorldTestKit.HomeUncovered();
        // The scene's own goal manager goes, so that the fake is left to answer whether CollectPet
        // is complete.
        game.RemoveFromScene<IsleAngler.Game.Guidance.Goals.PostTutorialGoalManager, IsleAngler.Game.Guidance.Goals.PostTutorialGoalManager>();
        var goals = new GameObject(nameof(FakeShopGoals)).AddComponent<FakeShopGoals>();
        FakeShopGoals.CollectPetClaimed = claimed;
        var data = new LootboxData { numberOfItems = 1, petRollChanceEpic = 0f, petRollChanceRare = 0f, petRollChanceUncommon = 1f };
        EngineRandom.InitState(3);
        var pet = data.GetRandomContents().contents.OfType<PetCard>().SingleOrDefault();
        Assert.Equal(pets, pet != null);
        if (pet != null) Assert.Contains(PetCatalogue.LootboxPets.petDatas, p => p.petId == pet.petId);
        EngineObject.Destroy(goals.gameObject);
        // The flag is static and would outlive this test; true is its starting value.
        FakeShopGoals.CollectPetClaimed = true;
    }

    [Fact]
    public void HatAndPetCardsUnlockAtTheStartAndShowTheirFaces()
    {
        using var game = WorldTestKit.HomeUncovered();
        var hat = LookCatalogue.PurchasableHats.hatDatas.First(h => !CharacterCustomizationManager.IsHatUnlocked(h.id));
        var pet = PetCatalogue.LootboxPets.petDatas.First(p => !PetManager.IsPetUnlocked(p.petId));
        var contents = new LootboxContents { contents = { new HatCard { hatId = hat.id }, new PetCard { petId = pet.petId } } };

        LootboxAnimation.StartChest(contents, 2, Source.Shop);
        // No step has run yet: StartChest grants both cards itself, before anything is shown.
        Assert.True(CharacterCustomizationManager.IsHatUnlocked(hat.id));
        Assert.True(PetManager.IsPetUnlocked(pet.petId));

        game.StepUntil(() => UIPanelSwitcher.Instance.GetCurrentPanelID() == LootboxPanel.PanelID, 3f);
        var panel = LootboxPanel.Instance;
        Assert.Equal(hat.displayName, panel.hatCardDisplay.hatName.text);
        Assert.True(panel.hatCardDisplay.gameObject.activeSelf);
        Assert.False(panel.petCardDisplay.gameObject.activeSelf);
        Assert.Equal(ColorReference.GetRarityColor(hat.rarity), panel.rarityImages[0].color);
        game.StepSeconds(1.6f);
        Assert.True(panel.hatCardHelpText.activeSelf);
        panel.TriggerClaim();
        // The claim puts the second card up within the same call, with no step between.
        Assert.Equal(pet.displayName, panel.petCardDisplay.nameText.text);
        Assert.True(panel.petCardDisplay.gameObject.activeSelf);
    }

    [Fact]
    public void TheQueueShowsAPetBeforePearlsAndAHatOnce()
    {
        using var game = WorldTestKit.HomeUncovered();
        var queue = NewItemManager.Instance;
        var pet = PetCatalogue.AllPets.petDatas[3];
        var hat = LookCatalogue.Hats.hatDatas[2];
        // Added as pearls, chest, pet, hat, hat, and expected out as hat, pet, pearls, chest: the
        // kind decides the order, not the time of adding.
        queue.AddGems(100);
        queue.AddLootboxData(LootboxCatalogue.IslandChest);
        queue.AddPetData(pet);
        queue.AddHat(hat.id);
        queue.AddHat(hat.id);

        var panel = NewItemPanel.Instance;
        Assert.Equal(NewItemKind.Hat, queue.ShowNextItem());
        Assert.Equal(hat.displayName, panel._hatName.text);
        // A claim retires the item on show and returns the kind that follows. Getting the pet here
        // proves that the second copy of the hat was dropped.
        Assert.Equal(NewItemKind.Pet, queue.ClaimNextItem());
        Assert.Equal(pet.displayName, panel._petName.text);
        Assert.Equal(NewItemKind.Gems, queue.ClaimNextItem());
        Assert.Equal("100", panel._gemQuantity.text);
        Assert.Equal(NewItemKind.Lootbox, queue.ClaimNextItem());
        // The chest leaves the queue as it is handed over, without a further claim.
        Assert.False(queue.HasNewItem());
    }
}
