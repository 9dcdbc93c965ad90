/*
 * Plays chests through the reveal on the real home scene and checks what is granted, shown, heard
 * and felt. Hand-built contents go to LootboxAnimation.StartChest, which grants the cards at once;
 * the tests then advance game time until the card panel is up, and use TriggerClaim to go on to
 * the next card or to close. Sounds are read from FakeSounds and goals from FakeShopGoals. The
 * waits in seconds follow the reveal's own timing, so changing the length of an animation means
 * revisiting them.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation.Hooks;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.World.Upgrades;
using Source = IsleAngler.Game.Shop.Chests.LootboxAnimation.LootboxSource;
using Sound = IsleAngler.Game.World.Hooks.SoundEffects.Sound;

namespace IsleAngler.Game.Tests.Chests;

/// <summary>Records the sound effects played, with the game time of each.</summary>
public sealed class FakeSounds : Behaviour, ISoundEffects
{
    public readonly List<(Sound sound, float at)> Played = new();
    public bool muted;
    public void PlaySound(SoundEffects.Sound sound) => Played.Add((sound, Time.time));
    public bool SoundMuted() => muted;
}

/// <summary>The chest reveal in the real home scene, headless.</summary>
public class ChestRevealTests
{
    static LootboxContents FourKinds() => new()
    {
        contents =
        {
            new BoatCard { boatId = "Canoe", quantity = 10 },
            new KibbleCard { quantity = 7, rarity = 1 },
            new PearlCard { quantity = 5, rarity = 3 },
            new ReputationCard { quantity = 3, rarity = 2 },
        },
    };

    /// <summary>
    /// Injection has to come before the boot that builds the scene. The fake is handed back as a
    /// function, which the tests call only after the reveal has run.
    /// </summary>
    static GameHarness Home(out Func<FakeSounds> sounds)
    {
        var game = new GameHarness();
        sounds = game.Inject<FakeSounds>("Home");
        return game.BootToHome();
    }

    static int Cards(string boatId) => BoatUpgradeManager.Instance.GetBoatUpgradeData(boatId).cards;
    static string CurrentPanel => UIPanelSwitcher.Instance.GetCurrentPanelID();

    [Fact]
    public void EveryCardIsGrantedWhenTheChestStartsAndTheRevealShowsThemOneByOne()
    {
        using var game = Home(out _);
        int canoe = Cards("Canoe"), kibble = KibbleWallet.GetKibble(), gems = GemWallet.GetGems();

        LootboxAnimation.StartChest(FourKinds(), 1, Source.Shop);
        // Compared before any step, so the grant must happen inside StartChest. Reputation is
        // checked as a plain 3, which relies on a new game starting at zero.
        Assert.Equal((canoe + 10, kibble + 7, gems + 5, 3),
            (Cards("Canoe"), KibbleWallet.GetKibble(), GemWallet.GetGems(), SaveManager.GetInt(SaveKeys.Reputation)));
        Assert.Equal("", CurrentPanel);

        // drop, wait, open: the first card is out and on the "lootbox" panel
        game.StepSeconds(2.1f);
        var panel = LootboxPanel.Instance;
        Assert.Equal(LootboxPanel.PanelID, CurrentPanel);
        Assert.Equal(3, LootboxAnimation.Instance.GetNumberOfRemainingContents());
        Assert.Equal("3", panel.remainingPullCounter.text);

        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Three seconds let the current card finish its animation, the boat's count-up
            // included, before it is claimed.
            game.StepSeconds(3f);
            // The fields are tested in a fixed order, so one left set after its turn can repeat a
            // name and fail the comparison below.
            shown.Add(panel.boatCard != null ? "boat" : panel.kibbleCard != null ? "kibble" : panel.pearlCard != null ? "pearl" : "reputation");
            if (panel.boatCard != null)
            {
                // the count-up ends on what the record holds
                var face = panel.boatCardDisplay;
                // Parts move from quantity to the card count, so 0 means that all ten have landed.
                Assert.Equal(0, face.quantity);
                Assert.Equal(Cards("Canoe"), face.boatUpgradeDataCards);
            }
            panel.TriggerClaim();
        }
        // Sorted because the order in which the cards come out is not part of the check.
        Assert.Equal(new[] { "boat", "kibble", "pearl", "reputation" }, shown.OrderBy(s => s));
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, CurrentPanel);
        Assert.False(LootboxAnimation.IsRevealing());
        // shown, not granted again
        Assert.Equal((canoe + 10, kibble + 7, gems + 5, 3),
            (Cards("Canoe"), KibbleWallet.GetKibble(), GemWallet.GetGems(), SaveManager.GetInt(SaveKeys.Reputation)));
    }

    [Fact]
    public void QuittingMidRevealKeepsEveryCard()
    {
        using var game = Home(out _);
        int canoe = Cards("Canoe"), gems = GemWallet.GetGems();
        LootboxAnimation.StartChest(FourKinds(), 1, Source.World);
        // The card panel is up by 2.1 s, so this stops on the first card with three still to come.
        game.StepSeconds(2.5f);
        Assert.True(LootboxAnimation.IsRevealing());

        // Nothing has been claimed at this point; the second boot must find the totals that were
        // stored when the chest began.
        game.Restart();
        game.BootToHome();
        Assert.Equal((canoe + 10, gems + 5), (Cards("Canoe"), GemWallet.GetGems()));
        Assert.False(LootboxAnimation.IsRevealing());
    }

    // rarity → launch sound, the sound after, its delay, the haptic
    [Theory]
    [InlineData("Clipper", Sound.LOOTBOX_LAUNCH_4, Sound.LOOTBOX_4, 0.1f, HapticKind.HeavyImpact)]
    [InlineData("Junk", Sound.LOOTBOX_LAUNCH_3, Sound.LOOTBOX_3, 0.75f, HapticKind.MediumImpact)]
    [InlineData("Sloop", Sound.LOOTBOX_LAUNCH_2, Sound.LOOTBOX_2, 0.9f, HapticKind.LightImpact)]
    [InlineData("Canoe", Sound.LOOTBOX_LAUNCH_1, Sound.LOOTBOX_1, 0.9f, HapticKind.LightImpact)]
    public void EachRarityHasItsSoundsHapticAndCameraPulse(string boatId, Sound launch, Sound then, float delay, HapticKind haptic)
    {
        using var game = Home(out var sounds);
        var contents = new LootboxContents { contents = { new BoatCard { boatId = boatId, quantity = 1 } } };
        Haptics.Clear();
        LootboxAnimation.StartChest(contents, 0, Source.Shop);
        game.StepUntil(() => CurrentPanel == LootboxPanel.PanelID, 3f);
        Assert.Equal(1, Haptics.Count(haptic));
        int rarity = BoatUpgradeManager.GetRarity(boatId);
        // the pulse has just begun to ease back from the widened view
        var overlay = IsleAngler.Game.World.Cameras.CameraOverlay.Instance.overlayCamera;
        // Rarity 4 widens the view by 10 degrees, from 70 to 80; the lower bound of 74 leaves room
        // for easing that has already run when the panel is seen.
        Assert.InRange(overlay.fieldOfView, 70f + rarity * 2.5f * 0.4f, 70f + rarity * 2.5f + 0.01f);

        // Longer than the largest delay, 0.9 s, so the second sound has been played by then.
        game.StepSeconds(1.2f);
        var played = sounds().Played;
        var first = played.Single(p => p.sound == launch);
        var second = played.Single(p => p.sound == then);
        Assert.Equal(delay, second.at - first.at, 1);
        Assert.True(LootboxAnimation.Instance.lootBeamStyles[rarity].activeSelf);
    }

    // parts on the card → parts moved per step
    [Theory]
    [InlineData(10, 1)]
    [InlineData(27, 2)]
    [InlineData(83, 4)]
    public void TheBoatCardCountsItsPartsInBySteps(int parts, int perStep)
    {
        using var game = Home(out var sounds);
        var contents = new LootboxContents { contents = { new BoatCard { boatId = "Dinghy", quantity = parts } } };
        // Read before StartChest, which adds the parts to the record at once; the card face must
        // still begin from this older count.
        int before = Cards("Dinghy");
        LootboxAnimation.StartChest(contents, 0, Source.Shop);
        game.StepUntil(() => CurrentPanel == LootboxPanel.PanelID, 3f);
        var face = LootboxPanel.Instance.boatCardDisplay;
        Assert.Equal(before, face.boatUpgradeDataCards);
        Assert.False(face.quantityText.gameObject.activeSelf);
        // the parts show at 1.5 s and count in from 2 s
        game.StepSeconds(1.6f);
        Assert.True(face.quantityText.gameObject.activeSelf);
        Assert.Equal("x" + parts, face.quantityText.text);
        game.StepSeconds(0.5f);
        Assert.Equal(perStep, face.incrementQuantity);
        game.StepSeconds(1.5f);
        Assert.Equal(before + parts, face.boatUpgradeDataCards);
        // The division rounds up: 27 parts by 2 make 14 sounds, the last moving one part, and 83
        // by 4 make 21, the last moving three.
        Assert.Equal((parts + perStep - 1) / perStep, sounds().Played.Count(p => p.sound == Sound.SHELL_COLLECT));
    }

    [Fact]
    public void AWorldChestGoesBackAndAShopChestCompletesTheShipmentGoal()
    {
        using var game = Home(out _);
        game.Step();
        // Goal calls must reach the fake, so the real manager is removed first.
        game.RemoveFromScene<IsleAngler.Game.Guidance.Goals.PostTutorialGoalManager, IsleAngler.Game.Guidance.Goals.PostTutorialGoalManager>();
        var goals = new GameObject(nameof(FakeShopGoals)).AddComponent<FakeShopGoals>();
        FakeShopGoals.Completed = new List<int>();
        FakeShopGoals.ShipmentInProgress = true;
        // Builds a fresh object for each chest, so no two reveals share a contents list.
        var one = () => new LootboxContents { contents = { new PearlCard { quantity = 1, rarity = 1 } } };

        LootboxAnimation.StartChest(one(), 0, Source.World);
        game.StepSeconds(3.6f);
        LootboxPanel.Instance.TriggerClaim();
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, CurrentPanel);
        // The fake reports the shipment in progress here too, so the source alone keeps a world
        // chest from completing it.
        Assert.Empty(FakeShopGoals.Completed);

        LootboxAnimation.StartChest(one(), 0, Source.Shop);
        game.StepSeconds(3.6f);
        LootboxPanel.Instance.TriggerClaim();
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, CurrentPanel);
        Assert.Equal(new[] { ShopGoals.BuyBoatPartShipment }, FakeShopGoals.Completed);

        // a progression reward changes no panel, yet the card panel does not stay up without its controls
        LootboxAnimation.StartChest(one(), 0, Source.ProgressionReward);
        game.StepSeconds(3.6f);
        LootboxPanel.Instance.TriggerClaim();
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, CurrentPanel);
        EngineObject.Destroy(goals.gameObject);
    }
}
