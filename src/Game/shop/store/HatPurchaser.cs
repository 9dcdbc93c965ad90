/*
 * Connects one hat entry to its pearl button and the shop's confirm dialog. Trigger only proposes
 * the purchase; ShopPanel charges, unlocks the hat and then calls ConfirmPurchase to mark the
 * button owned. OnEnable rereads the unlock state, so a hat gained elsewhere also shows as owned.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Shop.Store;

/// <summary>A hat of the shop's hat page.</summary>
public class HatPurchaser : Behaviour, IHatPurchaser
{
    public GemButton gemButton;
    public HatData hatData;

    protected override void OnEnable()
    {
        if (hatData != null && gemButton) gemButton.SetOwned(CharacterCustomizationManager.IsHatUnlocked(hatData.id));
    }

    public void Trigger()
    {
        if (hatData == null || CharacterCustomizationManager.IsHatUnlocked(hatData.id)) return;
        var shop = ShopPanel.Instance;
        if (!shop) return;
        // Must come first, because the dialog reads the hat from the stored target.
        shop.SetHatPurchaser(this);
        shop.ShowConfirmHatPurchase();
    }

    public void ConfirmPurchase() => gemButton.Live()?.SetOwned(true);

    void IHatPurchaser.SetHatData(HatData hat) => hatData = hat;
    void IHatPurchaser.SetGemCost(int pearls) => gemButton.Live()?.SetGemCost(pearls);
    void IHatPurchaser.SetOwned(bool owned) => gemButton.Live()?.SetOwned(owned);
    void IHatPurchaser.Show() => gameObject.SetActive(true);
}
