/*
 * Switches one pet's item between locked and unlocked and leads from it to the pet screen. The
 * list sets petData before calling Unlock, which reads the level from PetManager anew on each
 * call.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Compendium;

/// <summary>One pet in the compendium: a silhouette until owned, then its portrait and level; tapping opens its pet screen at home.</summary>
public class CompendiumPetListItemDisplay : Behaviour
{
    public GameObject itemContainer;
    public Image silhoutteIcon;
    public Image icon;
    public Image rarityIcon;
    public Text levelText;
    public Button button;
    public PetData petData;

    public void Lock()
    {
        // Hides only the container and rarity mark; the silhouette icon is not touched here.
        itemContainer.Live()?.SetActive(false);
        rarityIcon.Live()?.gameObject.SetActive(false);
        if (button != null) button.interactable = false;
    }

    public void Unlock()
    {
        if (petData == null) return;
        if (icon != null) icon.sprite = petData.graphic;
        itemContainer.Live()?.SetActive(true);
        if (rarityIcon != null)
        {
            rarityIcon.gameObject.SetActive(true);
            rarityIcon.color = petData.GetRarityColor();
        }
        // A pet without upgrade data shows level 0.
        int level = PetManager.GetPetUpgradeData(petData.petId)?.level ?? 0;
        if (levelText != null) levelText.text = level.ToString(CultureInfo.InvariantCulture);
        // the pet screen stands on the home island
        if (button != null) button.interactable = GameContext.CurrentContext == ContextType.Home;
    }

    /// <summary>Bound to the button.</summary>
    public void Tap()
    {
        // Repeats the conditions for the button itself, so a call that doesn't come through an
        // enabled button still can't open the screen away from home or for an unowned pet.
        if (petData == null || !PetManager.IsPetUnlocked(petData.petId) || GameContext.CurrentContext != ContextType.Home) return;
        var panel = PetPanel.Instance.Live();
        if (panel != null)
        {
            // The pet is chosen and drawn before the switch, so the panel doesn't open on the
            // previous one.
            panel.SelectPet(petData);
            panel.UpdateDisplay();
        }
        UIPanelSwitcher.Instance.Live()?.SetPanel(PetPanel.c_panelName, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.Pet, 1f);
    }
}
