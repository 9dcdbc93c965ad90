using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>Panel "newPet": announces a pet just adopted or bought, and offers to make it the follower.</summary>
public class NewPetPanel : Singleton<NewPetPanel>
{
    public const string PanelID = PanelIds.NewPet;

    public PetData petData;
    public Text nameText;
    public Image icon;
    public Image rarityImage;
    public GameObject closeButton;
    public GameObject followMeButton;

    public void SetPetData(PetData data)
    {
        petData = data;
        if (data == null) return;
        if (nameText != null) nameText.text = data.displayName + "!";
        if (icon != null) icon.sprite = data.graphic;
        if (rarityImage != null) rarityImage.color = ColorReference.GetRarityColor(data.rarity);
        // the first pet follows already; later ones may be taken along at once
        bool first = PetManager.GetUnlockPetCount() == 1;
        closeButton.Live()?.SetActive(first);
        followMeButton.Live()?.SetActive(!first);
    }

    /// <summary>Shows the pet of that id (looked up in the pet catalogue).</summary>
    public void SetPetData(string petId) => SetPetData(PetManager.Instance.Live()?.petDataList?.GetPetData(petId));

    public void TriggerEquipNow()
    {
        if (petData != null) PetManager.SetActivePetId(petData.petId);
        UIPanelSwitcher.Instance.Live()?.ClosePanel(PanelID);
    }

    public void TriggerClose() => UIPanelSwitcher.Instance.Live()?.ClosePanel(PanelID);
}
