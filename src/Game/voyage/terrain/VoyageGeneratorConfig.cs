namespace IsleAngler.Game.Voyage.Terrain;

/// <summary>The two noise layers of the voyage height field.</summary>
public class VoyageGeneratorConfig
{
    public float baseLayerPerlinScale = 0.015f;
    public float baseLayerHeightMultiplier = 25f;
    public float baseLayerVerticalOffset = -8f;
    public float detailLayerPerlinScale = 0.05f;
    public float detailLayerHeightMultiplier = 5f;
}
