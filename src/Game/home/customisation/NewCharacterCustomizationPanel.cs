/*
 * Shows one hat's name, picture and rarity colour, then lets the player wear it or dismiss it.
 * SetHatData has to run first, because TriggerEquipNow passes on the hat stored there; both
 * buttons end in Close.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>Panel "newCharacterCustomization": announces a hat just obtained and offers to wear it at once.</summary>
public class NewCharacterCustomizationPanel : Singleton<NewCharacterCustomizationPanel>
{
    public const string PanelID = PanelIds.NewCharacterCustomization;

    public Text itemNameText;
    public Image itemIconImage;
    public Image rarityImage;
    public HatData hatData;

    public void SetHatData(HatData hat)
    {
        // Stored before the null check, so a null hat also makes TriggerEquipNow a plain close.
        hatData = hat;
        if (hat == null) return;
        if (itemNameText) itemNameText.text = hat.displayName + "!";
        if (itemIconImage) itemIconImage.sprite = hat.graphic;
        if (rarityImage) rarityImage.color = hat.GetRarityColor();
    }

    public void TriggerEquipNow()
    {
        // SetHat ignores a locked hat, so UnlockHat has to come before this.
        if (hatData != null) CharacterCustomizationManager.SetHat(hatData.id);
        Close();
    }

    public void TriggerClose() => Close();

    static void Close()
    {
        UIPanelSwitcher.Instance.Live()?.ClosePanel(PanelID);
        SceneRole.Find<IShopPanel>()?.UpdateHideIfHasSaveValue();
    }
}
