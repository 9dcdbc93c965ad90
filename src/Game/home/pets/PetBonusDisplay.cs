/*
 * Shows a pet's level-one bonus as a percentage, leaving the text alone without a pet.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Pets;

/// <summary>A pet's first-level bonus, on shop items and cards.</summary>
public class PetBonusDisplay : Behaviour
{
    public Text text;

    public void Set(PetData petData)
    {
        if (text == null || petData == null) return;
        // A fraction of 0.05 reads +5.00%, with a decimal point in every locale.
        text.text = "+" + (PetManager.GetBasePetBonus(petData) * 100f).ToString("N2", CultureInfo.InvariantCulture) + "%\n<sprite=0> 收益";
    }
}
