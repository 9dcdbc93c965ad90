/*
 * Builds the worlds that the chest tests roll in. Create resets the goal flags, then makes a
 * ScreensWorld and adds a boat manager to it and, on request, the fake goal list and the chest
 * stage. Roll draws contents from a given seed, and Boats and RarityOf pick the result apart.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Data;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Chests;

/// <summary>A goal list whose CollectPet goal may still be waiting for its claim.</summary>
public sealed class FakeShopGoals : Behaviour, IShopGoals
{
    /// <summary>
    /// Static, so a test can set the answers without holding the component; they last from test to
    /// test until Create or a test resets them.
    /// </summary>
    public static bool CollectPetClaimed = true;
    public static bool ShipmentInProgress;
    public static List<int> Completed = new();

    /// <summary>
    /// Steps other than CollectPet count as complete.
    /// </summary>
    public bool IsComplete(int step) => step != ShopGoals.CollectPet || CollectPetClaimed;
    public bool HasGoalInProgress(int step) => step == ShopGoals.BuyBoatPartShipment && ShipmentInProgress;
    public void CompletePostTutorialGoalStep(int step) => Completed.Add(step);
}

/// <summary>The gameplay interface with a boat manager over a small catalogue: one or two boats per rarity.</summary>
public static class ChestWorld
{
    public static BoatDataList SmallCatalogue(bool withLegendary = true)
    {
        var list = new BoatDataList();
        void Add(string id, int rarity) => list.boatDatas.Add(new BoatData { boatId = id, boatName = id, boatRarity = rarity });
        Add("C", 0);
        Add("U1", 1);
        Add("U2", 1);
        Add("R", 2);
        Add("E", 3);
        if (withLegendary) Add("L", 4);
        return list;
    }

    public static ScreensWorld Create(BoatDataList catalogue = null, bool goals = false, bool stage = false)
    {
        FakeShopGoals.CollectPetClaimed = true;
        FakeShopGoals.ShipmentInProgress = false;
        FakeShopGoals.Completed = new List<int>();
        return new ScreensWorld(afterBuild: () =>
        {
            var go = new GameObject(nameof(BoatUpgradeManager));
            // Inactive until the catalogue is assigned, so the manager does not wake without its
            // list.
            go.SetActive(false);
            go.AddComponent<BoatUpgradeManager>().boatDataList = catalogue ?? BoatCatalogue.Create();
            go.SetActive(true);
            if (goals) new GameObject(nameof(FakeShopGoals)).AddComponent<FakeShopGoals>();
            if (stage) Scenes.ChestStage.Build(null);
        });
    }

    public static int RarityOf(BoatCard card) => BoatUpgradeManager.GetRarity(card.boatId);

    public static List<BoatCard> Boats(LootboxContents c) => c.contents.OfType<BoatCard>().ToList();

    public static LootboxContents Roll(LootboxData data, int seed)
    {
        // Seeded on each call, so a seed gives the same draws whatever was rolled before.
        EngineRandom.InitState(seed);
        return data.GetRandomContents();
    }
}
