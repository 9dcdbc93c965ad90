using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// The odds sheet of one chest: boat cards per chest, the boat rarities' chances and the pet bands
/// (shown for hats too; the Common band is not shown). Reads its asset once, when created.
/// </summary>
public class LootboxInfo : Behaviour
{
    public LootboxData lootboxData;
    public Text numberOfCards;
    public Text uncommonChance;
    public Text rareChance;
    public Text epicChance;
    public Text legendaryChance;
    public Text uncommonChanceHatPet;
    public Text rareChanceHatPet;
    public Text epicChanceHatPet;

    protected override void Awake()
    {
        var d = lootboxData;
        if (d == null) return;
        Set(numberOfCards, d.numberOfItems.ToString(CultureInfo.InvariantCulture) + " 船卡");
        Set(uncommonChance, Percent(1f - d.rollChanceRare - d.rollChanceEpic - d.rollChanceLegendary));
        Set(rareChance, Percent(d.rollChanceRare));
        Set(epicChance, Percent(d.rollChanceEpic));
        Set(legendaryChance, Percent(d.rollChanceLegendary));
        Set(uncommonChanceHatPet, Percent(d.petRollChanceUncommon));
        Set(rareChanceHatPet, Percent(d.petRollChanceRare));
        Set(epicChanceHatPet, Percent(d.petRollChanceEpic));
    }

    public static string Percent(float chance) => (chance * 100f).ToString("N2", CultureInfo.InvariantCulture) + "%";

    static void Set(Text label, string text)
    {
        if (label != null) label.text = text;
    }
}
