namespace IsleAngler.Game.Data;

/// <summary>The designer's coin value of a typical fish at each location, which sets chest and job rewards there.</summary>
public static class BaseFishValues
{
    public static readonly List<double> baseFishValueForIslandIndex = new() { 5, 8, 12.5, 20, 32, 50, 80 };

    /// <summary>The value at a location; locations past the list take its last entry.</summary>
    public static double ForIsland(int index) =>
        baseFishValueForIslandIndex[Math.Clamp(index, 0, baseFishValueForIslandIndex.Count - 1)];
}
