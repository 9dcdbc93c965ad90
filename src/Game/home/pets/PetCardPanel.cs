using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>What the new-pet and found-pet panels share: the pet's name with an exclamation, its picture and its rarity colour.</summary>
public abstract class PetCardPanel<T> : Singleton<T> where T : PetCardPanel<T>
{
    public PetData petData;
    public Text nameText;
    public Image icon;
    public Image rarityImage;

    public virtual void SetPetData(PetData data)
    {
        petData = data;
        if (data == null) return;
        if (nameText != null) nameText.text = data.displayName + "!";
        if (icon != null) icon.sprite = data.graphic;
        if (rarityImage != null) rarityImage.color = ColorReference.GetRarityColor(data.rarity);
    }
}
