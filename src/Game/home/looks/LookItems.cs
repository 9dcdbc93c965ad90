using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Looks;

// The look items the designer authors (list order is display order). Hats are collected; every
// other kind is unlocked on the first start.

public class HatData
{
    public string id = "";
    public string displayName = "";
    /// <summary>0 Common, 1 Uncommon, 2 Rare, 3 Epic, 4 Legendary.</summary>
    public int rarity;
    public Sprite graphic;
    public int pearlCost;

    public Color GetRarityColor() => ColorReference.GetRarityColor(rarity is >= 1 and <= 4 ? rarity : 0);

    /// <summary>Hours a worn hat adds to the assistants' away cap.</summary>
    public int GetAwayHoursBonus() => rarity switch { 1 => 1, 2 => 2, 3 => 4, 4 => 8, _ => 0 };
}

public class HatDataList
{
    public string listName = "Hats";
    public List<HatData> hatDatas = new();

    public HatData GetHatData(string hatId) => hatDatas.FirstOrDefault(h => h != null && h.id == hatId);
}

public class ShirtData { public string id = ""; public Material material; }
public class ShirtDataList { public List<ShirtData> shirtDatas = new(); }

public class PantsData { public string id = ""; public Material material; }
public class PantsDataList { public List<PantsData> pantsDatas = new(); }

public class HairData { public string id = ""; public Sprite graphic; }
public class HairDataList { public List<HairData> hairDatas = new(); }

public class HairColorData { public string id = ""; public Material material; }
public class HairColorDataList { public List<HairColorData> hairColors = new(); }

public class SkinColorData { public string id = ""; public Material material; }
public class SkinColorDataList { public List<SkinColorData> skinColorDatas = new(); }
