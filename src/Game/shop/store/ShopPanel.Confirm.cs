/*
 * Runs the shop's confirm dialog and the purchases behind it. An entry stores itself as the
 * target, a ShowConfirm method fills the dialog through OpenDialog, and TriggerConfirmPurchase
 * passes the confirmation to the method for that kind of item. Each of those checks its target,
 * takes the price through Charge and only then delivers, so a refused charge changes nothing.
 * DOSnap stands apart and scrolls the list to an entry.
 */
using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Home.Customisation;
using IsleAngler.Game.Shop.Hooks;
using Log = IsleAngler.Engine.Services.Log;

namespace IsleAngler.Game.Shop.Store;

public partial class ShopPanel
{
    // ---- the dialog ----

    public void ShowConfirmLootboxPurchase()
    {
        var p = triggeredLootboxPurchaser;
        if (!p) return;
        // A chest without data still opens the dialog, with rarity 0, but ConfirmLootboxPurchase
        // then stops before charging.
        OpenDialog(ConfirmPrefix + p.lootboxName + ConfirmSuffix, p.lootboxGraphic, p.lootboxData?.rarityDisplay ?? 0, Price(p.gemButton));
    }

    public void ShowConfirmHatPurchase()
    {
        var hat = triggeredHatPurchaser.Live()?.hatData;
        if (hat == null) return;
        OpenDialog(ConfirmPrefix + hat.displayName + ConfirmSuffix, hat.graphic, hat.rarity, Price(triggeredHatPurchaser.gemButton));
    }

    public void ShowConfirmPetPurchase(PetPurchaser purchaser)
    {
        SetPetPurchaser(purchaser);
        ShowConfirmPetPurchase();
    }

    public void ShowConfirmPetPurchase()
    {
        var pet = triggeredPetPurchaser.Live()?.petData;
        if (pet == null) return;
        // A pet's price follows from its rarity, not from a button. ConfirmPetPurchase makes the
        // same call, so keep the two alike or the price shown and the price taken will differ.
        OpenDialog(AdoptPrefix + pet.displayName + ConfirmSuffix, pet.graphic, pet.rarity, PetManager.GetGemCost(pet.rarity));
    }

    public void ShowConfirmKibblePurchase()
    {
        var p = triggeredKibblePurchaser;
        if (!p) return;
        OpenDialog(ConfirmPrefix + KibbleSprite + p.numberOfKibble + ConfirmSuffix, p.kibbleGraphic, 0, Price(p.gemButton));
    }

    static int Price(GemButton button) => button ? button.gemCost : 0;

    void OpenDialog(string text, Engine.Rendering.Sprite picture, int rarity, int price)
    {
        if (confirmPurchaseText) confirmPurchaseText.text = text;
        if (confirmPurchaseImage) confirmPurchaseImage.sprite = picture;
        if (confirmPurchaseRarityImage) confirmPurchaseRarityImage.color = ColorReference.GetRarityColor(rarity);
        if (confirmPurchaseButton)
        {
            // the dialog's button only lets a covered price through; the confirmation charges it
            confirmPurchaseButton.consumePurchase = false;
            confirmPurchaseButton.SetGemCost(price);
            // SetGemCost returns early when the price equals the last one, so reopening the dialog
            // at the same price relies on this refresh.
            confirmPurchaseButton.UpdateDisplay();
        }
        Show(confirmPurchasePanel, true);
    }

    /// <summary>The dialog's confirm action: a paid confirmation of whichever item is the target.</summary>
    public void TriggerConfirmPurchase()
    {
        // The first target found wins, in the order hat, chest, pet, treats. Only one may be set
        // at a time: a hat left over would be bought in place of a newly chosen chest.
        if (triggeredHatPurchaser) { ConfirmHatPurchase(); SaveManager.SaveLootboxKeys(); }
        else if (triggeredLootboxPurchaser) ConfirmLootboxPurchase(free: false);
        else if (triggeredPetPurchaser) { ConfirmPetPurchase(); SaveManager.SaveLootboxKeys(); }
        else if (triggeredKibblePurchaser) ConfirmKibblePurchase(free: false);
    }

    /// <summary>Takes the price, or refuses when the pearls don't cover it. A free confirmation takes nothing.</summary>
    static bool Charge(int cost, bool free, string purchaseType)
    {
        if (free) return true;
        // Checked again although the dialog's button has tested it, because this is where pearls
        // are taken. With 50 pearls and a cost of 80 it returns false and the balance stays at 50.
        if (!GemWallet.HasSufficientGems(cost)) return false;
        GemWallet.DecrementGems(cost);
        Log.Info(GemButton.PearlPurchaseEvent + ": PearlPurchaseType=" + purchaseType);
        return true;
    }

    public void ConfirmLootboxPurchase(bool free)
    {
        var p = triggeredLootboxPurchaser;
        // Comes before the charge, so a chest that has nothing to roll from costs nothing.
        if (!p || p.lootboxData == null) return;
        if (!Charge(Price(p.gemButton), free, p.gemButton.Live()?.gemButtonPlacement ?? "")) return;
        Show(confirmPurchasePanel, false);
        // The first chest bought with an Uncommon guarantee gives a fixed boat card instead of a
        // roll. Other chests leave the key unset, so buying one of them first does not use this
        // up.
        if (!SaveManager.HasKey(SaveKeys.FirstTimeLootbox) && p.lootboxData.guaranteedRarityDrop == LootboxData.Rarity.Uncommon)
        {
            // Recorded before the reveal starts, so the fixed contents are given once.
            SaveManager.SetInt(SaveKeys.FirstTimeLootbox, 1);
            var first = new LootboxContents();
            first.AddBoatCard(FirstChestBoat, FirstChestParts);
            LootboxAnimation.StartChest(first, p.lootboxStyle, LootboxAnimation.LootboxSource.Shop);
        }
        else
        {
            LootboxAnimation.StartChest(p.lootboxData.GetRandomContents(), p.lootboxStyle, LootboxAnimation.LootboxSource.Shop);
        }
    }

    public void ConfirmHatPurchase()
    {
        var p = triggeredHatPurchaser;
        var hat = p.Live()?.hatData;
        // Guards against a second confirmation: once the hat is unlocked, another press returns
        // before any pearls are taken.
        if (hat == null || CharacterCustomizationManager.IsHatUnlocked(hat.id)) return;
        if (!Charge(Price(p.gemButton), false, hat.id)) return;
        CharacterCustomizationManager.UnlockHat(hat.id);
        // The panel is given its hat before it opens, so it does not appear with an earlier one.
        NewCharacterCustomizationPanel.Instance.Live()?.SetHatData(hat);
        UIPanelSwitcher.Instance.Live()?.OpenPanel(PanelIds.NewCharacterCustomization, UIPanel.TransitionType.Pop);
        Show(confirmPurchasePanel, false);
        p.ConfirmPurchase();
    }

    public void ConfirmPetPurchase()
    {
        var p = triggeredPetPurchaser;
        var pet = p.Live()?.petData;
        // As with hats, a pet already unlocked is turned away before the charge.
        if (pet == null || PetManager.IsPetUnlocked(pet.petId)) return;
        if (!Charge(PetManager.GetGemCost(pet.rarity), false, pet.petId)) return;
        PetManager.UnlockPet(pet.petId);
        NewPetPanel.Instance.Live()?.SetPetData(pet);
        UIPanelSwitcher.Instance.Live()?.OpenPanel(NewPetPanel.PanelID, UIPanel.TransitionType.Pop);
        Show(confirmPurchasePanel, false);
        p.ConfirmPurchase();
    }

    public void ConfirmKibblePurchase(bool free)
    {
        var p = triggeredKibblePurchaser;
        if (!p) return;
        if (!Charge(Price(p.gemButton), free, p.numberOfKibble + " kibble")) return;
        // The only step that passes on the bought amount, so it has to follow a successful charge.
        // The effect starts at the pack's own position.
        HUD.SpawnFloatingKibbleGainCanvas(p.transform.position, p.numberOfKibble);
        Show(confirmPurchasePanel, false);
    }

    /// <summary>
    /// Closing only hides the dialog; the stored target stays set.
    /// </summary>
    public void TriggerCloseLootboxPurchase() => Show(confirmPurchasePanel, false);
    public void TriggerCloseHatPurchase() => Show(confirmPurchasePanel, false);
    public void TriggerClosePetPurchase() => Show(confirmPurchasePanel, false);
    public void TriggerCloseKibblePurchase() => Show(confirmPurchasePanel, false);

    /// <summary>Scrolls the list so the target stands below the view's top; scrolling stays off until unlocked.</summary>
    IEnumerator DOSnap(RectTransform target)
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        var content = scrollContentRect;
        // Tested after the wait, since either object may have gone during those two frames.
        if (!target || !content) yield break;
        // Brings positions up to date before SnapPosition measures the target.
        InterfaceRuntime.UpdateLayout();
        // Without a scroll view this stays the goal, so the tween ends where it began.
        Vector2 to = content.anchoredPosition;
        if (scrollRect)
        {
            // Leftover scroll momentum would otherwise pull against the tween.
            scrollRect.StopMovement();
            scrollRect.vertical = false;
            to = scrollRect.SnapPosition(target, SnapBelowTop);
        }
        // Moves only Y over one second; X is read afresh at each step, so a sideways offset is
        // kept.
        Tween.To(() => content.anchoredPosition.Y, y => content.anchoredPosition = new Vector2(content.anchoredPosition.X, y), to.Y, 1f)
            .SetEase(Ease.InOutQuad);
    }
}
