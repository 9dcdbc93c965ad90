using IsleAngler.Game.Home;

namespace IsleAngler.Game.Data;

/// <summary>
/// The home island's constructions: name, descriptions before and after, price (the numbered totems
/// take theirs from the configuration) and the construction that must stand first. Together they
/// make the island's progression: the first totem and assistant, then the job board and the
/// workshops, then the voyage dock, the radio tower and the pets.
/// </summary>
public static class ConstructionTable
{
    public sealed record Entry(string id, string name, string description, string builtDescription, int price, string prerequisite);

    public static IReadOnlyList<Entry> All { get; } = Build();

    public static Entry Find(string id) => All.FirstOrDefault(e => e.id == id);

    static List<Entry> Build()
    {
        var list = new List<Entry>
        {
            new(BuildableID.id_totem0, "起航图腾", "立起第一根图腾，守护出海的渔夫。", "图腾守护着海岸，出海一路顺风。", 0, null),
            new(BuildableID.id_idleFishingPerson1, "钓鱼助手·" + AssistantTables.Names[0], "雇一位钓鱼助手，你不在时也替你钓鱼赚金币。", AssistantTables.Names[0] + "正在岸边替你钓鱼。", 100, BuildableID.id_totem0),
        };
        for (int n = 1; n <= 6; n++)
        {
            string place = ((FishingMapType)n).MapName();
            list.Add(new("totem" + n, place + "图腾", "建起图腾，在地图上开启新的钓点：" + place + "。", "图腾已立起，" + place + "已在地图上开放。", 0, "totem" + (n - 1)));
        }
        list.AddRange(new Entry[]
        {
            new(BuildableID.id_taskBoard, "任务板", "钉起任务板，岛民会在上面张贴钓鱼委托。", "任务板上贴着新的钓鱼委托。", 300, BuildableID.id_totem1),
            new(BuildableID.id_shipwright, "船匠工坊", "为船匠搭一座工坊，打造和升级更好的船。", "船匠的工坊开张了，可以打造和升级船只。", 500, BuildableID.id_totem1),
            new(BuildableID.id_shopkeeper, "杂货摊", "给杂货店老板搭个摊位，买卖更方便。", "杂货摊开张了，欢迎光临！", 1000, BuildableID.id_taskBoard),
            new(BuildableID.id_idleFishingPerson2, "钓鱼助手·" + AssistantTables.Names[1], "再雇一位助手，赚得更多。", AssistantTables.Names[1] + "正在岸边替你钓鱼。", 2500, BuildableID.id_idleFishingPerson1),
            new(BuildableID.id_voyage, "远航码头", "修好远航码头，驾船驶向每日变化的远方海域。", "远航码头已就绪，随时可以扬帆远航。", 3000, BuildableID.id_shipwright),
            new(BuildableID.id_radioTower, "无线电塔", "架起无线电塔，和远方的渔友保持联络。", "无线电塔日夜传来海上的消息。", 8000, BuildableID.id_totem2),
            new(BuildableID.id_petSanctuary, "宠物乐园", "围一片宠物乐园，让小伙伴们在岛上安家。", "宠物们在乐园里玩得正欢。", 15000, BuildableID.id_shopkeeper),
            new(BuildableID.id_idleFishingPerson3, "钓鱼助手·" + AssistantTables.Names[2], "请来经验最老到的助手，收获翻倍。", AssistantTables.Names[2] + "正在岸边替你钓鱼。", 40000, BuildableID.id_idleFishingPerson2),
        });
        return list;
    }
}
