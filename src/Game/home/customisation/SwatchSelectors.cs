/*
 * Binds four look families to the shared swatch: each class keeps its item, paints an image from
 * the item's material and passes the id to its setter on CharacterCustomizationManager. Set in
 * LookSelector calls Keep and then Draw; a tap calls Trigger, which reads ItemId and calls Equip.
 */
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Customisation;

// The four look families drawn as colour swatches.

public class HairColorSelector : SwatchSelector<HairColorData>
{
    public Image hairColorDisplay;
    public HairColorData hairColorData;

    public HairColorData GetHairColorData() => hairColorData;
    /// <summary>
    /// Trigger compares this with "" first, so a selector that was never Set ignores taps.
    /// </summary>
    public override string ItemId => hairColorData?.id ?? "";
    protected override void Keep(HairColorData item) => hairColorData = item;
    /// <summary>
    /// A null item or material paints Color.clear, so no earlier swatch remains. A material with
    /// red 0.8 and no glow is drawn with red 0.4.
    /// </summary>
    protected override void Draw(HairColorData item) => Paint(hairColorDisplay, item?.material);
    protected override void Equip(string id) => CharacterCustomizationManager.SetHairColor(id);
}

public class ShirtSelector : SwatchSelector<ShirtData>
{
    public Image shirtDisplay;
    public ShirtData shirtData;

    public ShirtData GetShirtData() => shirtData;
    public override string ItemId => shirtData?.id ?? "";
    protected override void Keep(ShirtData item) => shirtData = item;
    protected override void Draw(ShirtData item) => Paint(shirtDisplay, item?.material);
    /// <summary>
    /// SetShirt tests no ownership; ShirtSelectorBuilder leaves locked shirts out when it fills the
    /// row.
    /// </summary>
    protected override void Equip(string id) => CharacterCustomizationManager.SetShirt(id);
}

public class PantsSelector : SwatchSelector<PantsData>
{
    public Image pantsDisplay;
    public PantsData pantsData;

    public PantsData GetPantsData() => pantsData;
    public override string ItemId => pantsData?.id ?? "";
    protected override void Keep(PantsData item) => pantsData = item;
    protected override void Draw(PantsData item) => Paint(pantsDisplay, item?.material);
    protected override void Equip(string id) => CharacterCustomizationManager.SetPants(id);
}

public class SkinColorSelector : SwatchSelector<SkinColorData>
{
    public Image skinColorDisplay;
    public SkinColorData skinColorData;

    public SkinColorData GetSkinColorData() => skinColorData;
    public override string ItemId => skinColorData?.id ?? "";
    protected override void Keep(SkinColorData item) => skinColorData = item;
    protected override void Draw(SkinColorData item) => Paint(skinColorDisplay, item?.material);
    protected override void Equip(string id) => CharacterCustomizationManager.SetSkinColor(id);
}
