using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>The hours a hat adds to the assistants' away time, on a hat-shop item.</summary>
public class HatBonusDisplay : Behaviour
{
    public const string Suffix = " hr\nmax away time";

    public Text _bonusText;

    public void Set(HatData hat)
    {
        if (hat == null || _bonusText == null) return;
        _bonusText.text = "+" + hat.GetAwayHoursBonus().ToString(CultureInfo.InvariantCulture) + Suffix;
    }
}
