using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// The shop's confirmation for a pet: its name, picture, rarity colour and pearl price; confirming
/// charges the pearls, unlocks the pet and announces it on the new-pet panel.
/// </summary>
public class PetPurchaseConfirmation : Behaviour, IPetPurchaseConfirmation
{
    public GameObject confirmPurchasePanel;
    public Text confirmPurchaseText;
    public PriceTag confirmPurchaseButton;
    public Image confirmPurchaseRarityImage;
    public Image confirmPurchaseImage;
    public PetPurchaser triggeredPetPurchaser;

    public void ShowConfirmPetPurchase(PetPurchaser purchaser)
    {
        var data = purchaser.Live()?.petData;
        if (data == null) return;
        triggeredPetPurchaser = purchaser;
        if (confirmPurchaseText != null) confirmPurchaseText.text = "领养 <color=#B28253>" + data.displayName + "</color>?";
        if (confirmPurchaseImage != null) confirmPurchaseImage.sprite = data.graphic;
        if (confirmPurchaseRarityImage != null) confirmPurchaseRarityImage.color = ColorReference.GetRarityColor(data.rarity);
        confirmPurchaseButton.Live()?.Set(PetManager.GetGemCost(data.rarity));
        confirmPurchasePanel.Live()?.SetActive(true);
    }

    /// <summary>Bound to the dialog's pearl button: only a covered price goes through.</summary>
    public void TriggerConfirmPurchase()
    {
        var purchaser = triggeredPetPurchaser;
        var data = purchaser.Live()?.petData;
        if (data == null) return;
        int cost = PetManager.GetGemCost(data.rarity);
        if (PetManager.IsPetUnlocked(data.petId) || !GemWallet.HasSufficientGems(cost)) return;
        GemWallet.DecrementGems(cost);
        PetManager.UnlockPet(data.petId);
        NewPetPanel.Instance.Live()?.SetPetData(data);
        UIPanelSwitcher.Instance.Live()?.OpenPanel(NewPetPanel.PanelID, UIPanel.TransitionType.Pop);
        TriggerClosePetPurchase();
        purchaser.ConfirmPurchase();
        triggeredPetPurchaser = null;
    }

    public void TriggerClosePetPurchase() => confirmPurchasePanel.Live()?.SetActive(false);
}
