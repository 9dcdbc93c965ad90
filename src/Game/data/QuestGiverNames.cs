namespace IsleAngler.Game.Data;

/// <summary>The names the voyage's quest givers are drawn from, one per chunk seed.</summary>
public static class QuestGiverNames
{
    public static NameList Create() => new()
    {
        names = new List<string>
        {
            "渔夫·阿海", "船娘·小潮", "老水手·石伯", "采珠人·阿珍", "旅人·风哥", "渔童·豆豆",
            "钓客·老秦", "航海家·云姐", "拾贝人·小螺", "灯塔守·林叔", "岛民·阿椰", "浪人·阿帆",
        },
    };
}
