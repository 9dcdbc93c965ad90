/*
 * Supplies the shared row builder with what differs per look family: the list to walk, the test
 * for owned items and the id now worn. Start in LookSelectorBuilder calls BuildSelectors, which
 * adds a selector per unlocked item, and then UpdateSelected compares the selectors' ids with
 * EquippedId. The answers come from CharacterCustomizationManager, so its records have to be
 * loaded before a row is built; a row built earlier finds no unlocked items and is not filled
 * again by Start.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Home.Customisation;

// The six rows of the customisation screen, each over one look list.

public class HatSelectorBuilder : LookSelectorBuilder<HatData, HatSelector>
{
    /// <summary>The entry for wearing no hat, first in the row.</summary>
    public HatData nullHatData = new() { id = HatSelector.c_noHatEquippedID };

    /// <summary>
    /// Appends to the row without clearing it or marking the worn hat; Rebuild does both around the
    /// same step.
    /// </summary>
    public void BuildHats() => BuildSelectors();

    protected override void BuildSelectors()
    {
        hasBuiltSelectors = true;
        // Goes past the IsUnlocked test of the base loop, as "None" is no owned hat; SetHat
        // accepts that id without an unlock too. The position before the base call puts it first.
        AddSelector(nullHatData);
        base.BuildSelectors();
    }

    /// <summary>
    /// A missing manager or list gives an empty sequence, so the base loop runs zero times instead
    /// of failing on null.
    /// </summary>
    protected override IEnumerable<HatData> Items() => CharacterCustomizationManager.Instance.Live()?.hatDataList?.hatDatas ?? Enumerable.Empty<HatData>();
    protected override bool IsUnlocked(HatData item) => CharacterCustomizationManager.IsHatUnlocked(item.id);
    protected override string EquippedId() => CharacterCustomizationManager.GetHatId();
}

public class HairSelectorBuilder : LookSelectorBuilder<HairData, HairSelector>
{
    public void BuildHairs() => BuildSelectors();
    protected override IEnumerable<HairData> Items() => CharacterCustomizationManager.Instance.Live()?.hairDataList?.hairDatas ?? Enumerable.Empty<HairData>();
    protected override bool IsUnlocked(HairData item) => CharacterCustomizationManager.IsHairUnlocked(item.id);
    /// <summary>
    /// Gives "" while there is no look record, which equals no selector with a real id, so the row
    /// shows no mark.
    /// </summary>
    protected override string EquippedId() => CharacterCustomizationManager.GetHairId();
}

public class HairColorSelectorBuilder : LookSelectorBuilder<HairColorData, HairColorSelector>
{
    public void BuildHairColors() => BuildSelectors();
    protected override IEnumerable<HairColorData> Items() => CharacterCustomizationManager.Instance.Live()?.hairColorDataList?.hairColors ?? Enumerable.Empty<HairColorData>();
    protected override bool IsUnlocked(HairColorData item) => CharacterCustomizationManager.IsHairColorUnlocked(item.id);
    protected override string EquippedId() => CharacterCustomizationManager.GetHairColorId();
}

public class ShirtSelectorBuilder : LookSelectorBuilder<ShirtData, ShirtSelector>
{
    public void BuildShirts() => BuildSelectors();
    protected override IEnumerable<ShirtData> Items() => CharacterCustomizationManager.Instance.Live()?.shirtDataList?.shirtDatas ?? Enumerable.Empty<ShirtData>();
    protected override bool IsUnlocked(ShirtData item) => CharacterCustomizationManager.IsShirtUnlocked(item.id);
    protected override string EquippedId() => CharacterCustomizationManager.GetShirtId();
}

public class PantsSelectorBuilder : LookSelectorBuilder<PantsData, PantsSelector>
{
    public void BuildPants() => BuildSelectors();
    protected override IEnumerable<PantsData> Items() => CharacterCustomizationManager.Instance.Live()?.pantsDataList?.pantsDatas ?? Enumerable.Empty<PantsData>();
    protected override bool IsUnlocked(PantsData item) => CharacterCustomizationManager.IsPantsUnlocked(item.id);
    protected override string EquippedId() => CharacterCustomizationManager.GetPantsId();
}

public class SkinColorSelectorBuilder : LookSelectorBuilder<SkinColorData, SkinColorSelector>
{
    public void BuildSkinColors() => BuildSelectors();
    protected override IEnumerable<SkinColorData> Items() => CharacterCustomizationManager.Instance.Live()?.skinColorDataList?.skinColorDatas ?? Enumerable.Empty<SkinColorData>();
    protected override bool IsUnlocked(SkinColorData item) => CharacterCustomizationManager.IsSkinColorUnlocked(item.id);
    protected override string EquippedId() => CharacterCustomizationManager.GetSkinColorId();
}
