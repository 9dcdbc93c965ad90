using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Pets;

/// <summary>A pet's picture and name on a chest card.</summary>
public class PetCardDisplay : Behaviour
{
    public Image image;
    public Text nameText;

    public void Set(PetData petData)
    {
        if (petData == null) return;
        if (image != null) image.sprite = petData.graphic;
        if (nameText != null) nameText.text = petData.displayName;
    }
}
