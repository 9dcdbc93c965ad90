using System.Numerics;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>A hat of the customisation screen's hat row, or the entry that takes the hat off.</summary>
public class HatSelector : LookSelector<HatData>
{
    public const string c_noHatEquippedID = CharacterCustomizationManager.NoHatId;
    /// <summary>The no-hat picture is drawn smaller than the hats.</summary>
    public const float NoHatScale = 0.67f;

    public Image hatDisplay;
    public HatData hatData;

    public HatData GetHatData() => hatData;
    public override string ItemId => hatData?.id ?? "";

    protected override void Keep(HatData item) => hatData = item;

    protected override void Draw(HatData item)
    {
        if (hatDisplay == null) return;
        hatDisplay.sprite = item?.graphic;
        hatDisplay.rectTransform.localScale = new Vector3(item?.id == c_noHatEquippedID ? NoHatScale : 1f);
    }

    protected override void Equip(string id) => CharacterCustomizationManager.SetHat(id);
}
