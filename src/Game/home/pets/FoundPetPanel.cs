using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>Panel "foundPet": a pet found on an island joins; it follows when no other pet does.</summary>
public class FoundPetPanel : PetCardPanel<FoundPetPanel>
{
    public const string PanelID = PanelIds.FoundPet;

    public void TriggerClose()
    {
        if (petData != null && string.IsNullOrEmpty(PetManager.GetActivePetId())) PetManager.SetActivePetId(petData.petId);
        UIPanelSwitcher.Instance.Live()?.ClosePanel(PanelID);
    }
}
