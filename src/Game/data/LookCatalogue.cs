using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Home.Looks;

namespace IsleAngler.Game.Data;

/// <summary>
/// The look items: hats with their rarities and pearl prices, shirts, pants, hair styles, hair colours
/// and skin colours. Each colour item's material tints the white parts of the character model; one
/// material per item is shared by every character that wears it.
/// </summary>
public static class LookCatalogue
{
    /// <summary>Pearl price of a hat by rarity 0-4.</summary>
    public static readonly int[] HatPearlCosts = { 60, 120, 240, 480, 960 };

    static readonly (string id, string name, int rarity)[] HatTable =
    {
        ("StrawHat", "草帽", 0),
        ("Beanie", "毛线帽", 0),
        ("Bandana", "头巾", 0),
        ("Cap", "棒球帽", 0),
        ("FishermanHat", "渔夫帽", 1),
        ("SunHat", "遮阳帽", 1),
        ("PropellerCap", "竹蜻蜓帽", 1),
        ("CaptainHat", "船长帽", 2),
        ("CowboyHat", "牛仔帽", 2),
        ("ChefHat", "厨师帽", 2),
        ("PirateHat", "海盗帽", 3),
        ("TopHat", "绅士礼帽", 3),
        ("VikingHelmet", "维京头盔", 3),
        ("Crown", "黄金王冠", 4),
        ("SharkHat", "鲨鱼头套", 4),
    };

    static readonly (string id, string hex)[] ShirtTable =
    {
        ("Red", "#D9483B"), ("Blue", "#3D8FD9"), ("Green", "#4FAE5A"), ("Yellow", "#F2C230"), ("White", "#F4F1E8"),
        ("Black", "#3A3B42"), ("Purple", "#8C5BC7"), ("Orange", "#F08A2E"), ("Teal", "#2BB3A8"), ("Pink", "#F28BB3"),
        ("Navy", "#283E6B"), ("Brown", "#8A5A3C"),
    };

    static readonly (string id, string hex)[] PantsTable =
    {
        ("White", "#EDE9DF"), ("Blue", "#2E4E7A"), ("Brown", "#6E4A32"), ("Black", "#2F3036"), ("Khaki", "#C2AE7E"),
        ("Navy", "#22345A"), ("Green", "#4D6B3A"), ("Gray", "#7D8088"),
    };

    static readonly (string id, string hex)[] HairColorTable =
    {
        ("BrownDark", "#5A3A22"), ("Brown", "#8A5A34"), ("Blonde", "#E8C36A"), ("Black", "#2B2622"), ("Red", "#B5482A"),
        ("Gray", "#A9A9AE"), ("White", "#EEEDE8"), ("Blue", "#4A6FD1"),
    };

    static readonly (string id, string hex)[] SkinTable =
    {
        ("Skin1", "#FBE1C9"), ("Skin2", "#F6D0AE"), ("Skin3", "#F3C9A0"), ("Skin4", "#D9A37A"), ("Skin5", "#B07A52"),
        ("Skin6", "#7E5436"),
    };

    static HatDataList _hats, _purchasable, _shop;
    static ShirtDataList _shirts;
    static PantsDataList _pants;
    static HairDataList _hairs;
    static HairColorDataList _hairColors;
    static SkinColorDataList _skins;
    static readonly Dictionary<string, Material> Materials = new();

    /// <summary>Every hat.</summary>
    public static HatDataList Hats => _hats ??= new HatDataList
    {
        hatDatas = HatTable.Select(h => new HatData
        {
            id = h.id, displayName = h.name, rarity = h.rarity, pearlCost = HatPearlCosts[h.rarity], graphic = HatIcons.Get(h.id),
        }).ToList(),
    };

    /// <summary>The hats chests and the shop may give: all of them.</summary>
    public static HatDataList PurchasableHats => _purchasable ??= new HatDataList { listName = "PurchasableHats", hatDatas = Hats.hatDatas.ToList() };

    /// <summary>The hats the hat shop draws its three of the day from.</summary>
    public static HatDataList ShopHats => _shop ??= new HatDataList { listName = "ShopHats", hatDatas = Hats.hatDatas.ToList() };

    public static ShirtDataList Shirts => _shirts ??= new ShirtDataList
    {
        shirtDatas = ShirtTable.Select(s => new ShirtData { id = s.id, material = Tint("Shirt " + s.id, s.hex) }).ToList(),
    };

    public static PantsDataList Pants => _pants ??= new PantsDataList
    {
        pantsDatas = PantsTable.Select(s => new PantsData { id = s.id, material = Tint("Pants " + s.id, s.hex) }).ToList(),
    };

    public static HairDataList Hairs => _hairs ??= new HairDataList
    {
        hairDatas = HairModels.StyleIds.Select(id => new HairData { id = id, graphic = HairModels.Icon(id) }).ToList(),
    };

    public static HairColorDataList HairColors => _hairColors ??= new HairColorDataList
    {
        hairColors = HairColorTable.Select(s => new HairColorData { id = s.id, material = Tint("Hair " + s.id, s.hex) }).ToList(),
    };

    public static SkinColorDataList SkinColors => _skins ??= new SkinColorDataList
    {
        skinColorDatas = SkinTable.Select(s => new SkinColorData { id = s.id, material = Tint("Skin " + s.id, s.hex) }).ToList(),
    };

    static Material Tint(string name, string hex)
    {
        if (Materials.TryGetValue(name, out var m)) return m;
        var color = Color.FromHex(hex);
        Materials[name] = m = new Material(Shader.Lit) { name = name, color = color };
        // the lit shader has no glow; the customisation screen's swatches read it to match the worn colour
        m.SetColor("_EmissionColor", new Color(color.r * 0.5f, color.g * 0.5f, color.b * 0.5f, 0.5f));
        return m;
    }
}
