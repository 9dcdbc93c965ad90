/*
 * Builds a new boat list on each call to Create, passing each row through the Boat helper, so a
 * caller's changes to one list do not reach the next.
 */
using IsleAngler.Game.World;

namespace IsleAngler.Game.Data;

/// <summary>The designer's boat table, in browsing order; the raft is the starting boat.</summary>
public static class BoatCatalogue
{
    /// <summary>
    /// The inner braces add to the list that BoatDataList already holds, so boatDatas must not be
    /// null after construction.
    /// </summary>
    public static BoatDataList Create() => new()
    {
        boatDatas =
        {
            Boat("Raft", "木筏", 0, 4, 4, 300, 300, 200, 200),
            Boat("Canoe", "独木舟", 1, 6, 14, 320, 480, 220, 380),
            Boat("Dinghy", "小帆船", 1, 8, 16, 340, 500, 200, 360),
            Boat("Sloop", "单桅帆船", 2, 10, 20, 380, 560, 240, 420),
            Boat("Catamaran", "双体船", 2, 12, 22, 400, 600, 200, 380),
            Boat("Junk", "中式帆船", 3, 14, 28, 420, 640, 260, 460),
            Boat("Clipper", "飞剪船", 4, 18, 34, 480, 720, 280, 500),
            Boat("DragonBoat", "龙舟", 5, 24, 24, 600, 600, 400, 400),
        },
    };

    /// <summary>
    /// Hull, sail and rudder come as base and maximum pairs; equal values, as in the raft's 4 and
    /// 4, leave no range to grow.
    /// </summary>
    static BoatData Boat(string id, string name, int rarity, float baseHull, float maxHull,
        float baseSail, float maxSail, float baseRudder, float maxRudder) => new()
    {
        boatId = id,
        boatName = name,
        boatRarity = rarity,
        baseHull = baseHull,
        maxHull = maxHull,
        baseSail = baseSail,
        maxSail = maxSail,
        baseRudder = baseRudder,
        maxRudder = maxRudder,
    };
}
