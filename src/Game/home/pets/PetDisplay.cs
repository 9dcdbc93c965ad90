using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Pets;

/// <summary>One pet on the shop's pet page: its figure standing still, its pearl button and its bonus.</summary>
public class PetDisplay : Behaviour
{
    public Pet pet;
    public PetPurchaser petPurchaser;
    public PetBonusDisplay petBonusDisplay;
    public PetData petData;
    /// <summary>The pet's name on a band of its rarity colour.</summary>
    public Text nameText;
    public Image rarityImage;

    public void SetPetData(PetData data)
    {
        petData = data;
        if (data == null) return;
        if (pet != null)
        {
            pet.SetPetData(data);
            pet.SetPetMode(Pet.PetMode.Freeze);
        }
        if (petPurchaser != null)
        {
            petPurchaser.petData = data;
            petPurchaser.SetPrice(PetManager.GetGemCost(data.rarity), PetManager.IsPetUnlocked(data.petId));
            petPurchaser.gameObject.SetActive(true);
        }
        petBonusDisplay.Live()?.Set(data);
        if (nameText != null) nameText.text = data.displayName;
        if (rarityImage != null) rarityImage.color = ColorReference.GetRarityColor(data.rarity);
    }

    // the figure stands on the overlay stage only while the page shows
    protected override void OnEnable() => pet.Live()?.gameObject.SetActive(true);
    protected override void OnDisable() { if (pet != null) pet.gameObject.SetActive(false); }
}
