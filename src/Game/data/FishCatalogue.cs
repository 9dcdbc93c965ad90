/*
 * Builds one fish record per species, grouped by island, on first use rather than at type load.
 * Reading either the full list or the island lists runs one build that fills both, so the two
 * agree on species and order. Every table row passes through a helper that packs its colours into
 * a look, then one that turns look and numbers into a record with model and icon. The voyage list
 * comes last in the chain: it picks some finished records by id and retunes copies of them, so a
 * species must exist in an island table before the voyage can use it.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.World;
using static IsleAngler.Game.Art.FishBodyShape;
using static IsleAngler.Game.Art.FishFeatures;
using static IsleAngler.Game.Art.FishPattern;

namespace IsleAngler.Game.Data;

/// <summary>
/// The designer's species table: seven island lists (the order is the book's and the pick order)
/// and the list of all species. Values grow with the island and the rarity; lengths are real ones.
/// </summary>
public static class FishCatalogue
{
    /// <summary>
    /// Build loops to this count, while the island names and the row lists are written out by hand,
    /// seven of each. If the map count grows, both must grow too, or Build runs off their end; a
    /// smaller count leaves the last islands out of every list.
    /// </summary>
    public const int IslandCount = FishingMaps.Count;

    /// <summary>
    /// Null until Build has finished its loop; AllFish uses that as the sign that nothing is built
    /// yet.
    /// </summary>
    static FishDataList _all;
    /// <summary>
    /// Filled by the same Build as _all, so reading one property also readies the other.
    /// </summary>
    static FishDataList[] _islands;

    /// <summary>
    /// Matched to the row lists by position alone: name k becomes the title of island k's list.
    /// Reordering one without the other mislabels islands without any error.
    /// </summary>
    public static readonly string[] IslandNames = { "温暖浅湾", "珊瑚礁", "深蓝外海", "热带泻湖", "寒冷峡湾", "火山海湾", "深渊海沟" };

    /// <summary>Every species, island by island.</summary>
    public static FishDataList AllFish
    {
        get
        {
            // The first read pays for every species' model template and icon; later reads return
            // the same list object.
            if (_all == null) Build();
            return _all;
        }
    }

    /// <summary>The species of each island, island k at index k.</summary>
    public static IReadOnlyList<FishDataList> IslandFish
    {
        get
        {
            if (_islands == null) Build();
            return _islands;
        }
    }

    /// <summary>
    /// The index is not clamped, so anything outside 0 to IslandCount - 1 throws. Callers holding
    /// an unchecked map number must limit it first.
    /// </summary>
    public static FishDataList Island(int index) => IslandFish[index];

    /// <summary>
    /// Cached apart from the island lists; its first read goes through AllFish and so triggers
    /// Build when needed.
    /// </summary>
    static FishDataList _voyage;

    /// <summary>The open-sea species of the voyage, with how often each spawns there and its chance of a school.</summary>
    public static FishDataList Voyage => _voyage ??= new FishDataList("航程鱼类", new (string id, int frequency, float school)[]
    {
        ("Sardine", 12, 0.6f), ("Mackerel", 10, 0.4f), ("Snapper", 6, 0f), ("Barracuda", 4, 0.1f),
        ("Grouper", 3, 0f), ("Marlin", 2, 0f), ("Swordfish", 1, 0f), ("Manta", 1, 0f),
    }.Select(v =>
    {
        // First throws when no species has the id, so renaming a fish in the island rows means
        // renaming it in the voyage table too. The copy keeps the voyage's numbers from
        // overwriting the island's own record.
        var f = AllFish.fishDatas.First(d => d.fishId == v.id).Copy();
        // Only the frequency and the school chance differ from the island record. Barracuda, for
        // example, goes from 3 and 0 on its island to 4 and 0.1 here, while value, length, rarity
        // and islandIndex come from the copied record.
        f.spawnFrequency = v.frequency;
        f.schoolChance = v.school;
        return f;
    }).ToList());

    /// <summary>
    /// Creates all rows first, then wraps them island by island while collecting the same records
    /// into one flat list. The order in the rows is therefore the order of both results.
    /// </summary>
    static void Build()
    {
        // Position in this array decides which island list a fish lands in, while its islandIndex
        // comes from the first argument of Row. The two must agree: a row moved to another block
        // needs its number changed as well.
        var rows = new List<FishData>[]
        {
            new()
            {
                // The numbers after the name are rarity, coin value, base coin value, inches,
                // spawn frequency and school chance: here 0, 6, 5, 24, 10 and 0. Naming the
                // features argument skips pattern and marking, which stay None and null.
                Row(0, "Catfish", "鲶鱼", 0, 6, 5, 24, 10, 0f, L(Slender, "#6B5A45", "#C9B99A", "#4E4133", features: Whiskers),
                    "鲶鱼用嘴边的胡须在浑浊的水底寻找食物。"),
                Row(0, "Trout", "鳟鱼", 0, 5, 5, 16, 10, 0.2f, L(Slender, "#6E8B5A", "#E8D8C8", "#7A8F63", Spots, "#3B4A2E"),
                    "鳟鱼喜欢清凉的水,身上布满细小的斑点。"),
                Row(0, "Pinfish", "棘鲷", 0, 4, 4, 7, 12, 0.35f, L(Deep, "#A8B4BC", "#EDF0F2", "#E3C34A", Stripes, "#D9B845"),
                    "棘鲷的背鳍带着尖刺,常成群在海草间游动。"),
                Row(0, "Redfish", "红鼓鱼", 1, 14, 10, 28, 6, 0f, L(Slender, "#C8643A", "#F0C9A8", "#A54E2C"),
                    "红鼓鱼尾巴上的黑色圆斑能骗过想偷袭的掠食者。"),
                Row(0, "TigerShark", "虎鲨", 3, 60, 40, 120, 2, 0f, L(Shark, "#6F7A80", "#E6E6E0", "#5C666C", Stripes, "#4A5358"),
                    "虎鲨因幼年时身上的虎纹而得名,几乎什么都吃。", fast: true),
            },
            new()
            {
                Row(1, "Bluegill", "蓝鳃太阳鱼", 0, 15, 5, 8, 10, 0.3f, L(Deep, "#3E6E8E", "#F0B35A", "#2F5470", Bands, "#2A4A66"),
                    "蓝鳃太阳鱼的鳃盖边缘有一块深蓝色的斑。"),
                Row(1, "Perch", "河鲈", 0, 18, 6, 12, 10, 0.2f, L(Deep, "#8A9A3C", "#F2E6B0", "#D9662B", Bands, "#4E5A22"),
                    "河鲈身上有六七条深色竖纹,鳍是鲜艳的橙色。"),
                Row(1, "Hogfish", "猪齿鱼", 1, 36, 10, 20, 6, 0f, L(Deep, "#D98A6A", "#F5DCCB", "#B35A45", features: Spines),
                    "猪齿鱼用像猪鼻一样的长吻翻动沙子寻找贝类。"),
                Row(1, "Lionfish", "狮子鱼", 2, 70, 20, 12, 3, 0f, L(Deep, "#B8463A", "#F3E2D8", "#E8CFC4", Stripes, "#F6EDE6", Spines),
                    "狮子鱼的鳍棘带有毒素,华丽的外表是一种警告。"),
                Row(1, "Swordfish", "剑鱼", 4, 250, 80, 100, 1, 0f, L(Shark, "#3C4F6B", "#D8DEE6", "#34465E", features: Bill),
                    "剑鱼用扁平的长吻劈开鱼群,游速惊人。", fast: true),
            },
            new()
            {
                Row(2, "Sardine", "沙丁鱼", 0, 35, 4, 7, 12, 0.5f, L(Slender, "#3F6C8F", "#E9EEF2", "#9FB3C2", Spots, "#26465F"),
                    "沙丁鱼成千上万地结群游动,像一团银色的云。"),
                Row(2, "Mackerel", "鲭鱼", 0, 45, 6, 14, 10, 0.3f, L(Slender, "#2F7A6E", "#E7ECEA", "#5E8C84", Stripes, "#1F4A44"),
                    "鲭鱼背上有波浪般的深色花纹,从不停止游动。"),
                Row(2, "Snapper", "笛鲷", 1, 90, 10, 20, 6, 0f, L(Deep, "#D9534A", "#F6C7BE", "#C8443C"),
                    "笛鲷有锋利的犬齿,喜欢在礁石边伏击小鱼。"),
                Row(2, "Barracuda", "梭子鱼", 2, 170, 20, 40, 3, 0f, L(Slender, "#5C6E7A", "#E4E8EA", "#46545E", Bands, "#3A4750"),
                    "梭子鱼身形细长,能在一瞬间冲刺捕猎。", fast: true),
                Row(2, "Marlin", "枪鱼", 3, 380, 40, 110, 2, 0f, L(Shark, "#1F3F6B", "#DCE3EC", "#2B4E7D", Stripes, "#7FA6D9", Bill),
                    "枪鱼是大洋中的长跑健将,一次能游过整片海域。", fast: true),
            },
            new()
            {
                Row(3, "Clownfish", "小丑鱼", 0, 80, 5, 4, 12, 0.3f, L(Round, "#F07A1E", "#F59A4A", "#2A2A2A", Bands, "#FFFFFF"),
                    "小丑鱼住在海葵的触手之间,海葵的毒刺伤不了它。"),
                Row(3, "Pufferfish", "河豚", 1, 200, 10, 10, 6, 0f, L(Round, "#C9B46A", "#F4EFD8", "#B5A050", Spots, "#6B5A2A"),
                    "河豚遇到危险时会吸水把自己鼓成一个带刺的球。"),
                Row(3, "Parrotfish", "鹦嘴鱼", 1, 220, 11, 24, 6, 0f, L(Deep, "#3FB39B", "#B7E3C9", "#E06AA8", Spots, "#F0D05A"),
                    "鹦嘴鱼啃食珊瑚,排出的细沙造就了洁白的海滩。"),
                Row(3, "Grouper", "石斑鱼", 2, 420, 20, 40, 3, 0f, L(Deep, "#7A6A4E", "#D9CDB3", "#5E513B", Spots, "#4A3F2C"),
                    "石斑鱼体形粗壮,能一口吞下靠近洞口的猎物。"),
                Row(3, "Manta", "蝠鲼", 4, 1500, 80, 90, 1, 0f, L(FishBodyShape.Ray, "#2C3440", "#F0F0F0", "#222830"),
                    "蝠鲼张开巨大的胸鳍在海中滑翔,像一只水下的鸟。"),
            },
            new()
            {
                Row(4, "Cod", "鳕鱼", 0, 200, 6, 30, 10, 0.15f, L(Slender, "#8C8A62", "#ECE9D8", "#7A7856", Spots, "#5F5D40", Whiskers),
                    "鳕鱼下巴上有一根小须,喜欢在寒冷的深水里觅食。"),
                Row(4, "Salmon", "鲑鱼", 1, 420, 11, 30, 6, 0.1f, L(Slender, "#5E7A8C", "#F0D6CC", "#6F8796", Spots, "#2E3E48"),
                    "鲑鱼会逆流而上,回到出生的河流产卵。"),
                Row(4, "Halibut", "比目鱼", 2, 900, 22, 48, 3, 0f, L(Flat, "#6B5E4C", "#F2EFE6", "#5A4F40", Spots, "#4A4034"),
                    "比目鱼的两只眼睛长在身体同一侧,平躺在海底伪装。"),
                Row(4, "Sturgeon", "鲟鱼", 3, 2200, 45, 80, 2, 0f, L(Shark, "#5A6068", "#D6D8D4", "#4A5056", Spots, "#C9CCC4", Whiskers),
                    "鲟鱼是非常古老的鱼类,早在恐龙时代就已经存在。"),
            },
            new()
            {
                Row(5, "Tuna", "金枪鱼", 1, 1000, 12, 60, 8, 0.2f, L(Slender, "#1F3552", "#D9DDE2", "#E8C53A"),
                    "金枪鱼是温血鱼类,能在冰冷的海水中保持高速。", fast: true),
                Row(5, "Mahi", "鲯鳅", 1, 1100, 12, 40, 8, 0f, L(Slender, "#2FA86B", "#F2DB4A", "#2C8BC9", Spots, "#1F6B8F"),
                    "鲯鳅色彩鲜艳,离水后身上的颜色会迅速变化。"),
                Row(5, "Sailfish", "旗鱼", 3, 4800, 45, 100, 2, 0f, L(Shark, "#263E7A", "#DCE2EE", "#3A5AA8", Spots, "#8AA8E0", Bill | Sail),
                    "旗鱼竖起巨大的背鳍就像一面船帆,是海中最快的鱼。", fast: true),
                Row(5, "HammerheadShark", "双髻鲨", 3, 5200, 45, 130, 2, 0f, L(Shark, "#7C8A8E", "#E8E8E2", "#6A777B", features: Hammer),
                    "双髻鲨锤子般的头部让它能更好地感知藏在沙里的猎物。", fast: true),
                Row(5, "Oarfish", "皇带鱼", 4, 12000, 90, 140, 1, 0f, L(Eel, "#C9CED6", "#E9ECF0", "#D8434A", Spots, "#8C95A3"),
                    "皇带鱼是世界上最长的硬骨鱼,常被当作传说中的海蛇。"),
            },
            new()
            {
                Row(6, "Viperfish", "蝰鱼", 2, 9000, 22, 12, 4, 0f, L(Slender, "#2A2F45", "#4A4F6B", "#5A3F7A", Spots, "#9FE3F0"),
                    "蝰鱼的牙齿长得合不拢嘴,身上会发出幽幽的蓝光。"),
                Row(6, "Anglerfish", "鮟鱇鱼", 2, 10000, 22, 20, 4, 0f, L(Round, "#4A3F3A", "#6E625A", "#3A302C", Spots, "#F2E27A", Whiskers),
                    "鮟鱇鱼头顶挂着一盏会发光的小灯,用来引诱猎物靠近。"),
                Row(6, "Sunfish", "翻车鱼", 3, 24000, 45, 100, 2, 0f, L(Round, "#8E99A6", "#D8DEE4", "#7A8590"),
                    "翻车鱼喜欢侧躺在海面晒太阳,是最重的硬骨鱼。"),
                Row(6, "Coelacanth", "腔棘鱼", 4, 60000, 90, 70, 1, 0f, L(Deep, "#2E4A6B", "#5E7A99", "#3A5A80", Spots, "#D9E6F2"),
                    "腔棘鱼曾被认为早已灭绝,直到人们在深海再次发现它。"),
                Row(6, "GreatWhiteShark", "大白鲨", 4, 80000, 90, 150, 1, 0f, L(Shark, "#5E6A74", "#F2F2EE", "#4E5962"),
                    "大白鲨能闻到几公里外的一滴血,是海洋的顶级猎手。", fast: true),
            },
        };

        _islands = new FishDataList[IslandCount];
        var all = new List<FishData>();
        for (int i = 0; i < IslandCount; i++)
        {
            _islands[i] = new FishDataList(IslandNames[i], rows[i]);
            // Appending in loop order puts island 0's five fish at indices 0 to 4 of the full list
            // and island 1's from index 5.
            all.AddRange(rows[i]);
        }
        _all = new FishDataList("全部鱼类", all);
    }

    /// <summary>
    /// Parses the hex colours of one row. A missing marking is passed on as null instead of being
    /// parsed, which is what plain fish such as Redfish rely on.
    /// </summary>
    static FishLook L(FishBodyShape shape, string back, string belly, string fin, FishPattern pattern = FishPattern.None, string marking = null,
        FishFeatures features = FishFeatures.None) =>
        new(shape, Color.FromHex(back), Color.FromHex(belly), Color.FromHex(fin), pattern, marking == null ? null : Color.FromHex(marking), features);

    /// <summary>
    /// The id and look go to both the model template and the icon, so the picture in the book
    /// matches the fish in the water. The length also goes to the template, so changing inches
    /// affects more than the recorded average.
    /// </summary>
    static FishData Row(int island, string id, string name, int rarity, int coinValue, int baseCoinValue, int inches,
        int spawnFrequency, float schoolChance, FishLook look, string fact, bool fast = false)
    {
        var data = new FishData
        {
            fishId = id,
            fishName = name,
            fishPrefab = FishModels.Template(id, look, inches),
            fishIcon = FishIcons.Paint(id, look),
            coinValue = coinValue,
            baseCoinValue = baseCoinValue,
            averageLengthInches = inches,
            spawnFrequency = spawnFrequency,
            schoolChance = schoolChance,
            rarity = rarity,
            islandIndex = island,
            fishFact = fact,
        };
        // Only rows marked fast get this range; the others keep the one FishData starts with.
        if (fast) data.speedRange = new Vector2(0.4f, 0.8f);
        // the rarest fish are warier: they come closer before biting and wait longer between tries
        if (rarity >= 3)
        {
            // Rarities 0 to 2 skip this block and keep FishData's own bite distance and cooldown.
            data.biteDistance = 3f;
            // TigerShark, rarity 3, gets a cooldown of 2; Swordfish, rarity 4, gets 3. Both share
            // the bite distance of 3.
            data.biteCooldown = rarity == 4 ? 3f : 2f;
        }
        return data;
    }
}
