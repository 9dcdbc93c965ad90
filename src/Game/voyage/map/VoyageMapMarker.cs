using System.Numerics;

namespace IsleAngler.Game.Voyage.Map;

public enum VoyageMapMarkerType
{
    Chest = 0,
    Bottle = 1,
    Fish = 2,
}

/// <summary>A mark on the voyage map of something found today: where (world x and z), what and on which day.</summary>
public class VoyageMapMarker
{
    public VoyageMapMarkerType markerType;
    public Vector2 position;
    public int dailySeed;
    /// <summary>The fish id of a fish marker; empty otherwise.</summary>
    public string id = "";
}

public class VoyageMapMarkerList
{
    public List<VoyageMapMarker> markers = new();
}
