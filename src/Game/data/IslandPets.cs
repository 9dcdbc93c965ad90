namespace IsleAngler.Game.Data;

/// <summary>The wild pet each expedition island may hide, and whether it may wait in the shallows.</summary>
public static class IslandPets
{
    static readonly (string petId, bool waterSpawn)[] Table =
    {
        ("Bunny", false),
        ("Crab", true),
        ("Turtle", true),
        ("Seagull", false),
        ("Penguin", true),
        ("Fox", false),
        ("Otter", true),
    };

    public static (string petId, bool waterSpawn) ForMap(int map) => Table[Math.Clamp(map, 0, Table.Length - 1)];
}
