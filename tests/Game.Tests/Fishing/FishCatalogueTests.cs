/*
 * Checks the fish catalogue as plain data, without starting a game: the island lists against the
 * combined list, the ids other code relies on, the completeness of each entry and the order of
 * prices. The last test uses a small list of its own to pin down how an id is looked up. A change
 * to the catalogue that breaks one of these rules fails here before it shows up in play.
 */
using IsleAngler.Game.Data;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

public class FishCatalogueTests
{
    static IReadOnlyList<FishDataList> Islands => FishCatalogue.IslandFish;

    [Fact]
    public void Seven_island_lists_of_four_or_more_make_up_the_list_of_all_species_in_order()
    {
        Assert.Equal(7, Islands.Count);
        Assert.All(Islands, list => Assert.True(list.fishDatas.Count >= 4, list.fishDataListName));
        var all = FishCatalogue.AllFish.fishDatas;
        Assert.True(all.Count >= 28);
        Assert.Equal(Islands.SelectMany(l => l.fishDatas), all);
        // Ids must be unique because a lookup returns the first match, so a second fish with the
        // same id could not be reached by it.
        Assert.Equal(all.Count, all.Select(f => f.fishId).Distinct().Count());
        // Every rarity from 0 to 4 occurs somewhere, and no other value does.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, all.Select(f => f.rarity).Distinct().Order());
        // The index stored in each fish has to equal the position of its list.
        for (int i = 0; i < Islands.Count; i++) Assert.All(Islands[i].fishDatas, f => Assert.Equal(i, f.islandIndex));
    }

    [Fact]
    public void The_species_other_systems_name_are_there_and_the_first_island_lists_its_three_in_order()
    {
        var first = Islands[0].fishDatas.Select(f => f.fishId).ToList();
        int catfish = first.IndexOf("Catfish"), trout = first.IndexOf("Trout"), shark = first.IndexOf("TigerShark");
        // IndexOf gives -1 for a missing id, so checking the first against zero and the rest in
        // rising order also proves that all three are present. Other species may stand between
        // them.
        Assert.True(catfish >= 0 && catfish < trout && trout < shark);
        foreach (var id in new[] { "Pinfish", "Lionfish", "Hogfish", "Redfish" })
            Assert.NotNull(FishCatalogue.AllFish.GetFishData(id));
    }

    [Fact]
    public void Every_species_has_a_Chinese_name_and_fact_a_model_an_icon_and_a_chance_to_be_drawn()
    {
        // One character in the range of the common Chinese ideographs is enough, so names may also
        // hold digits or Latin letters.
        static bool Chinese(string s) => !string.IsNullOrEmpty(s) && s.Any(c => c >= 0x4E00 && c <= 0x9FFF);
        Assert.All(FishCatalogue.AllFish.fishDatas, f =>
        {
            Assert.True(Chinese(f.fishName) && Chinese(f.fishFact), f.fishId);
            Assert.NotNull(f.fishPrefab);
            Assert.NotNull(f.fishIcon);
            Assert.True(f.spawnFrequency > 0 && f.averageLengthInches > 0 && f.coinValue > 0 && f.baseCoinValue > 0, f.fishId);
        });
    }

    [Fact]
    public void Rarer_species_are_worth_more_on_their_island_and_later_islands_pay_more()
    {
        foreach (var list in Islands)
        {
            // An island may lack a rarity; the comparison then runs between the neighbouring
            // rarities it does have.
            var byRarity = list.fishDatas.GroupBy(f => f.rarity).OrderBy(g => g.Key).ToList();
            for (int k = 1; k < byRarity.Count; k++)
            {
                // The dearest fish of one rarity may cost as much as the cheapest of the next, but
                // not more.
                Assert.True(byRarity[k - 1].Max(f => f.coinValue) <= byRarity[k].Min(f => f.coinValue), list.fishDataListName);
                Assert.True(byRarity[k - 1].Max(f => f.baseCoinValue) <= byRarity[k].Min(f => f.baseCoinValue), list.fishDataListName);
            }
        }
        // Between islands only the averages must rise, strictly, so single fish may still overlap
        // in price.
        for (int i = 1; i < Islands.Count; i++)
            Assert.True(Islands[i - 1].fishDatas.Average(f => f.coinValue) < Islands[i].fishDatas.Average(f => f.coinValue));
    }

    [Fact]
    public void Looking_up_an_id_takes_the_first_exact_match_and_nothing_otherwise()
    {
        var a = new FishData { fishId = "Trout" };
        var b = new FishData { fishId = "Trout" };
        // The lower-case entry comes first to show that case counts, and the two equal ids show
        // that the earlier one wins.
        var list = new FishDataList("test", new[] { new FishData { fishId = "trout" }, a, b });
        Assert.Same(a, list.GetFishData("Trout"));
        Assert.Null(list.GetFishData("Trout "));
        Assert.Null(list.GetFishData(null));
    }
}
