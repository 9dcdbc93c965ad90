namespace IsleAngler.Game.World.Fishes;

/// <summary>A named, ordered list of species: all of them, or one island's. Order is display and pick order.</summary>
public sealed class FishDataList
{
    public string fishDataListName;
    public List<FishData> fishDatas = new();

    public FishDataList() { }

    public FishDataList(string name, IEnumerable<FishData> species)
    {
        fishDataListName = name;
        fishDatas = new List<FishData>(species);
    }

    /// <summary>The first species with exactly this id, or null.</summary>
    public FishData GetFishData(string fishId)
    {
        foreach (var f in fishDatas)
            if (f != null && f.fishId == fishId) return f;
        return null;
    }
}
