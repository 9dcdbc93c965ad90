namespace IsleAngler.Game.Data;

/// <summary>The designer's coin value of a typical fish at each location, which sets chest and job rewards there.</summary>
public static class BaseFishValues
{
    public static List<double> Create() => new() { 5, 8, 12.5, 20, 32, 50, 80 };
}
