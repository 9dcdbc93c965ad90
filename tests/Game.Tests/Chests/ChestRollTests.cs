/*
 * Checks how LootboxData turns chances into cards, without playing a reveal. Tests that need boats
 * build a world through ChestWorld, with the full or the small catalogue, then call Roll, which
 * seeds EngineRandom and returns the contents; the checks pick the cards out by type. Fixed seeds
 * make an outcome repeatable, but a change in the order or number of random draws can alter it.
 * Rarities run from 0, Common, to 4, Legendary, and index the count arrays directly.
 */
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Data;
using IsleAngler.Game.Shop.Chests;
using static IsleAngler.Game.Tests.Chests.ChestWorld;
using Rarity = IsleAngler.Game.Shop.Chests.LootboxData.Rarity;

namespace IsleAngler.Game.Tests.Chests;

/// <summary>The chest roll's rules, on fixed seeds over a small boat catalogue.</summary>
public class ChestRollTests
{
    /// <summary>
    /// Passes names rather than chest objects, so each chest is a readable case of its own; the
    /// test looks it up again with Get.
    /// </summary>
    public static TheoryData<string> ShippedChests()
    {
        var data = new TheoryData<string>();
        foreach (var d in LootboxCatalogue.All) data.Add(d.name);
        return data;
    }

    // every shipped chest over many seeds: no Common boat, one card per rarity adding up to the item
    // count, at least one boat at the guaranteed rarity, at most one Legendary
    [Theory]
    [MemberData(nameof(ShippedChests))]
    public void ShippedChestsKeepTheBoatCardRules(string chest)
    {
        using var world = Create();
        var data = LootboxCatalogue.Get(chest);
        for (int seed = 1; seed <= 200; seed++)
        {
            var boats = Boats(Roll(data, seed));
            Assert.All(boats, b => Assert.NotEqual(0, RarityOf(b)));
            Assert.Equal(data.numberOfItems, boats.Sum(b => b.quantity));
            Assert.Equal(boats.Count, boats.Select(RarityOf).Distinct().Count());
            Assert.Contains(boats, b => RarityOf(b) >= (int)data.guaranteedRarityDrop);
            // Holds for the shipped odds over these seeds; the roll itself can put several items
            // on a Legendary card, as a test below shows.
            Assert.True(boats.Where(b => RarityOf(b) == 4).Sum(b => b.quantity) <= 1, $"seed {seed}: two Legendary items");
        }
    }

    [Fact]
    public void AGuaranteedLegendaryComesAfterFiftyFailedRedraws()
    {
        using var world = Create(SmallCatalogue());
        // With a Legendary chance of 0 the card can only come from the guarantee. The result alone
        // is checked, not the number of redraws.
        var data = new LootboxData { numberOfItems = 1, rollChanceLegendary = 0f, guaranteedRarityDrop = Rarity.Legendary };
        var boats = Boats(Roll(data, 7));
        Assert.Equal("L", Assert.Single(boats).boatId);
    }

    [Fact]
    public void WhenEveryDrawIsLegendaryTheItemsMergeIntoOneLegendaryCard()
    {
        using var world = Create(SmallCatalogue());
        // A chance of 1 makes all three draws Legendary, and the one boat of that rarity collects
        // them with a quantity of 3.
        var data = new LootboxData { numberOfItems = 3, rollChanceLegendary = 1f };
        var card = Assert.Single(Boats(Roll(data, 3)));
        Assert.Equal(("L", 3), (card.boatId, card.quantity));
    }

    [Fact]
    public void WithoutOneItemPerRarityCardsMergeByBoatNotByRarity()
    {
        using var world = Create(SmallCatalogue());
        // only Uncommon draws: two Uncommon boats to land on
        var data = new LootboxData { numberOfItems = 30, oneItemPerRarity = false, rollChanceLegendary = 0f, rollChanceEpic = 0f, rollChanceRare = 0f };
        // With one item per rarity there could be only one Uncommon card; switched off, U1 and U2
        // each get a card and share the 30 items.
        var boats = Boats(Roll(data, 11));
        Assert.Equal(new[] { "U1", "U2" }, boats.Select(b => b.boatId).OrderBy(s => s));
        Assert.Equal(30, boats.Sum(b => b.quantity));
    }

    [Fact]
    public void ARarityWithoutABoatIsSkippedAndLogged()
    {
        using var world = Create(SmallCatalogue(withLegendary: false));
        var data = new LootboxData { name = "test", numberOfItems = 2, rollChanceLegendary = 1f };
        // Both items are lost: the roll does not step down to Epic when the drawn rarity has no
        // boat.
        Assert.Empty(Boats(Roll(data, 5)));
        Assert.True(world.Logged("no boat of rarity Legendary"));
    }

    [Fact]
    public void TheChestStageReportsACatalogueRarityWithoutABoat()
    {
        using var world = Create(SmallCatalogue(withLegendary: false), stage: true);
        world.Step(2);
        Assert.True(world.Logged("no boat of rarity 4"));
        Assert.False(world.Logged("no boat of rarity 3"));
    }

    // drawn rarity, rarities that still hold a locked hat → rarities tried, the one found
    [Theory]
    [InlineData(3, "3", "3", 3)]
    [InlineData(3, "1", "3,2,1", 1)]
    [InlineData(3, "", "3,2,1", -1)]
    [InlineData(2, "3", "2,1,3", 3)]
    [InlineData(2, "1,3", "2,1", 1)]
    [InlineData(1, "3", "1,2,3", 3)]
    [InlineData(0, "1", "0,1", 1)]
    [InlineData(0, "2,3", "0,1", -1)]
    [InlineData(4, "0,1,2,3", "", -1)]
    public void TheHatAndPetSearchFollowsTheFallbackTable(int drawn, string available, string tried, int found)
    {
        var left = Ints(available);
        var log = new List<int>();
        // A null answer means nothing is left at that rarity, and the search goes on. From 2, with
        // 1 and 3 available, it tries 2, then 1, and stops, so 3 is not asked; from 4 it asks
        // nothing at all.
        string id = LootboxData.FindWithFallback(drawn, r => { log.Add(r); return left.Contains(r) ? "item" + r : null; });
        Assert.Equal(Ints(tried), log);
        Assert.Equal(found < 0 ? null : "item" + found, id);
    }

    /// <summary>
    /// An empty string gives an empty list, because the empty entry is removed before int.Parse
    /// could throw on it.
    /// </summary>
    static List<int> Ints(string csv) => csv.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();

    // quantity out of a maximum of 10 → the card's rarity
    [Theory]
    [InlineData(10, 3)]
    [InlineData(9, 2)]
    [InlineData(8, 2)]
    [InlineData(7, 1)]
    [InlineData(1, 1)]
    public void AmountsTakeTheirRarityFromTheShareOfTheMaximum(int quantity, int rarity)
        => Assert.Equal(rarity, LootboxData.AmountRarity(quantity, 10));

    [Fact]
    public void AZeroPearlDrawAddsNoCardWhileZeroReputationStillDoes()
    {
        using var world = Create(SmallCatalogue());
        var data = new LootboxData { numberOfItems = 1, pearlsMin = 0, pearlsMax = 1, reputationMin = 0, reputationMax = 1 };
        int noPearls = 0, zeroReputation = 0;
        for (int seed = 1; seed <= 100; seed++)
        {
            var c = Roll(data, seed).contents;
            var pearls = c.OfType<PearlCard>().ToList();
            // Both ends of the range can be drawn, so the quantity is 0 or 1; 1 out of a maximum
            // of 1 is the full share and takes rarity 3.
            Assert.All(pearls, p => Assert.Equal((1, 3), (p.quantity, p.rarity)));
            if (pearls.Count == 0) noPearls++;
            var rep = Assert.Single(c.OfType<ReputationCard>());
            if (rep.quantity == 0) { zeroReputation++; Assert.Equal(1, rep.rarity); }
        }
        Assert.InRange(noPearls, 20, 80);
        Assert.InRange(zeroReputation, 20, 80);
    }

    // treat base, band → treats (Rare is 1.5 times, halves rounded to even)
    [Theory]
    [InlineData(5, Rarity.Rare, 8)]
    [InlineData(3, Rarity.Rare, 4)]
    [InlineData(5, Rarity.Epic, 10)]
    [InlineData(5, Rarity.Uncommon, 5)]
    public void TreatCardsScaleByBandAndRoundHalvesToEven(int kibbleBase, Rarity band, int treats)
    {
        using var world = Create(SmallCatalogue());
        // 5 × 1.5 is 7.5 and rounds to 8, while 3 × 1.5 is 4.5 and rounds to 4, where rounding
        // halves up would give 5. With both chances at 0 the band is Uncommon, which leaves the
        // base unchanged.
        var data = new LootboxData
        {
            numberOfItems = 1, kibbleBase = kibbleBase,
            kibbleRollChanceEpic = band == Rarity.Epic ? 1f : 0f,
            kibbleRollChanceRare = band == Rarity.Rare ? 1f : 0f,
        };
        var card = Assert.Single(Roll(data, 1).contents.OfType<KibbleCard>());
        Assert.Equal((treats, (int)band), (card.quantity, card.rarity));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TreatsWaitUntilTheCollectPetGoalIsClaimed(bool claimed, bool treats)
    {
        using var world = Create(SmallCatalogue(), goals: true);
        // Set after Create, which puts the flag back to true.
        FakeShopGoals.CollectPetClaimed = claimed;
        var data = new LootboxData { numberOfItems = 1, kibbleBase = 4 };
        for (int seed = 1; seed <= 20; seed++)
            Assert.Equal(treats, Roll(data, seed).contents.OfType<KibbleCard>().Any());
    }

    [Fact]
    public void BoatRarityDrawsFollowTheOdds()
    {
        var data = new LootboxData();
        EngineRandom.InitState(42);
        const int n = 40000;
        var counts = new int[5];
        for (int i = 0; i < n; i++) counts[(int)data.GetRandomRarity()]++;
        // Uncommon gets the remainder, 1 − 0.03 − 0.1 − 0.2 = 0.67. With 40,000 draws the standard
        // deviation of a share is at most 0.0025, so the bounds below sit several deviations from
        // the expected values.
        Assert.Equal(0, counts[0]);
        Assert.InRange(counts[1] / (float)n, 0.65f, 0.69f);
        Assert.InRange(counts[2] / (float)n, 0.18f, 0.22f);
        Assert.InRange(counts[3] / (float)n, 0.085f, 0.115f);
        Assert.InRange(counts[4] / (float)n, 0.022f, 0.038f);

        // hats: 10 % Epic and 20 % each of Rare, Uncommon and Common, nothing 30 % of the time
        var hats = new int[5];
        for (int i = 0; i < n; i++)
        {
            int r = data.GetRandomHatRarity(out bool grant);
            // Hat rarities stop at 3, so slot 4 is free to count the draws that grant nothing.
            hats[grant ? r : 4]++;
        }
        Assert.InRange(hats[3] / (float)n, 0.085f, 0.115f);
        foreach (int r in new[] { 0, 1, 2 }) Assert.InRange(hats[r] / (float)n, 0.18f, 0.22f);
        Assert.InRange(hats[4] / (float)n, 0.28f, 0.32f);
    }

    [Fact]
    public void TheOddsSheetShowsTheDefaultChances()
    {
        Assert.Equal("67.00%", LootboxInfo.Percent(1f - 0.2f - 0.1f - 0.03f));
        Assert.Equal("3.00%", LootboxInfo.Percent(0.03f));
        // The fraction is multiplied by 100 and shown with two decimals and a comma between
        // thousands.
        Assert.Equal("12,345.00%", LootboxInfo.Percent(123.45f));
    }
}
