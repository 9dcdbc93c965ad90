/*
 * Fills in LookSelector for hair: Set stores the item and then draws its picture, and Trigger
 * passes the stored item's id to CharacterCustomizationManager.SetHair.
 */
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>A hair style of the customisation screen's hair row.</summary>
public class HairSelector : LookSelector<HairData>
{
    public Image hairDisplay;
    public HairData hairData;

    public HairData GetHairData() => hairData;
    public override string ItemId => hairData?.id ?? "";

    protected override void Keep(HairData item) => hairData = item;

    protected override void Draw(HairData item)
    {
        // A null item clears the sprite, so the previous hair's picture does not linger.
        if (hairDisplay != null) hairDisplay.sprite = item?.graphic;
    }

    protected override void Equip(string id) => CharacterCustomizationManager.SetHair(id);
}
