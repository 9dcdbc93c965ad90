/*
 * Shows one hat and lets the player wear it. The list sets hatData and later calls Unlock for an
 * owned hat; Tap changes the worn hat in CharacterCustomizationManager, and UpdateHighlight reads
 * it back from there, so the item keeps no worn state of its own.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Compendium;

/// <summary>One hat in the compendium: a silhouette until owned, then its picture; tapping puts it on or takes it off.</summary>
public class CompendiumHatListItemDisplay : Behaviour
{
    public GameObject itemContainer;
    public Image silhoutteIcon;
    public Image icon;
    public Image rarityIcon;
    public GameObject equipHighlight;
    public Button button;
    public CompendiumHatListDisplay hatListDisplay;
    public HatData hatData;

    public void Unlock()
    {
        if (hatData == null) return;
        if (icon != null) icon.sprite = hatData.graphic;
        itemContainer.Live()?.SetActive(true);
        if (rarityIcon != null)
        {
            rarityIcon.gameObject.SetActive(true);
            rarityIcon.color = hatData.GetRarityColor();
        }
        if (button != null) button.interactable = true;
        UpdateHighlight();
    }

    public void UpdateHighlight()
    {
        string worn = CharacterCustomizationManager.GetHatId();
        equipHighlight.Live()?.SetActive(hatData != null && !string.IsNullOrEmpty(worn) && worn == hatData.id);
    }

    /// <summary>Bound to the button.</summary>
    public void Tap()
    {
        if (hatData == null || !CharacterCustomizationManager.IsHatUnlocked(hatData.id)) return;
        // Tapping the hat already worn sets NoHatId, which takes it off; tapping another replaces
        // the worn one.
        CharacterCustomizationManager.SetHat(CharacterCustomizationManager.GetHatId() == hatData.id ? CharacterCustomizationManager.NoHatId : hatData.id);
        // The whole list is updated because the hat worn before must lose its highlight too.
        if (hatListDisplay != null) hatListDisplay.UpdateHighlights();
        else UpdateHighlight();
    }
}
