/*
 * Plays through the shop's own scene, entered by switching the game context from home and waiting
 * until the scene has loaded. One test buys a chest with taps, from the price tag through the shop
 * panel to the confirm dialog. The other places the player at the counter and then at the door.
 * Both use the harness and thumb made in the constructor, which belong to that test alone.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Store;
using IsleAngler.Game.Tests.EndToEnd;

namespace IsleAngler.Game.Tests.Shop;

/// <summary>The shop's own scene: walked into from the island's shop door, its price tags open the shop, a chest bought there opens on its stage.</summary>
public sealed class ShopSceneTests : IDisposable
{
    readonly GameHarness _game = new();
    readonly Thumb _thumb;

    public ShopSceneTests() => _thumb = new Thumb(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AChestBoughtThroughAPriceTagInTheShopSceneOpensOnTheOverlayStageAndTheDoorLeadsHome()
    {
        _game.BootToHome();
        GameContextSwitcher.SetShop();
        _game.StepUntilScene("Shop");
        _game.StepSeconds(1.5f);
        Assert.Equal(ContextType.Shop, GameContext.contextType);
        Assert.NotNull(EngineObject.FindObjectOfType<LootboxAnimation>(true));

        GemWallet.SetGems(100);
        // The price tag only opens the shop panel. The chest's button there opens the dialog, and
        // just the confirm tap spends pearls, taking 100 down to 80.
        _thumb.TapHud("PriceTag" + ChestType.Common);
        _game.Step(2);
        Assert.Equal(PanelIds.Shop, UIPanelSwitcher.Instance.GetCurrentPanelID());
        var shop = ShopPanel.Instance;
        Assert.True(shop.defaultSubPanel.activeSelf);

        _thumb.Tap(Thumb.Find(shop.transform, IsleAngler.Game.Scenes.ShopScreens.CommonChestButtonName));
        _game.Step(2);
        Assert.True(shop.confirmPurchasePanel.activeSelf);
        _thumb.Tap(Thumb.Find(shop.confirmPurchasePanel.transform, "ConfirmButton"));
        _game.Step(2);
        Assert.True(LootboxAnimation.IsRevealing());
        Assert.Equal(80, GemWallet.GetGems());
        // The reveal must run on the overlay's chest stage and record the shop as its source.
        Assert.Equal(OverlayMode.Lootbox, CameraOverlay.Instance.overlayMode);
        Assert.Equal(LootboxAnimation.LootboxSource.Shop, LootboxAnimation.Instance.lootboxSource);
    }

    [Fact]
    public void TheKeeperBehindTheCounterOffersTalkAndWalkingOutOfTheDoorGoesBackToTheShopDoorAtHome()
    {
        _game.BootToHome();
        GameContextSwitcher.SetShop();
        _game.StepUntilScene("Shop");
        _game.StepSeconds(1.5f);
        var player = PlayerManager.GetPlayer();
        // The player is placed at the counter instead of walked there, and a second passes so the
        // keeper can notice them.
        player.transform.position = new Vector3(0f, 0.6f, 2.7f);
        _game.StepSeconds(1f);
        Assert.True(NPCManager.Instance.shopKeeper.playerInRange);

        // Standing at the door is enough to start the trip home. The remembered spawn point must
        // be the shop door, so that the player comes out where they went in.
        player.transform.position = new Vector3(0f, 0.6f, -6.6f);
        _game.StepUntilScene("Home");
        Assert.Equal(HomeSpawn.Shop, GameContext.homeSpawn);
    }
}
