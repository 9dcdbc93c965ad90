/*
 * Tests the shop from the player's side at home, tapping the HUD's shop button and the buttons in
 * the list. OpenShop does the first part, and InShop then finds items by name inside the open
 * panel. Covered are the odds overlay, the free chest with its cooldown and reminder, the guided
 * goal that leads to a free common chest, and the video rewards. Some tests replace static
 * services, which Dispose puts back.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Guidance.Goals;
using IsleAngler.Game.Guidance.Tutorial;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Store;
using IsleAngler.Game.Tests.EndToEnd;
using S = IsleAngler.Game.Guidance.Goals.PostTutorialGoalStep;

namespace IsleAngler.Game.Tests.Shop;

/// <summary>The shop as the player meets it at home: through the HUD's shop button and the list's own buttons.</summary>
public sealed class ShopScreenTests : IDisposable
{
    readonly GameHarness _game = new();
    readonly Thumb _thumb;

    public ShopScreenTests() => _thumb = new Thumb(_game);

    public void Dispose()
    {
        // The clock and the video mode are static and outlive the harness, so without this reset
        // one test's choice would leak into the next.
        LocalNotifications.Clock = null;
        PublisherSdk.VideoMode = RewardedVideoMode.Interactive;
        _game.Dispose();
    }

    /// <summary>
    /// Searches the current ShopPanel instance, so the shop has to be open before this is called.
    /// </summary>
    static RectTransform InShop(string name) => Thumb.Find(ShopPanel.Instance.transform, name);

    void OpenShop()
    {
        _game.StepSeconds(1f);
        _thumb.TapHud(ShopScreens.HudButtonName);
        _game.Step(2);
        Assert.Equal(PanelIds.Shop, UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    /// <summary>
    /// The four card chances add up to 100, as in 67 + 20 + 10 + 3. The three hat and pet chances
    /// do not, reaching 50 and 90, so they can't be read as shares of one draw.
    /// </summary>
    [Theory]
    [InlineData(0, "10 船卡", "67.00%", "20.00%", "10.00%", "3.00%", "20.00%", "20.00%", "10.00%")]
    [InlineData(2, "60 船卡", "32.00%", "35.00%", "25.00%", "8.00%", "20.00%", "35.00%", "35.00%")]
    public void TheOddsButtonShowsEachChestsCardsAndChances(int chest, string cards, string uncommon, string rare, string epic, string legendary,
        string hatPetUncommon, string hatPetRare, string hatPetEpic)
    {
        _game.BootToHome();
        OpenShop();
        var shop = ShopPanel.Instance;
        Assert.False(shop.infoOverlay.activeSelf);
        _thumb.Tap(Thumb.Find(InShop("Chests"), "OddsButton"));
        _game.Step(2);
        Assert.True(shop.infoOverlay.activeInHierarchy);

        // The chest number is a position in the order the components are found, inactive ones
        // included, so reordering the chests in the overlay changes which one is checked.
        var info = shop.infoOverlay.GetComponentsInChildren<LootboxInfo>(true)[chest];
        Assert.Equal(new[] { cards, uncommon, rare, epic, legendary, hatPetUncommon, hatPetRare, hatPetEpic },
            new[] { info.numberOfCards, info.uncommonChance, info.rareChance, info.epicChance, info.legendaryChance,
                info.uncommonChanceHatPet, info.rareChanceHatPet, info.epicChanceHatPet }.Select(t => t.text));

        _thumb.Tap(Thumb.Find(shop.infoOverlay.transform, "CloseButton"));
        _game.Step(2);
        Assert.False(shop.infoOverlay.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFreeChestIsOfferedOnlyWhereItIsGrantedAndItsClaimOpensAChestStartsTheCooldownAndSchedulesTheReminder(bool granted)
    {
        // The grant has to be stored before booting, since the badge is already expected on the
        // HUD when home appears.
        if (granted) Prefs.SetInt("grandfathered_commonMaterialShipment", 1);
        _game.BootToHome();
        var hudBadge = Thumb.Find(Thumb.Find(HUD.Instance.transform, ShopScreens.HudButtonName), "Badge");
        _game.Step(2);
        Assert.Equal(granted, hudBadge.gameObject.activeSelf);
        OpenShop();
        var row = InShop("FreeChest");
        Assert.Equal(granted, row.gameObject.activeInHierarchy);
        if (!granted) return;

        GemWallet.SetGems(0);
        // Notifications are put on the game's clock, so that the due time can be compared exactly
        // with that clock plus four hours.
        LocalNotifications.Clock = () => _game.Clock.UtcNow;
        _thumb.Tap(Thumb.Find(row, "ClaimButton"));
        _game.Step(2);
        Assert.True(LootboxAnimation.IsRevealing());
        Assert.Equal(0, GemWallet.GetGems());
        Assert.False(Thumb.Find(row, "ClaimButton").gameObject.activeSelf);
        Assert.True(Thumb.Find(row, "Cooldown").gameObject.activeSelf);
        Assert.False(hudBadge.gameObject.activeSelf);
        var reminder = LocalNotifications.Find(ShopPanel.FreeLootboxNotification);
        Assert.NotNull(reminder);
        Assert.Equal(("Treasure Chest Available!", _game.Clock.UtcNow.AddHours(4)), (reminder.Title, reminder.FireTimeUtc));
    }

    [Fact]
    public void TheChestGoalPointsAtTheShopButtonThenScrollsToAndSpotlightsTheCommonChestWhichIsFree()
    {
        _game.BootToHome();
        // The chest goal only comes into progress after these four steps, each of which has to be
        // both completed and claimed, in this order.
        foreach (var step in new[] { S.GoOnExpedition, S.BuildIdleFishingPerson, S.UpgradeIdleFishingPerson, S.GoOnAnotherExpedition })
        {
            PostTutorialGoalManager.CompletePostTutorialGoalStep(step);
            PostTutorialGoalManager.ClaimReward(step, default);
        }
        Assert.True(PostTutorialGoalManager.HasGoalInProgress(S.BuyBoatPartShipment));
        // The goal displays are refreshed by hand, because the chest goal's display is looked up
        // right afterwards.
        PostTutorialGoalPanel.Instance.UpdatePostTutorialGoalDisplays();
        _game.Step();
        var goal = PostTutorialGoalPanel.Instance.postTutorialGoalDisplays.Single(d => d.postTutorialGoal.postTutorialGoalStep == S.BuyBoatPartShipment);
        goal.TriggerInProgressAction();
        _game.Step();

        var focus = EngineObject.FindObjectOfType<TutorialPanel>(true).focusRect;
        Assert.True(focus.gameObject.activeSelf);
        Assert.Equal(ShopScreens.HudButtonName, focus.target.name);

        GemWallet.SetGems(0);
        OpenShop();
        Assert.False(focus.gameObject.activeSelf);
        var shop = ShopPanel.Instance;
        // The second spotlight arrives in stages: 0.8 seconds in, the list is already locked
        // against scrolling, and by 2 seconds the spotlight sits on the common chest's button.
        _game.StepSeconds(0.8f);
        Assert.False(shop.scrollRect.vertical); // the list holds still while the spotlight shows
        _game.StepSeconds(1.2f);
        var chestButton = InShop(ShopScreens.CommonChestButtonName);
        Assert.True(focus.gameObject.activeSelf);
        Assert.Same(chestButton, focus.target);

        _game.StepSeconds(1f); // the spotlight's guard against stray taps
        _thumb.Tap(chestButton);
        _game.Step(2);
        Assert.True(LootboxAnimation.IsRevealing());
        Assert.Equal(0, GemWallet.GetGems());
        Assert.False(focus.gameObject.activeSelf);
        // The scene's own button uses the placement lootboxCommon, so its key differs from the one
        // written by the fixture's commonChest.
        Assert.Equal(1, Prefs.GetInt("hasUsedFreeTrigger_lootboxCommon"));
    }

    /// <summary>
    /// A watched video pays 100 kibble or 2000 coins and hides its button. A failed one pays
    /// nothing and leaves the button there to try again.
    /// </summary>
    [Theory]
    [InlineData("Kibble", true, 100, 0)]
    [InlineData("Coin", true, 0, 2000)]
    [InlineData("Kibble", false, 0, 0)]
    public void AVideoButtonPaysItsCurrencyOnlyForAWatchedVideoAndThenHides(string currency, bool watched, int treats, long coins)
    {
        _game.BootToHome();
        OpenShop();
        PublisherSdk.VideoMode = watched ? RewardedVideoMode.Succeed : RewardedVideoMode.Fail;
        int treatsBefore = KibbleWallet.GetKibble();
        long coinsBefore = CoinWallet.GetCoins();
        var button = InShop("Video" + currency);
        _thumb.Tap(button);
        _game.StepSeconds(3f);
        // Both wallets are compared in each case, so a reward paid in the wrong currency fails
        // too.
        Assert.Equal((treatsBefore + treats, coinsBefore + coins), (KibbleWallet.GetKibble(), CoinWallet.GetCoins()));
        Assert.Equal(!watched, button.gameObject.activeSelf);
        // Whatever the outcome of the video, the game must be running at normal speed afterwards.
        Assert.Equal(1f, Time.timeScale);
    }
}
