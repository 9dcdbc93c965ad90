namespace IsleAngler.Game.World.Boats;

/// <summary>The boat catalogue; list order is browsing order and the first entry is the starting boat.</summary>
public sealed class BoatDataList
{
    public List<BoatData> boatDatas = new();

    public BoatData GetBoatData(string boatId)
    {
        foreach (var d in boatDatas)
            if (d.boatId == boatId) return d;
        return null;
    }
}
