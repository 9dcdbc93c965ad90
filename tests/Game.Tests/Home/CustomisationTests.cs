/*
 * Tests the stylist's customisation screen and the shop's hat page on a newly booted game with the
 * real look and wallet managers. The first class enters mostly through the stylist, so that
 * camera, avatar layers and HUD change along with the panel, and then compares rows, marks and
 * facing. The second puts the shop's hat page up directly and checks the day's hats, a purchase
 * and the countdown. Both boot in their constructors, so each test starts from a fresh harness,
 * and they step time wherever a row, transition or countdown has to catch up.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Data;
using IsleAngler.Game.Guidance.Goals;
using IsleAngler.Game.Home.Customisation;
using IsleAngler.Game.Shop.Store;
using IsleAngler.Game.World;
using Looks = IsleAngler.Game.Home.Looks.CharacterCustomizationManager;

namespace IsleAngler.Game.Tests.Home;

/// <summary>The stylist's customisation screen: its rows of unlocked items, the lifted avatar and the camera.</summary>
public sealed class CustomisationScreenTests : IDisposable
{
    readonly GameHarness _game = new();

    public CustomisationScreenTests() => _game.BootToHome();

    public void Dispose() => _game.Dispose();

    static CharacterCustomizationPanel Screen => CharacterCustomizationPanel.Instance;
    static Player Avatar => PlayerManager.GetPlayer();

    void OpenThroughTheStylist()
    {
        // Goes through the interaction and not straight to the panel, because the interaction is
        // what also moves the camera and hides the HUD; the two seconds let those transitions
        // finish.
        NPCManager.Instance.stylist.BeginInteraction();
        _game.StepSeconds(2f);
    }

    /// <summary>
    /// Gives the ids in row order, leaving out selectors whose Live() is null. The query is lazy,
    /// so it reads the selectors as they stand when the assertion runs through it.
    /// </summary>
    static IEnumerable<string> Row<TItem, TSelector>(LookSelectorBuilder<TItem, TSelector> builder)
        where TItem : class where TSelector : LookSelector<TItem> =>
        builder.selectors.Where(s => s.Live() != null).Select(s => s.ItemId);

    /// <summary>
    /// Joins the marked ids with commas, so comparing with a single id also proves that only one is
    /// marked: two would give something like "Red,Teal".
    /// </summary>
    static string Marked<TItem, TSelector>(LookSelectorBuilder<TItem, TSelector> builder)
        where TItem : class where TSelector : LookSelector<TItem> =>
        string.Join(",", builder.selectors.Where(s => s.Live() != null && s.selectedIndicator.activeSelf).Select(s => s.ItemId));

    [Fact]
    public void TheStylistLiftsTheAvatarHidesTheHudAndDoneBringsBothBack()
    {
        OpenThroughTheStylist();
        Assert.Equal(PanelIds.CharacterCustomization, UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.Equal(CameraController.CameraMode.CharacterCustomization, CameraController.GetCameraMode());
        // Inactive renderers are included, so parts of the avatar that are switched off must
        // change layer too.
        Assert.All(Avatar.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(WorldLayers.UIOverlay, r.gameObject.layer));
        Assert.Equal(0f, HUD.Instance.canvasGroup.alpha);

        Screen.TriggerDone();
        _game.StepSeconds(2f);
        Assert.Equal(PanelIds.Default, UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.Equal(CameraController.CameraMode.DefaultWalking, CameraController.GetCameraMode());
        Assert.All(Avatar.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(WorldLayers.Player, r.gameObject.layer));
        Assert.Equal(1f, HUD.Instance.canvasGroup.alpha);
    }

    // category → the camera mode, and whether the avatar shows its side (hair and hats) or its face
    [Theory]
    [InlineData(StyleCategory.Shirt, CameraController.CameraMode.CharacterCustomization, false)]
    [InlineData(StyleCategory.Skin, CameraController.CameraMode.CharacterCustomization, false)]
    [InlineData(StyleCategory.Hat, CameraController.CameraMode.CharacterCustomizationHead, true)]
    [InlineData(StyleCategory.Hair, CameraController.CameraMode.CharacterCustomizationHead, true)]
    public void EachCategoryShowsItsRowsFramesTheAvatarAndTurnsIt(StyleCategory category, CameraController.CameraMode mode, bool side)
    {
        OpenThroughTheStylist();
        Screen.SetStyleCategory(category);
        _game.StepSeconds(1.5f);
        Assert.Equal(mode, CameraController.GetCameraMode());
        // The array's order matters, since the names are compared in sequence: for Hair, the hair
        // row has to come before the hair colour row.
        var shown = new[] { Screen.hatSelectorBuilder.gameObject, Screen.hairSelectorBuilder.gameObject, Screen.hairColorSelectorBuilder.gameObject,
            Screen.shirtSelectorBuilder.gameObject, Screen.pantsSelectorBuilder.gameObject, Screen.skinColorSelectorBuilder.gameObject }
            .Where(g => g.activeSelf).Select(g => g.name);
        // The last arm is reached only by Skin, the one remaining category among the test's cases.
        string[] expected = category switch
        {
            StyleCategory.Hair => new[] { "HairSelectorBuilder", "HairColorSelectorBuilder" },
            StyleCategory.Hat => new[] { "HatSelectorBuilder" },
            StyleCategory.Shirt => new[] { "ShirtSelectorBuilder" },
            _ => new[] { "SkinColorSelectorBuilder" },
        };
        Assert.Equal(expected, shown);
        // Comparing with a one-element array proves both that the right button is selected and
        // that no other is.
        Assert.Equal(new[] { category.ToString() },
            new[] { Screen.styleCategoryButtonHat, Screen.styleCategoryButtonHair, Screen.styleCategoryButtonSkin, Screen.styleCategoryButtonShirt, Screen.styleCategoryButtonPants }
                .Where(b => b.selected).Select(b => b.styleCategory.ToString()));

        var cam = Camera.main.transform;
        Vector3 facing = Avatar.transform.forward;
        // The height difference is dropped before normalising, so a camera placed above the avatar
        // does not count against its facing.
        Vector3 toCamera = Vector3.Normalize(new Vector3(cam.position.X - Avatar.transform.position.X, 0f, cam.position.Z - Avatar.transform.position.Z));
        Vector3 right = Vector3.Normalize(new Vector3(cam.right.X, 0f, cam.right.Z));
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // above 0.95 means within about 18 degrees. For hair and hats the avatar faces the
        // camera's right, which turns its profile to the viewer.
        Assert.True(Vector3.Dot(facing, side ? right : toCamera) > 0.95f, $"facing {facing}, camera at {toCamera}, its right {right}");
    }

    [Fact]
    public void RowsHoldTheUnlockedItemsMarkTheWornOneAndATapWearsAnother()
    {
        OpenThroughTheStylist();
        // each row builds when it first shows
        Screen.SetStyleCategory(StyleCategory.Hat);
        _game.Step(1);
        Screen.SetStyleCategory(StyleCategory.Shirt);
        _game.Step(1);
        // a new game owns no hats: only the entry for none
        Assert.Equal(new[] { HatSelector.c_noHatEquippedID }, Row(Screen.hatSelectorBuilder));
        // The shirt row equals the full catalogue, so a new game already owns every shirt, in
        // contrast to hats.
        Assert.Equal(LookCatalogue.Shirts.shirtDatas.Select(s => s.id), Row(Screen.shirtSelectorBuilder));
        Assert.Equal("Red", Marked(Screen.shirtSelectorBuilder));

        // Wearing and marking both happen inside the trigger; no step is needed before reading
        // them.
        Screen.shirtSelectorBuilder.selectors.Single(s => s.ItemId == "Teal").Trigger();
        Assert.Equal("Teal", Looks.GetShirtId());
        Assert.Equal("Teal", Marked(Screen.shirtSelectorBuilder));

        // a hat obtained later joins the row in catalogue order, after the entry for none
        Looks.UnlockHat("Crown");
        // Unlocked after the crown yet expected before it in the row, which shows that the
        // catalogue and not the time of unlocking sets the order.
        Looks.UnlockHat("StrawHat");
        _game.Step(2);
        // The shirt category is the one on screen here, so the hat row takes up new hats even
        // while it is hidden.
        Assert.Equal(new[] { HatSelector.c_noHatEquippedID, "StrawHat", "Crown" }, Row(Screen.hatSelectorBuilder));
        Screen.hatSelectorBuilder.selectors.Single(s => s.ItemId == "Crown").Trigger();
        Assert.Equal("Crown", Marked(Screen.hatSelectorBuilder));
        Screen.hatSelectorBuilder.selectors.Single(s => s.ItemId == HatSelector.c_noHatEquippedID).Trigger();
        Assert.Equal(HatSelector.c_noHatEquippedID, Marked(Screen.hatSelectorBuilder));
        Assert.Equal(HatSelector.NoHatScale, Screen.hatSelectorBuilder.selectors[0].hatDisplay.rectTransform.localScale.X);
    }

    [Fact]
    public void TheGoalToVisitTheStylistFliesTheCameraToTheStylist()
    {
        var row = EngineObject.FindObjectOfType<PostTutorialGoalDisplay>(true);
        // The goal is handed to the row directly, so the test needs no progress through the goals
        // before it.
        row.SetPostTutorialGoal(new PostTutorialGoal { postTutorialGoalStep = Game.Guidance.Goals.PostTutorialGoalStep.CustomizeCharacter });
        row.TriggerInProgressAction();
        _game.StepSeconds(1.8f);
        // Measures from the controller's own transform, the point the camera looks over, and not
        // from the camera, which stands some way off.
        Vector3 pivot = CameraController.Instance.transform.position, stylist = NPCManager.Instance.stylist.transform.position;
        Assert.True(Vector3.Distance(pivot, stylist) < 0.5f, $"camera over {pivot}, stylist at {stylist}");
    }

    [Fact]
    public void TheHatBonusLineShowsTheWornHatsHoursOnlyWhenHatsGiveABonus()
    {
        Looks.UnlockHat("CaptainHat");
        Looks.SetHat("CaptainHat");
        OpenThroughTheStylist();
        Assert.False(Screen.hatBonus.activeSelf);

        RemoteConfig.remoteConfigValues["HatBonus_Enabled"] = "1";
        // After the config value changes the test asks for the redraw itself, whereas taking the
        // hat off below updates the line without such a call.
        Screen.UpdateHatBonusDisplay();
        Assert.True(Screen.hatBonus.activeSelf);
        Assert.Equal("+2 hr\n最长离开时间", Screen.hatBonusText.text);
        Looks.SetHat(Looks.NoHatId);
        Assert.False(Screen.hatBonus.activeSelf);
    }
}

/// <summary>The shop's hat page: the day's three hats, buying one for pearls, the new-hat panel and the countdown.</summary>
public sealed class HatShopTests : IDisposable
{
    readonly GameHarness _game = new();

    public HatShopTests()
    {
        _game.BootToHome();
        // The page is chosen only after the shop panel is up, and the second that follows gives it
        // time to fill its displays.
        UIPanelSwitcher.Instance.SetPanel(PanelIds.Shop, UIPanel.TransitionType.Immediate);
        ShopPanel.SetSubPanel(SubPanel.Hat);
        _game.StepSeconds(1f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Searched anew on each use and among inactive objects as well, so it does not depend on the
    /// page being visible.
    /// </summary>
    static HatDisplayBuilder Page => EngineObject.FindObjectOfType<HatDisplayBuilder>(true);
    static HatDisplay[] Displays => new[] { Page.hatDisplay1, Page.hatDisplay2, Page.hatDisplay3 };
    static HatPurchaser Purchaser(HatDisplay d) => (HatPurchaser)d.hatPurchaser;

    [Fact]
    public void TheDaysThreeHatsAreTheSeededShuffleEachShowingItsModelAndPrice()
    {
        // ToList makes a copy, so the shuffle on the next line leaves the catalogue's own order
        // alone.
        var expected = LookCatalogue.ShopHats.hatDatas.ToList();
        UtilFunctions.Shuffle(expected, PelorinSupportService.OfflineDailySeed);
        Assert.Equal(expected.Take(3).Select(h => h.id), Displays.Select(d => d.hatData.id));
        foreach (var d in Displays)
        {
            // Each display carries models of several hats; exactly the one matching its data may
            // be active.
            Assert.Equal(new[] { d.hatData.id }, d.hats.Where(h => h.gameObject.activeSelf).Select(h => h.id));
            Assert.True(Purchaser(d).gameObject.activeSelf);
            Assert.Equal(d.hatData.pearlCost, Purchaser(d).gemButton.gemCost);
            Assert.Equal(d.hatData.pearlCost + GemButton.PearlSprite, Purchaser(d).gemButton.gemCostText.text);
        }
    }

    // pearls held → whether the hat is bought
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void BuyingAHatChargesUnlocksAndAnnouncesItOnlyWhenThePearlsCoverIt(int pearlsOverPrice, bool bought)
    {
        var display = Page.hatDisplay1;
        var hat = display.hatData;
        // Sets the wallet exactly at the edge: one pearl short refuses the purchase, the exact
        // price allows it and leaves 0.
        GemWallet.SetGems(hat.pearlCost + pearlsOverPrice);
        Purchaser(display).gemButton.Trigger();
        var shop = ShopPanel.Instance;
        // The confirmation is pressed only if it came up, so the same lines serve the refused case
        // too.
        if (shop.confirmPurchasePanel.activeSelf) shop.confirmPurchaseButton.Trigger();
        _game.Step(3);

        Assert.Equal(bought, Looks.IsHatUnlocked(hat.id));
        // The refused case keeps its starting amount, which was the price minus one.
        Assert.Equal(bought ? 0 : hat.pearlCost - 1, GemWallet.GetGems());
        var announcement = UIPanelSwitcher.Instance.panelLookup[NewCharacterCustomizationPanel.PanelID].gameObject;
        Assert.Equal(bought, announcement.activeSelf);
        if (!bought) return;
        Assert.Equal(GemButton.OwnedText, Purchaser(display).gemButton.gemCostText.text);
        Assert.Equal(hat.displayName + "!", NewCharacterCustomizationPanel.Instance.itemNameText.text);
        Assert.Same(hat.graphic, NewCharacterCustomizationPanel.Instance.itemIconImage.sprite);
        Assert.Equal(hat.GetRarityColor(), NewCharacterCustomizationPanel.Instance.rarityImage.color);

        // wearing it at once closes the panel over the shop
        NewCharacterCustomizationPanel.Instance.TriggerEquipNow();
        Assert.Equal(hat.id, Looks.GetHatId());
        Assert.False(announcement.activeSelf);
        Assert.Equal(PanelIds.Shop, UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    [Fact]
    public void TheCountdownStartsAtTheSecondsLeftAndRenewsTheHatsWhenTheDayTurns()
    {
        // Read after the constructor's one second on the page, not at the instant it opened.
        Assert.Equal(HatDisplayBuilder.NewHatsText + "3:59:59", Page.timeLeftDisplay.text);
        var todays = Displays.Select(d => d.hatData).ToList();

        // a few seconds before the turn, on the game's clock
        Page.secondsUntilTomorrow = 3;
        // Puts a different hat on the first display, so the comparison below can succeed only if
        // the turn of the day really sets the hats again.
        Page.hatDisplay1.SetHatData(LookCatalogue.Hats.GetHatData("SharkHat"));
        _game.StepSeconds(3.5f);
        // 3.5 s have passed on a countdown of 3, and the text holds at zero instead of going
        // negative.
        Assert.Equal(HatDisplayBuilder.NewHatsText + "0:00:00", Page.timeLeftDisplay.text);
        _game.StepSeconds(5f);
        // the turn asks for the day's hats and the time left again
        Assert.Equal(todays, Displays.Select(d => d.hatData));
        // The renewed countdown may have been running for up to the five seconds just stepped,
        // hence the width of the range.
        Assert.InRange(Page.secondsUntilTomorrow, PelorinSupportService.OfflineSecondsToTomorrow - 5, PelorinSupportService.OfflineSecondsToTomorrow);
    }
}
