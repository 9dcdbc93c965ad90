namespace IsleAngler.Game.Foundation.Context;

/// <summary>Which kind of scene the player is in (stored as an integer).</summary>
public enum ContextType
{
    Home = 0,
    Aquarium = 1,
    Fishing = 2,
    Voyage = 3,
    Shop = 4,
}

/// <summary>The expedition maps; map n is the scene "Temp" followed by n.</summary>
public enum FishingMapType
{
    Temp0 = 0,
    Temp1 = 1,
    Temp2 = 2,
    Temp3 = 3,
    Temp4 = 4,
    Temp5 = 5,
    Temp6 = 6,
}

/// <summary>How many fishing locations there are: one per expedition map.</summary>
public static class FishingMaps
{
    public const int Count = (int)FishingMapType.Temp6 + 1;
}

/// <summary>Where the player appears on the home island.</summary>
public enum HomeSpawn
{
    Default = 0,
    Shop = 1,
}
