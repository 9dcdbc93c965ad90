using IsleAngler.Game.Art;
using IsleAngler.Game.Home.Pets;

namespace IsleAngler.Game.Data;

/// <summary>
/// The pets: every pet that can be owned (the caretaker's three starters first), the ones chests and
/// the shop may give, the bonus tables per rarity and the pearl prices. The bonus tables hold an entry
/// for every level the shared treat table lets a pet reach.
/// </summary>
public static class PetCatalogue
{
    public const string Chick = "Chick";
    public const string Chipmunk = "Chipmunk";
    public const string Frog = "Frog";

    /// <summary>Pearl price of a pet by rarity 0-4.</summary>
    public static readonly int[] PetPearlCosts = { 100, 200, 400, 800, 1600 };

    static readonly (string id, string name, int rarity, bool bird)[] Table =
    {
        (Chick, "小鸡", 0, true),
        (Chipmunk, "花栗鼠", 0, false),
        (Frog, "小青蛙", 0, false),
        ("Bunny", "小白兔", 0, false),
        ("Duckling", "小黄鸭", 0, true),
        ("Puppy", "小狗", 1, false),
        ("Kitten", "小橘猫", 1, false),
        ("Turtle", "小海龟", 1, false),
        ("Seagull", "海鸥", 1, true),
        ("Parrot", "鹦鹉", 2, true),
        ("Penguin", "企鹅", 2, false),
        ("Fox", "小狐狸", 2, false),
        ("Crab", "螃蟹", 2, false),
        ("Owl", "猫头鹰", 3, true),
        ("RedPanda", "小熊猫", 3, false),
        ("Otter", "水獭", 3, false),
        ("Panda", "大熊猫", 4, false),
        ("Flamingo", "火烈鸟", 4, true),
        ("Dragon", "小飞龙", 4, true),
    };

    static PetDataList _all, _lootbox, _shop;

    /// <summary>Every pet, in display and browsing order.</summary>
    public static PetDataList AllPets => _all ??= new PetDataList
    {
        petDataListName = "AllPets",
        petDatas = Table.Select(p => new PetData
        {
            petId = p.id, displayName = p.name, rarity = p.rarity, isBird = p.bird, graphic = PetIcons.Get(p.id),
        }).ToList(),
    };

    static bool IsStarter(PetData p) => p.petId is Chick or Chipmunk or Frog;

    /// <summary>The pets chests may give: all but the caretaker's starters.</summary>
    public static PetDataList LootboxPets => _lootbox ??= new PetDataList
    {
        petDataListName = "LootboxPets",
        petDatas = AllPets.petDatas.Where(p => !IsStarter(p)).ToList(),
    };

    /// <summary>The pets the shop shows three a day from: all but the caretaker's starters.</summary>
    public static PetDataList ShopPets => _shop ??= new PetDataList
    {
        petDataListName = "ShopPets",
        petDatas = AllPets.petDatas.Where(p => !IsStarter(p)).ToList(),
    };

    public static PetBonusPerLevel CommonBonus => Bonus(0.05f, 0.06f, 0.07f, 0.08f, 0.09f, 0.1f, 0.11f, 0.12f, 0.13f, 0.15f);
    public static PetBonusPerLevel UncommonBonus => Bonus(0.07f, 0.085f, 0.1f, 0.115f, 0.13f, 0.145f, 0.16f, 0.175f, 0.19f, 0.21f);
    public static PetBonusPerLevel RareBonus => Bonus(0.1f, 0.12f, 0.14f, 0.16f, 0.18f, 0.2f, 0.22f, 0.24f, 0.26f, 0.3f);
    public static PetBonusPerLevel EpicBonus => Bonus(0.15f, 0.18f, 0.21f, 0.24f, 0.27f, 0.3f, 0.33f, 0.36f, 0.39f, 0.45f);
    public static PetBonusPerLevel LegendaryBonus => Bonus(0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f, 0.65f, 0.75f);

    static PetBonusPerLevel Bonus(params float[] perLevel) => new() { bonusPerLevel = perLevel.ToList() };
}
