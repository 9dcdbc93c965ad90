using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>Panel "foundPet": a pet found on an island joins; it follows when no other pet does.</summary>
public class FoundPetPanel : Singleton<FoundPetPanel>
{
    public const string PanelID = PanelIds.FoundPet;

    public PetData petData;
    public Text nameText;
    public Image icon;
    public Image rarityImage;

    public void SetPetData(PetData data)
    {
        petData = data;
        if (data == null) return;
        if (nameText != null) nameText.text = data.displayName + "!";
        if (icon != null) icon.sprite = data.graphic;
        if (rarityImage != null) rarityImage.color = ColorReference.GetRarityColor(data.rarity);
    }

    public void TriggerClose()
    {
        if (petData != null && string.IsNullOrEmpty(PetManager.GetActivePetId())) PetManager.SetActivePetId(petData.petId);
        UIPanelSwitcher.Instance.Live()?.ClosePanel(PanelID);
    }
}
