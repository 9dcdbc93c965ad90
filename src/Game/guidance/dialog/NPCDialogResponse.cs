/*
 * NPCDialogPanel creates one button per answer, calls Set to give it its label and colours, and
 * then activates it. Pressing the button calls Trigger, which switches on the stored action and
 * reaches the rest of the game through static calls and the panel switcher. Most actions end by
 * choosing the next panel, while the voyage ones hand over to GameContextSwitcher. Within a case
 * the order matters, since values are read before the inventory that produced them is cleared.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;

namespace IsleAngler.Game.Guidance.Dialog;

/// <summary>One answer button of the dialog panel; pressing it performs the answer's action.</summary>
public class NPCDialogResponse : Behaviour
{
    /// <summary>
    /// These strings are the pet ids handed to Pets, not display labels, so they must match the ids
    /// used there.
    /// </summary>
    public const string PetChick = "Chick";
    public const string PetChipmunk = "Chipmunk";
    public const string PetFrog = "Frog";

    public ButtonColors buttonColors;
    public Text responseText;
    public Response response;

    /// <summary>
    /// Call this before Trigger, which ignores a press while no answer is stored. A null answer
    /// blanks the label and leaves the colours as they were.
    /// </summary>
    public void Set(Response response)
    {
        this.response = response;
        if (responseText != null) responseText.text = response?.responseText ?? "";
        if (buttonColors != null && response != null) buttonColors.Set(response.buttonType);
    }

    /// <summary>Bound to the button.</summary>
    public void Trigger()
    {
        if (response == null) return;
        switch (response.responseAction)
        {
            case ResponseAction.Goodbye:
                Goodbye();
                break;
            case ResponseAction.SellFish:
                // The value has to be taken before the inventory is cleared, or the sale would be
                // worth nothing.
                Sell(InventoryManager.GetTotalFishValue());
                InventoryManager.ClearInventory();
                SetPanel(UIPanelSwitcher.DefaultPanelID);
                break;
            case ResponseAction.UnlockMap:
                break;
            case ResponseAction.OpenShop:
                // The page is reset first so that the shop opens on its default one, as it does
                // when the shopkeeper is used.
                SceneRole.Find<IShopPanel>()?.SetDefaultSubPanel();
                SetPanel(PanelIds.Shop);
                break;
            case ResponseAction.OpenBoatUpgrade:
                SetPanel(PanelIds.BoatUpgrade);
                CameraController.SetCameraMode(CameraController.CameraMode.BoatUpgrade, 1.5f);
                break;
            case ResponseAction.OpenCharacterCustomization:
                SetPanel(PanelIds.CharacterCustomization);
                CameraController.SetCameraMode(CameraController.CameraMode.CharacterCustomization, 1.5f);
                break;
            case ResponseAction.OpenCommunityChat:
                SetPanel(UIPanelSwitcher.DefaultPanelID);
                AppServices.OpenLink(LinkSettings.CommunityChat);
                break;
            case ResponseAction.OpenRateReview:
                SetPanel(UIPanelSwitcher.DefaultPanelID);
                AppServices.OpenLink(LinkSettings.StorePage);
                break;
            case ResponseAction.PetFoodInfo:
                // No panel change here: the caretaker puts a new line into the dialog. If the
                // manager or the caretaker is gone, the press does nothing.
                NPCManager.Instance.Live()?.caretaker.Live()?.TriggerPetFoodInfo();
                break;
            case ResponseAction.PetAdoptionChick:
                Adopt(PetChick);
                break;
            case ResponseAction.PetAdoptionChipmunk:
                Adopt(PetChipmunk);
                break;
            case ResponseAction.PetAdoptionFrog:
                Adopt(PetFrog);
                break;
            case ResponseAction.AcceptFocusedQuest:
                // The quest is handled before the goodbye, which ends the interaction with the
                // character and leaves the dialog.
                FocusedQuests.AcceptFocusedQuestGiverQuest();
                Goodbye();
                break;
            case ResponseAction.CompleteFocusedQuest:
                FocusedQuests.CompleteFocusedQuestGiverQuest();
                Goodbye();
                break;
            case ResponseAction.VoyageBegin:
                GameContextSwitcher.SetVoyage(true);
                break;
            case ResponseAction.VoyageReturn:
                GameContextSwitcher.SetHome(HomeSpawn.Default, false);
                break;
            case ResponseAction.TournamentUI:
                // The default panel is set without animation first, so the tournament panel pops
                // over it and not over the dialog.
                SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Immediate);
                SetPanel(PanelIds.Tournament);
                break;
            case ResponseAction.SellNonQuestFish:
                // Priced again at the press, so the payment follows the current inventory even if
                // the label is older. Only the fish counted here are cleared next; those wanted by
                // quests stay.
                Sell(InventoryManager.GetTotalNonQuestFishValue());
                InventoryManager.ClearNonQuestInventory();
                SetPanel(UIPanelSwitcher.DefaultPanelID);
                break;
            case ResponseAction.ReputationSpinner:
                SetPanel(PanelIds.ReputationReward);
                break;
        }
    }

    /// <summary>
    /// Ends the interaction before leaving the panel. The dialog panel drops its current character
    /// as it does so, which makes a repeated call harmless.
    /// </summary>
    static void Goodbye()
    {
        NPCDialogPanel.EndCurrentNPCInteraction();
        SetPanel(UIPanelSwitcher.DefaultPanelID);
    }

    // the coins fly from the button to the balance, which is credited at once
    void Sell(long coins) => HUD.SpawnFloatingCoinGainCanvas(transform.position, coins);

    /// <summary>
    /// The pet is unlocked before it is made active and shown, so the later calls work on a pet the
    /// player already owns. The new-pet panel then opens together with the default one, replacing
    /// the dialog.
    /// </summary>
    static void Adopt(string petId)
    {
        Pets.UnlockPet(petId);
        Pets.SetActivePetId(petId);
        Pets.ShowNewPet(petId);
        UIPanelSwitcher.Instance.Live()?.SetAndOpenPanel(UIPanelSwitcher.DefaultPanelID, PanelIds.NewPet, UIPanel.TransitionType.Pop);
    }

    static void SetPanel(string panelID, UIPanel.TransitionType transition = UIPanel.TransitionType.Pop) =>
        UIPanelSwitcher.Instance.Live()?.SetPanel(panelID, transition);
}
