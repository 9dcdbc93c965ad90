using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>The shop's pearl purchase of one pet; the shop's confirmation charges and delivers it.</summary>
public class PetPurchaser : Behaviour
{
    public const string OwnedText = "已拥有";

    /// <summary>The pet's pearl button (its price tag colours it by what the player can afford).</summary>
    public PriceTag gemButton;
    public PetData petData;

    /// <summary>Bound to the pet's pearl button.</summary>
    public void Trigger()
    {
        if (petData == null || PetManager.IsPetUnlocked(petData.petId)) return;
        SceneRole.Find<IPetPurchaseConfirmation>()?.ShowConfirmPetPurchase(this);
    }

    /// <summary>Sets the button's price, or marks it owned.</summary>
    public void SetPrice(int pearls, bool owned)
    {
        if (gemButton == null) return;
        gemButton.Set(pearls);
        if (owned && gemButton.priceText != null) gemButton.priceText.text = OwnedText;
    }

    /// <summary>After the purchase: the button shows the pet as owned.</summary>
    public void ConfirmPurchase() => SetPrice(gemButton != null ? (int)gemButton.price : 0, owned: true);
}

/// <summary>The shop's purchase dialog for a pet.</summary>
public interface IPetPurchaseConfirmation
{
    void ShowConfirmPetPurchase(PetPurchaser purchaser);
}
