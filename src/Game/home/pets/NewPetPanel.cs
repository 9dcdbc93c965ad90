using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>Panel "newPet": announces a pet just adopted or bought, and offers to make it the follower.</summary>
public class NewPetPanel : PetCardPanel<NewPetPanel>
{
    public const string PanelID = PanelIds.NewPet;

    public GameObject closeButton;
    public GameObject followMeButton;

    public override void SetPetData(PetData data)
    {
        base.SetPetData(data);
        if (data == null) return;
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
