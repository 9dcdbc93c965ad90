/*
 * Checks what the fish vendor offers and pays, on a voyage and at home, by talking to the
 * character and tapping the first answer. The voyage cases come from the Sales table: each row
 * sets the basket and the species quests want, then states the answers, the payment and the fish
 * left. Coins are compared before and after the tap, so the starting balance doesn't matter. The
 * voyage has to begin before the basket is filled, because home and voyage keep separate baskets.
 */
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Tests.Guidance;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.Guidance.CharacterGame;

namespace IsleAngler.Game.Tests.Inventory;

public sealed class FishVendorTests : IDisposable
{
    readonly CharacterGame _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns only once the default panel is current and the HUD is active, so the talk and taps
    /// that follow find the interface ready.
    /// </summary>
    void SailOut()
    {
        GameContextSwitcher.SetVoyage(true);
        _world.Game.StepUntilScene("Voyage");
        // the camera's fly-in at the start of a voyage holds the interface back for ten seconds
        _world.Game.StepUntil(() => CurrentPanel == "default" && HUD.Instance.gameObject.activeInHierarchy, 15f);
    }

    const string Cod = "Cod", Eel = "Eel", Ray = "Ray";

    /// <summary>The basket, the species quests want, the answers offered, and what the sale leaves.</summary>
    public static TheoryData<(string, int)[], string[], string[], int, (string, int)[]> Sales => new()
    {
        {
            [(Cod, 120), (Eel, 40), (Cod, 900), (Ray, 7)], [Eel],
            ["成交! <color=#450AB9>(<sprite=0><color=#FED842> " + UtilFunctions.FormatBigNumber(1027) + "</color>)</color>", "可能过几天吧!"],
            1027, [(Eel, 40)]
        },
        { [(Cod, 5)], [], ["成交! <color=#450AB9>(<sprite=0><color=#FED842> 5</color>)</color>", "可能过几天吧!"], 5, [] },
        { [(Eel, 40), (Ray, 3)], [Eel, Ray], ["我马上就回来!"], 0, [(Eel, 40), (Ray, 3)] },
        { [], [], ["我马上就回来!"], 0, [] },
    };

    /// <summary>
    /// In the first row a quest wants Eel, so the other three are sold for 120 + 900 + 7 = 1027 and
    /// the eel worth 40 stays. When every fish is wanted, or there are none, a single answer is
    /// offered and nothing is paid.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sales))]
    public void OnAVoyageTheCuratorBuysEveryFishNoQuestWants((string, int)[] basket, string[] wanted, string[] answers, int paid, (string, int)[] left)
    {
        SailOut();
        Keep(basket);
        // Set before the talk begins, because the offered price already leaves these species out.
        foreach (var s in wanted) Spy.QuestSpecies.Add(s);
        long coins = CoinWallet.GetCoins();

        _world.TalkTo(Character<FishVendor>());
        Assert.Equal(FishVendor.VoyageText, NPCDialogPanel.Instance.dialogTypewriterEffect.textMesh.text);
        Assert.Equal(answers, Answers.Select(a => a.responseText.text));

        // The first answer is the sale when there is something to sell, and otherwise the only way
        // to end the talk. Both lead back to the default panel.
        _world.Tap(Answers[0]);
        Assert.Equal(coins + paid, CoinWallet.GetCoins());
        // Flying coins appear only for a real payment; a payment of 0 must leave the list empty.
        Assert.Equal(paid > 0, HUD.Instance.floatingCoinGainList.Count > 0);
        Assert.Equal(left, Basket);
        Assert.Equal("default", CurrentPanel);
    }

    [Fact]
    public void AtHomeTheCuratorOnlyAsksForSeaFishAndNeverPaysForTheExpeditionCatch()
    {
        Keep((Cod, 300));
        long coins = CoinWallet.GetCoins();
        _world.TalkTo(Character<FishVendor>());
        Assert.Equal(FishVendor.HomeText, NPCDialogPanel.Instance.dialogTypewriterEffect.textMesh.text);
        Assert.Equal(["没问题！"], Answers.Select(a => a.responseText.text));
        // Even with a fish worth 300 in the basket, the one answer at home only ends the talk:
        // coins and basket stay the same.
        _world.Tap(Answers[0]);
        Assert.Equal(coins, CoinWallet.GetCoins());
        Assert.Equal([(Cod, 300)], Basket);
    }
}
